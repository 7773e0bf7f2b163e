namespace Corvane.Pallor.ContentModel;

/// <summary>One pattern as it lies on the track.</summary>
public sealed class SpawnPatternSessionVO(SpawnPatternDefinitionVO definition) : VAbstractDataVO
{
    public SpawnPatternDefinitionVO Definition = definition;
    public float StartVirtualZ;
    public float VirtualLength;

    public float EndVirtualZ => StartVirtualZ + VirtualLength;
}
