namespace Corvane.Pallor.ContentModel;

/// <summary>The episode and stage of one run.</summary>
public sealed class EpisodeSessionVO(EpisodeDefinitionVO definition, StageDefinitionVO stageDefinition)
    : VAbstractDataVO
{
    public EpisodeDefinitionVO Definition { get; } = definition;
    public StageDefinitionVO StageDefinition { get; } = stageDefinition;
}
