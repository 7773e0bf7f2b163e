/*
 * Tries the sources in order of cost, and ends in CompleteCommand whether or not a picture was
 * found, so callers must check the result. Bytes from the disk and from a download both pass
 * through Finish, which decodes them and fills the shared memory cache for the next request.
 */
namespace Corvane.Pallor.Services;

/// <summary>
/// Gets a product picture from memory, else from the disk cache, else from the shop. The texture must be taken during
/// the completion event.
/// </summary>
public sealed class GetMerchImageCommand(string cacheID, string url, Dictionary<string, Texture> memCache)
    : AbstractParentCommand
{
    public const string CACHE_GROUP = InitCachingCommand.CACHE_GROUP_MERCH_IMAGES;

    private readonly CacheManager m_CacheManager = AssetManager.Instance.CacheManager;

    // The id is the shop's, and the cache makes a file name of it.
    private readonly string m_DiskID = Uri.EscapeDataString(cacheID).Replace(".", "%2E");

    public string CacheID => cacheID;
    public string URL => url;
    public Texture? Texture2D { get; private set; }
    public bool WasSuccessful => Texture2D != null;

    protected override void ExecuteActual()
    {
        if (memCache.TryGetValue(cacheID, out var texture))
        {
            Texture2D = texture;
            // Completing a frame later gives the caller time to subscribe to OnComplete after it
            // has started the command, as MerchStoreItemVO does.
            AssetManager.Instance.UpdateHandle.CallInLaterFrame(CompleteCommand);
        }
        else if (m_CacheManager.IsFileInCache(CACHE_GROUP, m_DiskID, false, null))
        {
            m_CacheManager.LoadFileFromCache(
                CACHE_GROUP,
                m_DiskID,
                (wasLoaded, bytes, _, _) => Finish(wasLoaded ? bytes : null),
                null
            );
        }
        else
        {
            RunChild(new DownloadFileCommand(url), HandleDownload);
        }
    }

    protected override void DisposeSelf()
    {
        // Only the reference is dropped; the texture itself stays in the memory cache for others.
        Texture2D = null;
        base.DisposeSelf();
    }

    private void HandleDownload(DownloadFileCommand download)
    {
        if (download is { WasDownloadedSuccessfully: true, DownloadedBytes: { } bytes })
        {
            // Decoding waits for the save; if that fails, the command completes without a picture.
            m_CacheManager.SaveFileToCache(
                CACHE_GROUP,
                m_DiskID,
                bytes,
                (wasSaved, _, _) => Finish(wasSaved ? bytes : null)
            );
        }
        else
        {
            CompleteCommand();
        }
    }

    private void Finish(byte[]? cachedBytes)
    {
        // The cache may answer after the command was disposed; no texture is made then.
        if (cachedBytes == null || IsDisposed)
        {
            CompleteCommand();
            return;
        }

        var texture = new Texture { Name = cacheID, Mipmaps = true };
        if (texture.LoadImage(cachedBytes))
        {
            Texture2D = memCache[cacheID] = texture;
            CompleteCommand();
        }
        else
        {
            // Bytes that don't decode are deleted from the disk, or each later request would find
            // the same bad file instead of downloading anew.
            m_CacheManager.DeleteFileFromCache(CACHE_GROUP, m_DiskID, (_, _, _) => CompleteCommand());
        }
    }
}
