using System.Collections.Concurrent;
using System.IO.Hashing;
using System.Text;

namespace Corvane.Pallor.Content.Packing;

/// <summary>Keeps the results of slow work between builds, and spreads what must be done over the cores.</summary>
public static class BuildCache
{
    private static readonly ConcurrentQueue<Task> s_Jobs = new();
    private static readonly ConcurrentDictionary<string, string> s_SourceKeys = new();

    internal static string Folder { get; set; } = Path.Combine("artifacts", "cache");

    public static string KeyOf(ReadOnlySpan<byte> bytes) => Convert.ToHexString(XxHash128.Hash(bytes));

    public static string KeyOf(string text) => KeyOf(Encoding.UTF8.GetBytes(text));

    /// <summary>A key that changes with the code in a folder of the content: for results that this code alone decides.</summary>
    public static string KeyOfSources(string folder) =>
        s_SourceKeys.GetOrAdd(
            folder,
            _ => KeyOf(string.Concat(ContentFolder.Files(folder, "*.cs").Select(File.ReadAllText)))
        );

    /// <param name="key">Everything that the result depends on.</param>
    public static byte[] Get(string key, Func<byte[]> make)
    {
        string path = Path.Combine(Folder, KeyOf(key));
        if (File.Exists(path))
            return File.ReadAllBytes(path);

        byte[] result = make();
        string draft = $"{path}.{Guid.NewGuid():N}";
        Directory.CreateDirectory(Folder);
        File.WriteAllBytes(draft, result);
        File.Move(draft, path, overwrite: true);
        return result;
    }

    /// <summary>Does work on another core. All of it is finished before anything is checked or packed.</summary>
    public static void InBackground(string name, Action work) =>
        s_Jobs.Enqueue(
            Task.Run(() =>
            {
                try
                {
                    work();
                }
                catch (Exception exception)
                {
                    throw new InvalidDataException($"{name}: {exception.Message}", exception);
                }
            })
        );

    internal static void Finish(Problems problems)
    {
        while (s_Jobs.TryDequeue(out var job))
            problems.Attempt("A background job", job.GetAwaiter().GetResult);
    }
}
