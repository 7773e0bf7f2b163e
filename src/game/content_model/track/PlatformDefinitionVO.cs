namespace Corvane.Pallor.ContentModel;

/// <summary>A raised piece of track, flat or sloping.</summary>
public sealed class PlatformDefinitionVO : AbstractActorDefinitionVO;
