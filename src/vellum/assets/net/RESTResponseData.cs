namespace Vellum.Assets;

/// <summary>The answer to one attempt: read from its transfer or, when there is none, from what a service has faked.</summary>
public sealed class RESTResponseData(HttpTransfer? transfer = null) : IDisposable
{
    public const string RESPONSE_HEADER_STATUS = "STATUS";

    public byte[]? bytes
    {
        get => transfer is null ? field : transfer.Bytes;
        set;
    }

    /// <summary>Null or empty when the transfer went well.</summary>
    public string? error
    {
        get => transfer is null ? field : transfer.Error;
        set;
    }

    public string? text
    {
        get => transfer is null ? field : transfer.Text;
        set;
    }

    public int bytesDownloaded
    {
        get => transfer is null ? field : (int)transfer.BytesReceived;
        set;
    }

    public Dictionary<string, string>? responseHeaders
    {
        get =>
            transfer is null
                ? field
                : new(transfer.ResponseHeaders) { [RESPONSE_HEADER_STATUS] = $"HTTP/1.1 {transfer.StatusCode}" };
        set;
    }

    public AssetBundle? assetBundle
    {
        get => transfer is null ? field : AssetBundle.LoadFromMemory(transfer.Bytes);
        set;
    }

    public AudioClip? audioClip
    {
        get => transfer is null ? field : GetAudioClip();
        set;
    }

    public Texture? texture
    {
        get => transfer is null ? field : Texture.FromEncoded(transfer.Bytes);
        set;
    }

    public Texture? textureNonReadable
    {
        get => texture;
        set => texture = value;
    }

    /// <summary>Reads the body as Ogg Vorbis, the one format that the engine decodes.</summary>
    public AudioClip? GetAudioClip() => transfer is null ? null : AudioClip.FromOgg(transfer.Url, transfer.Bytes);

    public void LoadImageIntoTexture(Texture target)
    {
        if (transfer is not null)
            target.LoadImage(transfer.Bytes);
    }

    public void Dispose() => transfer?.Dispose();
}
