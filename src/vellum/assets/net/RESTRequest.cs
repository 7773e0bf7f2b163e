using System.Text;

namespace Vellum.Assets;

/// <summary>The HTTP methods that a request can use.</summary>
public enum RESTRequestMethod
{
    GET,
    POST,
}

/// <summary>How a request proves who sends it.</summary>
public enum RESTAuthenticationType
{
    BASIC,
}

/// <summary>A file that a request uploads as one field of its form.</summary>
public sealed record RESTBinaryDataVO(string Key, byte[] Data, string FileName, string MimeType);

/// <summary>What a <see cref="RESTService"/> sends, and how that is encoded.</summary>
internal sealed class RESTRequest
{
    private const string REQUEST_HEADER_AUTHORIZATION = "Authorization";
    private const string REQUEST_HEADER_VALUE_AUTHORIZATION_BASIC = "Basic ";
    private const string KEPT_MARKS = "-_.!~*'()";

    public RESTRequestMethod Method { get; set; }

    public RESTAuthenticationVO? Authentication { get; set; }

    /// <summary>The values are escaped already.</summary>
    public Dictionary<string, string> Params { get; } = [];

    public Dictionary<string, string> Headers { get; } = [];

    public Dictionary<string, RESTBinaryDataVO> BinaryData { get; } = [];

    // Uri.EscapeDataString escapes more marks than our servers expect.
    public static string Escape(string text) =>
        string.Concat(
            Encoding
                .UTF8.GetBytes(text)
                .Select(unit =>
                    char.IsAsciiLetterOrDigit((char)unit) || KEPT_MARKS.Contains((char)unit)
                        ? $"{(char)unit}"
                        : $"%{unit:X2}"
                )
        );

    public string AddQueryTo(string url) =>
        Method == RESTRequestMethod.GET ? URLUtil.AppendQueryParams(url, Params) : url;

    public void Authorize()
    {
        if (Authentication is { Type: RESTAuthenticationType.BASIC } login)
            Headers[REQUEST_HEADER_AUTHORIZATION] =
                REQUEST_HEADER_VALUE_AUTHORIZATION_BASIC
                + Convert.ToBase64String(Encoding.UTF8.GetBytes($"{login.Username}:{login.Password}"));
    }

    public HttpTransfer Send(string url)
    {
        if (Method == RESTRequestMethod.GET)
            return new HttpTransfer(url, null, Headers);
        using var form = CreateForm();
        using var body = new MemoryStream();
        form.CopyTo(body, null, CancellationToken.None);
        var headers = new Dictionary<string, string>(Headers);
        headers.TryAdd("Content-Type", $"{form.Headers.ContentType}");
        return new HttpTransfer(url, body.ToArray(), headers);
    }

    public string DescribeForLog()
    {
        var isPost = Method == RESTRequestMethod.POST;
        return Section("Params", isPost ? Params.Select(pair => $"{pair.Key}={pair.Value}") : [])
            + Section("Binary Data", BinaryData.Keys)
            + Section(
                "Headers",
                Headers.Select(pair =>
                    $"{pair.Key}={(pair.Key.Equals(REQUEST_HEADER_AUTHORIZATION, StringComparison.OrdinalIgnoreCase) ? "" : pair.Value)}"
                )
            );
    }

    private static string Section(string title, IEnumerable<string> lines) =>
        lines.Any() ? $"\n{title}:\n{string.Join('\n', lines)}\n" : "";

    private HttpContent CreateForm()
    {
        var fields = Params.ToDictionary(pair => pair.Key, pair => Uri.UnescapeDataString(pair.Value));
        if (BinaryData.Count == 0)
            return new FormUrlEncodedContent(fields);
        var form = new MultipartFormDataContent();
        foreach (var (key, value) in fields)
            form.Add(new StringContent(value), key);
        foreach (var file in BinaryData.Values)
            form.Add(
                new ByteArrayContent(file.Data) { Headers = { ContentType = new(file.MimeType) } },
                file.Key,
                file.FileName
            );
        return form;
    }
}
