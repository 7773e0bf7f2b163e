namespace Corvane.Pallor.Services;

/// <summary>The messages that this player has claimed, by id.</summary>
public sealed class ServerMessageClaimedVO : VAbstractDataVO
{
    public Dictionary<string, ServerMessageVO> Messages = [];

    protected override void SerializeProperties() => Serialization.SerializeDictionaryVO("m", Messages);

    protected override void DeserializeProperties() =>
        Messages = Serialization.DeserializeDictionaryVO<ServerMessageVO>("m");
}
