namespace Vellum.Assets;

/// <summary>A plain GET that succeeds only when the answer carries a body.</summary>
public sealed class DownloadFileRESTService : RESTService
{
    public DownloadFileRESTService(string url) => URL = url;

    public byte[]? DownloadedBytes { get; private set; }

    protected override bool ValidateResponseData(RESTResponseData data) => (DownloadedBytes = data.bytes) is not null;

    protected override void DisposeSelf()
    {
        DownloadedBytes = null;
        base.DisposeSelf();
    }
}
