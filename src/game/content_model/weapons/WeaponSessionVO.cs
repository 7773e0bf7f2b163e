namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one held or thrown weapon.</summary>
public sealed class WeaponSessionVO(WeaponDefinitionVO definition)
    : AbstractActorSessionVO<WeaponDefinitionVO>(definition);
