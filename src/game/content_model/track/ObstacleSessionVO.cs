namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one obstacle.</summary>
public sealed class ObstacleSessionVO(ObstacleDefinitionVO definition)
    : AbstractActorSessionVO<ObstacleDefinitionVO>(definition);
