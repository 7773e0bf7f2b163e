using System.Text;

namespace Vellum.Framework;

/// <summary>Fills the "{key}" placeholders of a text.</summary>
public sealed class StringContextualizer(Dictionary<string, string> lookup)
{
    public const string VAR_START = "{";
    public const string VAR_STOP = "}";

    public Dictionary<string, string> Lookup { get; } = lookup;

    public static string ParseVars(string copy, Dictionary<string, string> lookup) =>
        ParseVars(new StringBuilder(copy), lookup).ToString();

    public static StringBuilder ParseVars(StringBuilder copy, Dictionary<string, string> lookup)
    {
        foreach (var (key, value) in lookup)
            copy.Replace(VAR_START + key + VAR_STOP, value);
        return copy;
    }

    public string Parse(string copy) => ParseVars(copy, Lookup);
}
