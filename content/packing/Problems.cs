namespace Corvane.Pallor.Content.Packing;

/// <summary>The mistakes found in the content, each under the name of its asset. Any of them fails the build.</summary>
public sealed class Problems
{
    private readonly SortedSet<string> m_Lines = new(StringComparer.Ordinal);

    public IReadOnlyCollection<string> Lines => m_Lines;

    public void Add(string asset, string mistake)
    {
        lock (m_Lines)
            m_Lines.Add($"{asset}: {mistake}");
    }

    /// <summary>Notes the mistake unless the rule holds, and tells whether it does.</summary>
    public bool Require(bool holds, string asset, string mistake)
    {
        if (!holds)
            Add(asset, mistake);
        return holds;
    }

    /// <summary>Runs a step whose exception is one more problem, so that a build reports all that it can find.</summary>
    public void Attempt(string asset, Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            var places = exception
                .GetBaseException()
                .StackTrace?.Split('\n')
                .Where(line => line.Contains(".cs:"))
                .Take(4)
                .Select(line => Path.GetFileName(line.Trim()));
            Add(asset, $"{exception.Message} ({string.Join(" < ", places ?? [])})");
        }
    }
}
