namespace Vellum.Framework;

/// <summary>Base of touch areas: takes hits and draws nothing.</summary>
public class UGUINonDrawingGraphic : Graphic
{
    protected override void OnPopulateMesh(GraphicMesh mesh) { }
}
