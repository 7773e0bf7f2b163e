namespace Corvane.Pallor.Profile;

/// <summary>A request for an ad: its placement, and the context whose rules apply.</summary>
public class AdVO : AbstractStoreItemVO
{
    public string Placement = "";
    public string Context = "";

    public override void SerializeProperties()
    {
        base.SerializeProperties();
        Serialization.SerializeElement("Placement", Placement);
        Serialization.SerializeElement("Context", Context);
    }

    public override void DeserializeProperties()
    {
        base.DeserializeProperties();
        Placement = Serialization.DeserializeElement<string>("Placement")!;
        Context = Serialization.DeserializeElement<string>("Context")!;
    }
}
