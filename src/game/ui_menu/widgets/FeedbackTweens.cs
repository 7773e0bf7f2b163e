namespace Corvane.Pallor.UIMenu;

/// <summary>The movements with which the menus answer a purchase, and their plain fade.</summary>
public static class FeedbackTweens
{
    private const float POP_SCALE = 1.1f;
    private const float POP_OUT_SECONDS = 0.3f;
    private const float POP_BACK_SECONDS = 0.6f;
    private const float SHINE_SECONDS = 0.4f;
    private const float PANEL_SHINE_REST_Y = 600;

    /// <summary>Swells, then bounces back.</summary>
    public static Sequence Pop(Transform target) =>
        Tween
            .Sequence()
            .Append(target.TweenScale(new Vector3(POP_SCALE), POP_OUT_SECONDS).SetEase(EaseEnum.OUT_CUBIC))
            .Append(target.TweenScale(Vector3.One, POP_BACK_SECONDS).SetEase(EaseEnum.OUT_BOUNCE));

    public static Tween Shine(RectTransform streak, float endY) =>
        streak.TweenAnchoredPositionY(endY, SHINE_SECONDS).SetEase(EaseEnum.LINEAR);

    /// <summary>Sweeps a streak down a panel, has the panel show its new values, and pops it.</summary>
    public static void AppendLevelUp(
        Sequence sequence,
        RectTransform streak,
        Transform panel,
        Action refresh,
        Action onComplete
    ) =>
        sequence
            .Append(Shine(streak, -PANEL_SHINE_REST_Y))
            .AppendCallback(refresh)
            .Append(Pop(panel))
            .OnComplete(() =>
            {
                streak.AnchoredPosition = new Vector2(0, PANEL_SHINE_REST_Y);
                onComplete();
            });

    public static Tween Fade(CanvasGroup group, float alpha, float seconds) =>
        group.TweenAlpha(alpha, seconds).SetEase(EaseEnum.IN_OUT_QUAD);

    public static Tween Fade(Graphic graphic, float alpha, float seconds) =>
        graphic.TweenAlpha(alpha, seconds).SetEase(EaseEnum.IN_OUT_QUAD);
}
