namespace Corvane.Pallor.ContentModel;

/// <summary>A pooled visual effect.</summary>
public sealed class EffectDefinitionVO : AbstractActorDefinitionVO;
