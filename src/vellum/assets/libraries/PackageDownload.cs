/*
 * Turns a package's descriptor into a cached bundle file in two steps: Fetch downloads the bytes,
 * and Save writes them to the cache. Start creates and launches the object, and onEnded reports
 * the outcome, with null once the file is stored. Disposing the object drops the download and
 * silences a result that is still due.
 */
namespace Vellum.Assets;

/// <summary>Fetches one package's bundle into the cache. It ends with null or with the reason of its failure, unless it is disposed first.</summary>
internal sealed class PackageDownload(AssetManager assetManager, PackageVO package, Action<string?> onEnded)
    : VAbstractDisposable
{
    private DownloadFileCommand? m_DownloadFileCommand;

    public static PackageDownload Start(
        AssetManager assetManager,
        PackageVO package,
        Action<float> onProgress,
        Action<string?> onEnded
    )
    {
        var download = new PackageDownload(assetManager, package, onEnded);
        download.Fetch(onProgress);
        return download;
    }

    protected override void DisposeSelf()
    {
        m_DownloadFileCommand?.Dispose();
        base.DisposeSelf();
    }

    private void Fetch(Action<float> onProgress)
    {
        string folder;
        try
        {
            folder = assetManager.GetLibraryAssetBundlesURL(package.LibraryVO?.Key ?? "");
        }
        catch (InvalidOperationException noAddress)
        {
            // A launch without a network never learns the address.
            EndNextFrame($"Download File Command Failed: {noAddress.Message}");
            return;
        }
        var command = m_DownloadFileCommand = new DownloadFileCommand(
            folder + AssetManagerUtil.GetAssetBundleServerFileName(package)
        );
        command.OnProgress += (_, _) => onProgress(command.Progress);
        command.OnComplete += (_, _) => Save(command);
        command.Execute();
    }

    private void Save(DownloadFileCommand command)
    {
        // The command completes on failure too, so success has to be checked before the bytes are
        // used.
        if (!command.WasDownloadedSuccessfully)
        {
            onEnded($"Download File Command Failed: {command.ErrorReason}");
            return;
        }
        assetManager.CacheManager.SaveFileToCache(
            CachingConstants.CACHE_GROUP_ASSET_BUNDLES,
            AssetManagerUtil.GetAssetBundleCachedFileName(package),
            command.DownloadedBytes,
            (success, error, _) => EndNextFrame(success ? null : $"Saving File to Cache Failed: {error}")
        );
    }

    /// <summary>
    /// The wait matters when no address is known: Start has not returned then, and an immediate
    /// call would reach the caller before it holds the download that it has to release.
    /// </summary>
    private void EndNextFrame(string? errorReason) =>
        assetManager.UpdateHandle.CallInLaterFrame(() =>
        {
            // The download may have been disposed while this call was waiting.
            if (!IsDisposed)
                onEnded(errorReason);
        });
}
