/*
 * Lists the names under one role and owns their entries, which are stored and disposed with it.
 */
namespace Corvane.Pallor.Profile;

/// <summary>A role in the credits, with its names.</summary>
public sealed class CreditsSubHeaderVO : VAbstractDataVO
{
    public string SubHeader = "";
    public List<CreditsEntryVO> CreditsEntries = [];

    /// <summary>
    /// The link upwards is left out of the stored form, where the nesting already shows it.
    /// DeserializeProperties does not restore it.
    /// </summary>
    public CreditsHeaderVO? Parent { get; init; }

    /// <summary>Returns this sub-header, so that entries can be chained.</summary>
    public CreditsSubHeaderVO AddEntry(string entry)
    {
        // The entry gets its Parent in the initialiser, since the property cannot be set later.
        CreditsEntries.Add(new CreditsEntryVO { Entry = entry, Parent = this });
        return this;
    }

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("SubHeader", SubHeader);
        Serialization.SerializeListVO("CreditsEntries", CreditsEntries);
    }

    protected override void DeserializeProperties()
    {
        SubHeader = Serialization.DeserializeElement<string>("SubHeader");
        CreditsEntries = Serialization.DeserializeListVO<CreditsEntryVO>("CreditsEntries");
    }

    protected override void DisposeSelf()
    {
        // Entries go first, then the list, then the base class, so no child outlives its owner
        // undisposed.
        CreditsEntries.ForEach(Janitor.SafeDispose);
        CreditsEntries.Clear();
        base.DisposeSelf();
    }
}
