/*
 * Splits the stored list on reading into messages that can be shown and raw entries that cannot,
 * and joins the two again on writing. A save sends the list as a whole, so an entry dropped here
 * would be missing from it. The order may change: [A, unknown, B] is written as [A, B, unknown].
 */
namespace Corvane.Pallor.Services;

/// <summary>
/// Messages waiting for the player. Entries that this version cannot show are passed over, and written back unchanged.
/// </summary>
public sealed class ServerMessageQueueVO : VAbstractDataVO
{
    public List<ServerMessageVO> Messages = [];

    private readonly List<object?> m_PassedOver = [];

    protected override void SerializeProperties() =>
        Serialization.SerializeList<object?>(
            "m",
            [.. Messages.Select(message => message.Serialization.SerializeToDictionary()), .. m_PassedOver]
        );

    protected override void DeserializeProperties()
    {
        Messages = [];
        m_PassedOver.Clear();
        foreach (object? entry in Serialization.DeserializeList<object?>("m"))
        {
            var message = new ServerMessageVO();
            // The fields are checked only after a successful read. A null id or message fails the
            // pattern; an amount of 0 passes, -1 does not.
            if (
                entry is Dictionary<string, object?> map
                && StoredData.TryRead("server message", () => message.Serialization.DeserializeFromDictionary(map))
                && message
                    is {
                        ID.Length: > 0,
                        Message: not null,
                        Type: ServerMessageTypeEnum.AWARD_TALLOW_SOUP,
                        TallowSoupAwarded: >= 0
                    }
            )
            {
                Messages.Add(message);
            }
            else
            {
                m_PassedOver.Add(entry);
            }
        }
    }
}
