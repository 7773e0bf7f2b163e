using System.Text.Json;

namespace Corvane.Pallor.Server;

/// <summary>
/// The folder of built content. The app data, the packages and the pages are delivered as they are; no path leads out
/// of its folder.
/// </summary>
internal sealed class ServedContent(string root)
{
    public const string HTML = "text/html; charset=utf-8";

    /// <summary>Where the pages are, which the game's links open in a browser.</summary>
    public const string PAGES_PATH = "/pages";

    private static readonly JsonSerializerOptions s_JsonOptions = new(JsonSerializerDefaults.Web)
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public void Map(Api api)
    {
        api.Get("/delivery/appdata/{**path}", context => Deliver(context, "appdata"));
        api.Get("/delivery/assetbundles/{**path}", context => Deliver(context, "assetbundles"));
        api.Get(PAGES_PATH + "/{**path}", context => Deliver(context, "pages"));
    }

    public T ReadJson<T>(string fileName) =>
        JsonSerializer.Deserialize<T>(File.ReadAllBytes(Path.Combine(root, fileName)), s_JsonOptions)!;

    /// <summary>The file that a request's path names inside one folder of the content.</summary>
    public string Locate(string folder, string? path)
    {
        string inside = Path.GetFullPath(Path.Combine(root, folder)) + Path.DirectorySeparatorChar;
        string file = path == null || path.Contains('\0') ? "" : Path.GetFullPath(Path.Combine(inside, path));
        Refusal.Unless(
            file.StartsWith(inside, StringComparison.Ordinal) && File.Exists(file),
            FailureEnum.NOT_FOUND,
            "There is no such file."
        );
        return file;
    }

    private Task Deliver(HttpContext context, string folder)
    {
        string file = Locate(folder, context.GetRouteValue("path") as string);
        context.Response.ContentLength = new FileInfo(file).Length;
        context.Response.ContentType = Path.GetExtension(file) switch
        {
            ".html" => HTML,
            ".css" => "text/css",
            _ => "application/octet-stream",
        };
        return context.Response.SendFileAsync(file, context.RequestAborted);
    }
}
