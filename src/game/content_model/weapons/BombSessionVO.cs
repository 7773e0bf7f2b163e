namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one dropped bomb.</summary>
public sealed class BombSessionVO(BombDefinitionVO definition) : AbstractActorSessionVO<BombDefinitionVO>(definition);
