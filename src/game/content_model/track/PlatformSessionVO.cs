namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one platform piece.</summary>
public sealed class PlatformSessionVO(PlatformDefinitionVO definition)
    : AbstractActorSessionVO<PlatformDefinitionVO>(definition);
