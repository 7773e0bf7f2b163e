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

    // What is read of a file at once, as the connection sends it.
    private const int PIECE_BYTES = 16 * 1024;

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

    // The file is read straight into what the connection sends, a piece at a time, so that a client who takes it
    // slowly holds no more than the connection's bound on what waits to be sent: the web server's own way with a file
    // keeps a buffer of its own as well, some 128 KB a connection, for as long as the client takes.
    private async Task Deliver(HttpContext context, string folder)
    {
        string file = Locate(folder, context.GetRouteValue("path") as string);
        using var handle = File.OpenHandle(file, options: FileOptions.Asynchronous);
        long length = RandomAccess.GetLength(handle);
        context.Response.ContentLength = length;
        context.Response.ContentType = Path.GetExtension(file) switch
        {
            ".html" => HTML,
            ".css" => "text/css",
            _ => "application/octet-stream",
        };
        var writer = context.Response.BodyWriter;
        for (long sent = 0; sent < length; )
        {
            var piece = writer.GetMemory(PIECE_BYTES);
            int read = await RandomAccess.ReadAsync(
                handle,
                piece[..(int)Math.Min(piece.Length, length - sent)],
                sent,
                context.RequestAborted
            );
            if (read == 0)
            {
                break;
            }

            writer.Advance(read);
            sent += read;
            if ((await writer.FlushAsync(context.RequestAborted)).IsCanceled)
            {
                break;
            }
        }
    }
}
