namespace Corvane.Engine.UI;

/// <summary>Takes hits and draws nothing.</summary>
public sealed class HitArea : Graphic
{
    protected override void OnPopulateMesh(GraphicMesh mesh) { }
}
