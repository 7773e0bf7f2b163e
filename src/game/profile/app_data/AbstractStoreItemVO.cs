namespace Corvane.Pallor.Profile;

/// <summary>Something that the store lists. The fields of store items that end in "Key" hold literal text.</summary>
public abstract class AbstractStoreItemVO : VAbstractDataVO
{
    public string ID = "";
    public string TitleKey = "";

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("ID", ID);
        Serialization.SerializeElement("TitleKey", TitleKey);
    }

    protected override void DeserializeProperties()
    {
        ID = Serialization.DeserializeElement<string>("ID");
        TitleKey = Serialization.DeserializeElement<string>("TitleKey");
    }
}
