namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one actor in one run.</summary>
public abstract class AbstractActorSessionVO(AbstractActorDefinitionVO? definition) : VAbstractDataVO
{
    public const uint FIRST_ID = 1;

    private static uint sz_SessionUID;

    /// <summary>Track units per second of game time.</summary>
    public float Speed;

    /// <summary>Unique among live sessions, and never 0.</summary>
    public uint UID { get; } = GetSessionUniqueID();

    public AbstractActorDefinitionVO? Definition { get; set; } = definition;

    public static uint GetSessionUniqueID() =>
        sz_SessionUID = sz_SessionUID == uint.MaxValue ? FIRST_ID : sz_SessionUID + 1;
}

/// <summary>An actor's state, with its definition seen as its own type.</summary>
public abstract class AbstractActorSessionVO<TDefinition>(TDefinition definition) : AbstractActorSessionVO(definition)
    where TDefinition : AbstractActorDefinitionVO
{
    public new TDefinition Definition => (base.Definition as TDefinition)!;
}
