namespace Vellum.Assets;

/// <summary>Why the cache could not deliver or keep a file.</summary>
public enum CacheErrorEnum
{
    NONE,
    NOT_IN_CACHE_GROUP,
    VERIFICATION_HASH_DOESNT_MATCH,
    FILE_HAS_NO_BYTES,
    EXCEPTION_RAISED,
}

/// <summary>The settings that mean "no limit", and the group that holds the bundles.</summary>
public static class CachingConstants
{
    public const string CACHE_GROUP_ASSET_BUNDLES = "CG_AssetBundles";
    public const long MAX_BYTES_UNLIMITED = long.MaxValue;

    public static readonly TimeSpan NO_EXPIRY = TimeSpan.MaxValue;
}
