/*
 * Names platforms as strings through nameof, so renaming a constant changes its value too;
 * AssetManager.CurrentAssetPlatform returns ANDROID.
 */
namespace Vellum.Assets;

/// <summary>The platforms for which bundles are built.</summary>
public static class AssetPlatform
{
    public const string iOS = nameof(iOS);
    public const string ANDROID = nameof(ANDROID);
    public const string WEBGL = nameof(WEBGL);
    public const string DESKTOP = nameof(DESKTOP);
    public const string NOT_IMPLEMENTED = nameof(NOT_IMPLEMENTED);
}
