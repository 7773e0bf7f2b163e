namespace Corvane.Pallor.ContentModel;

/// <summary>A piece of scenery that fills a slot of a segment.</summary>
public sealed class DecorativeDefinitionVO : AbstractActorDefinitionVO;
