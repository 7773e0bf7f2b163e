namespace Corvane.Pallor.Run;

/// <summary>A drawn pattern and the way it lies across the lanes.</summary>
public readonly record struct SpawnPatternDraw(SpawnPatternDefinitionVO Pattern, bool WasMirrored, int LaneOffset)
{
    public Vector3 Place(Vector3 gridPos) => gridPos with { X = (WasMirrored ? -gridPos.X : gridPos.X) + LaneOffset };
}
