namespace Vellum.Framework;

/// <summary>The display texts of one language, by copy key.</summary>
public sealed class Locale(string id) : VAbstractDisposable
{
    private readonly Dictionary<string, string> m_CopyLookup = [];

    public string ID { get; } = id;

    /// <summary>A key without a text answers with the key itself.</summary>
    public string GetCopy(string copyKey) => m_CopyLookup.GetValueOrDefault(copyKey, copyKey);

    public void SetCopy(string copyKey, string copy) => m_CopyLookup[copyKey] = copy;

    protected override void DisposeSelf()
    {
        m_CopyLookup.Clear();
        base.DisposeSelf();
    }
}
