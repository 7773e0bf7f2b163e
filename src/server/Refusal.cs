namespace Corvane.Pallor.Server;

/// <summary>Ends a request with one of the contract's errors, before it has changed anything.</summary>
internal sealed class Refusal(FailureEnum code, string message) : Exception(message)
{
    private const int MAX_NAME_LENGTH = 256;

    public Failure Failure { get; } = new(code, message);

    public static void Unless(bool condition, FailureEnum code, string message)
    {
        if (!condition)
        {
            throw new Refusal(code, message);
        }
    }

    /// <summary>Ids, keys and names are short and never empty.</summary>
    public static bool IsName(string text) => text.Length is > 0 and <= MAX_NAME_LENGTH;

    public static void UnlessName(string text, string what) =>
        Unless(IsName(text), FailureEnum.INVALID_PARAMS, $"{what} must have 1 to {MAX_NAME_LENGTH} characters.");

    public static void UnlessNames(IEnumerable<string> names, int limit, string what)
    {
        Unless(names.Count() <= limit, FailureEnum.INVALID_PARAMS, $"At most {limit} entries can be named at once.");
        foreach (string name in names)
        {
            UnlessName(name, what);
        }
    }
}
