namespace Corvane.Pallor.App;

/// <summary>Sets a graphic's opacity and leaves its colour alone.</summary>
public static class GraphicUtil
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color with { A = alpha };
}
