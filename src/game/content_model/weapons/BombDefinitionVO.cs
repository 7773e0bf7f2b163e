namespace Corvane.Pallor.ContentModel;

/// <summary>The bomb that the bomb ability drops.</summary>
public sealed class BombDefinitionVO : AbstractActorDefinitionVO;
