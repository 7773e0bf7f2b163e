/*
 * Asks for two title data entries in one request. The folder entry is applied to AssetManager at
 * once; the file entry becomes the address for a DownloadFileCommand. A failed request or download
 * still ends in CompleteCommand, so the caller has to look at the payload to see whether there is
 * one.
 */
using System.Text;

namespace Corvane.Pallor.Services;

/// <summary>Learns from the title data where the packages and the app data are, and downloads the app data.</summary>
public sealed class LoadServerAppDataCommand : AbstractPlayFabApiCommand
{
    /// <summary>
    /// Null when the request or the download failed, or when the title data names no file.
    /// </summary>
    public string? ServerAppDataPayload { get; private set; }

    protected override string LogPrefix => "LOAD SERVER APP DATA";

    protected override void ExecuteActual() =>
        Backend.GetTitleData(
            [ServerConstants.KEY_APP_DATA, ServerConstants.KEY_ASSET_BUNDLES],
            HandleTitleData,
            OnError("GetTitleData", _ => CompleteCommand())
        );

    private void HandleTitleData(IReadOnlyDictionary<string, string> titleData)
    {
        // Without this entry AssetManager's address is left as it is.
        if (titleData.TryGetValue(ServerConstants.KEY_ASSET_BUNDLES, out string? folder))
        {
            AssetManager.Instance.SetDefaultLibraryAssetBundlesURL(ServerConstants.GetCDNAssetBundleFolder(folder));
        }

        if (titleData.TryGetValue(ServerConstants.KEY_APP_DATA, out string? fileName))
        {
            RunChild(new DownloadFileCommand(ServerConstants.GetCDNAppDataURL(fileName)), HandleDownload);
        }
        else
        {
            CompleteCommand();
        }
    }

    private void HandleDownload(DownloadFileCommand download)
    {
        if (download is { WasDownloadedSuccessfully: true, DownloadedBytes: { } bytes })
        {
            ServerAppDataPayload = Encoding.UTF8.GetString(bytes);
        }

        CompleteCommand();
    }
}
