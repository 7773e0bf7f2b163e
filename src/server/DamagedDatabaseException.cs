namespace Corvane.Pallor.Server;

/// <summary>
/// The database file is there, but SQLite cannot read it or finds it inconsistent. Its message is one line that says
/// what to do.
/// </summary>
public sealed class DamagedDatabaseException(string path, string problem)
    : IOException(
        $"The database {path} is damaged ({OneLine(problem)}). Move it out of its folder to start with an empty one, or put back a copy that is whole."
    )
{
    /// <summary>What SQLite found wrong.</summary>
    public string Detail { get; } = OneLine(problem);

    private static string OneLine(string text) =>
        string.Join(' ', text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
            .TrimEnd('.');
}
