namespace Corvane.Pallor.ContentModel;

/// <summary>The plain actor that only carries something along the track.</summary>
public sealed class GameActorDefinitionVO : AbstractActorDefinitionVO;
