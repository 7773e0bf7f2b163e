/*
 * Carries one message between its stored form and the prompt. The queues hold it, and the claimed
 * log keeps it whole under its id. It checks nothing itself: ServerMessageQueueVO decides after
 * reading which messages can be shown.
 */
namespace Corvane.Pallor.Services;

/// <summary>A message from the backend that awards Tallow Soup; "{0}" in its body stands for the amount.</summary>
public sealed class ServerMessageVO : VAbstractDataVO
{
    /// <summary>
    /// Key of the claimed log, which both queues share.
    /// </summary>
    public string ID = "";
    public ServerMessageTypeEnum Type;
    public string? Header;
    public string? Title;
    public string Message = "";
    public long TallowSoupAwarded;
    /// <summary>
    /// When null, the prompt falls back to the game's own OK text.
    /// </summary>
    public string? OKBtn;

    /// <summary>Whether it is addressed to every player. Not stored.</summary>
    public bool IsAppMessage { get; set; }

    /// <summary>
    /// Each key must match the one in DeserializeProperties, and data already stored uses them too.
    /// </summary>
    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("i", ID);
        Serialization.SerializeElement("t", Type);
        Serialization.SerializeElement("h", Header);
        Serialization.SerializeElement("h2", Title);
        Serialization.SerializeElement("m", Message);
        Serialization.SerializeElement("b", TallowSoupAwarded);
        Serialization.SerializeElement("o", OKBtn);
    }

    protected override void DeserializeProperties()
    {
        ID = Serialization.DeserializeElement<string>("i");
        Type = Serialization.DeserializeElement<ServerMessageTypeEnum>("t");
        Header = Serialization.DeserializeElement<string>("h");
        Title = Serialization.DeserializeElement<string>("h2");
        Message = Serialization.DeserializeElement<string>("m");
        TallowSoupAwarded = Serialization.DeserializeElement<long>("b");
        OKBtn = Serialization.DeserializeElement<string>("o");
    }
}
