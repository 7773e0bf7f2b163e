namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one danger.</summary>
public sealed class DangerSessionVO(DangerDefinitionVO definition)
    : AbstractActorSessionVO<DangerDefinitionVO>(definition);
