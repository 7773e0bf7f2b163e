namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one plain actor.</summary>
public sealed class GameActorSessionVO(GameActorDefinitionVO definition)
    : AbstractActorSessionVO<GameActorDefinitionVO>(definition);
