/*
 * Forms the root of the credits tree, which is built in code by chaining AddHeader, AddSubHeader
 * and AddEntry, or read whole from stored data.
 */
namespace Corvane.Pallor.Profile;

/// <summary>The credits: headers, each with sub-headers, each with names.</summary>
public sealed class CreditsVO : VAbstractDataVO
{
    public List<CreditsHeaderVO> CreditsHeaders = [];

    public CreditsHeaderVO AddHeader(string header)
    {
        // A header has no Parent to set, unlike the two levels below it.
        var vo = new CreditsHeaderVO { Header = header };
        CreditsHeaders.Add(vo);
        return vo;
    }

    protected override void SerializeProperties() => Serialization.SerializeListVO("CreditsHeaders", CreditsHeaders);

    protected override void DeserializeProperties() =>
        CreditsHeaders = Serialization.DeserializeListVO<CreditsHeaderVO>("CreditsHeaders");

    protected override void DisposeSelf()
    {
        // Each header disposes its own sub-headers in turn, so this one call reaches the whole
        // tree.
        CreditsHeaders.ForEach(Janitor.SafeDispose);
        CreditsHeaders.Clear();
        base.DisposeSelf();
    }
}
