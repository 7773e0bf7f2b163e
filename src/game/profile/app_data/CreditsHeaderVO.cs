/*
 * Groups sub-headers under one title and owns them: they are stored with the header and disposed
 * with it.
 */
namespace Corvane.Pallor.Profile;

/// <summary>A section of the credits.</summary>
public sealed class CreditsHeaderVO : VAbstractDataVO
{
    public string Header = "";
    public List<CreditsSubHeaderVO> CreditsSubHeaders = [];

    /// <summary>
    /// Returns the new sub-header, not this header, so that names can be added to it straight away.
    /// Parent is set here because it can only be given at creation.
    /// </summary>
    public CreditsSubHeaderVO AddSubHeader(string subHeader)
    {
        var vo = new CreditsSubHeaderVO { SubHeader = subHeader, Parent = this };
        CreditsSubHeaders.Add(vo);
        return vo;
    }

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("Header", Header);
        Serialization.SerializeListVO("CreditsSubHeaders", CreditsSubHeaders);
    }

    protected override void DeserializeProperties()
    {
        Header = Serialization.DeserializeElement<string>("Header");
        CreditsSubHeaders = Serialization.DeserializeListVO<CreditsSubHeaderVO>("CreditsSubHeaders");
    }

    protected override void DisposeSelf()
    {
        // Dispose before clearing, as an emptied list would leave nothing to dispose.
        CreditsSubHeaders.ForEach(Janitor.SafeDispose);
        CreditsSubHeaders.Clear();
        base.DisposeSelf();
    }
}
