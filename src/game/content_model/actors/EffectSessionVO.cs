namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one playing effect.</summary>
public sealed class EffectSessionVO(EffectDefinitionVO definition)
    : AbstractActorSessionVO<EffectDefinitionVO>(definition);
