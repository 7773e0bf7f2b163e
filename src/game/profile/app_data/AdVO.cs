namespace Corvane.Pallor.Profile;

/// <summary>A request for an ad: its placement, and the context whose rules apply.</summary>
public class AdVO : AbstractStoreItemVO
{
    public string Placement = "";
    public string Context = "";

    protected override void SerializeProperties()
    {
        base.SerializeProperties();
        Serialization.SerializeElement("Placement", Placement);
        Serialization.SerializeElement("Context", Context);
    }

    protected override void DeserializeProperties()
    {
        base.DeserializeProperties();
        Placement = Serialization.DeserializeElement<string>("Placement");
        Context = Serialization.DeserializeElement<string>("Context");
    }
}
