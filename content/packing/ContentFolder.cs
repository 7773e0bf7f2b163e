namespace Corvane.Pallor.Content.Packing;

/// <summary>The folder of the content's sources.</summary>
public static class ContentFolder
{
    public static string Root { get; internal set; } = "content";

    public static string PathOf(string relativePath) => Path.Combine(Root, relativePath);

    /// <summary>A source file's path as it is written from the repository's root, as in "content/data/stages.json".</summary>
    public static string NameOf(string file) => Path.GetRelativePath(PathOf(".."), file).Replace('\\', '/');

    /// <summary>The files below a folder, in the same order on every machine.</summary>
    public static IEnumerable<string> Files(string folder, string pattern = "*") =>
        Directory
            .EnumerateFiles(PathOf(folder), pattern, SearchOption.AllDirectories)
            .OrderBy(path => path.Replace('\\', '/'), StringComparer.Ordinal);
}
