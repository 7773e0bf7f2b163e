namespace Corvane.Pallor.Content.Screens;

/// <summary>Small assemblies that the layouts of a run share.</summary>
internal static class RunPieces
{
    /// <summary>A round window in a brass rim; returns the picture in it, whose holder's holder is the whole.</summary>
    public static Image Medallion(this Component parent, float size, Color ground)
    {
        var whole = parent.Box("Medallion").At(0, 0, size, size);
        float inside = size * 0.86f;
        var window = whole.Box("Window").At(0, 0, inside, inside).Masked(inside / 2);
        window.Wash(ground);
        window.Glow(inside * 1.2f, Palette.PARCHMENT.Faded(0.45f));
        var picture = window.Slot("Portrait", inside, inside);
        whole.Image("game/PortraitRim").Fill();
        return picture;
    }

    public static RectTransform Whole(this Image picture) => picture.Holder().Holder();

    /// <summary>A framed result picture, cropped to a height.</summary>
    public static Image FramedPicture(this Component parent, float height = RunPictures.RESULT_HEIGHT)
    {
        var whole = parent.Box("Picture").At(0, 0, RunPictures.RESULT_WIDTH, height);
        var picture = whole
            .Box("Window")
            .Masked(Gap.M)
            .Slot("Result", RunPictures.RESULT_WIDTH, RunPictures.RESULT_HEIGHT);
        whole.Image("FrameThin").Fill(-Gap.XS);
        return picture;
    }

    /// <summary>Makes the keys of a keyboard swipe and tap the area.</summary>
    public static CharacterInputControl SwipeArea(this Component parent)
    {
        var area = parent.Box("SwipeArea").Attach<CharacterInputControl>();
        KeyFinger.Add(area.SceneObject, GestureEnum.SWIPE_LEFT, KeyEnum.LEFT, KeyEnum.A);
        KeyFinger.Add(area.SceneObject, GestureEnum.SWIPE_RIGHT, KeyEnum.RIGHT, KeyEnum.D);
        KeyFinger.Add(area.SceneObject, GestureEnum.SWIPE_UP, KeyEnum.UP, KeyEnum.W);
        KeyFinger.Add(area.SceneObject, GestureEnum.SWIPE_DOWN, KeyEnum.DOWN, KeyEnum.S);
        KeyFinger.Add(area.SceneObject, GestureEnum.TAP, KeyEnum.SPACE);
        area.RaycastTarget = false;
        return area;
    }
}
