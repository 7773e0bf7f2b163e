/*
 * Lays out one amount with its glow and optional icon, and builds the animation that grows, lifts,
 * spins and fades it. Prepare must run before Animate, which reads the glow width worked out there
 * and starts from the zero scale and opacity set there. ShowFaceTo is to be called while the row
 * spins, after its rotation has changed; m_IsTurnedAway remembers which way the parts are turned.
 */
namespace Corvane.Pallor.Minions;

/// <summary>One line of the reward pop-up: an amount over a glow, with or without an icon.</summary>
public sealed class MinionRewardRow : VBehaviour
{
    private const float REWARD_TEXT_CHARACTER_LENGTH = 1.3f;
    private const float REWARD_GLOW_WIDTH = 1;
    private const float REWARD_HEIGHT_END = 1;
    private const float REWARD_ROOT_SCALE_END = 0.35f;
    private const float REWARD_IMAGE_SCALE_END = 1;
    private const float REWARD_FADE_START = 1;
    private const float REWARD_FADE_END = 0;
    private const float REWARD_SCALE_TIME = 0.25f;
    private const float REWARD_MOVE_TIME = 0.75f;
    private const float REWARD_SPIN_TIME = 0.25f;
    private const float REWARD_FADE_TIME = 0.33f;
    private const float REWARD_PAUSE_TIME = 0.2f;

    private static readonly Vector3 REWARD_LOCALPOS_START = new(0, 0, -1);
    private static readonly Vector3 REWARD_ROTATION_END = new(0, 360, 0);

    public WorldText Text = null!;
    public SpriteRenderer Glow = null!;
    public SpriteRenderer? Icon;

    private float m_GlowStretch;
    private bool m_IsTurnedAway;

    /// <summary>
    /// Read from the text alone but written to both text and icon, which keeps the two in step.
    /// </summary>
    private float Opacity
    {
        get => Text.Color.A;
        set
        {
            Text.Color = Text.Color with { A = value };
            Icon?.Color = Icon.Color with { A = value };
        }
    }

    private float GlowOpacity
    {
        get => Glow.Color.A;
        set => Glow.Color = Glow.Color with { A = value };
    }

    /// <summary>Lays the row out around its text and leaves it unseen until it is animated.</summary>
    public void Prepare(string text, int visibleLength)
    {
        float textWidth = visibleLength * REWARD_TEXT_CHARACTER_LENGTH;
        float iconWidth = Icon?.Sprite!.Size.X ?? 0;
        Text.Text = text;
        // Text and icon are shifted so that the pair is centred. Five characters make 6.5; with an
        // icon 1 wide the text moves to 0.5 and the icon to -3.25, so the row reaches from -3.75
        // to 3.75 if each part is centred on its own position.
        Text.Transform.LocalPosition = Text.Transform.LocalPosition with { X = iconWidth / 2 };
        Icon?.Transform.LocalPosition = Icon.Transform.LocalPosition with { X = -textWidth / 2 };
        m_IsTurnedAway = false;
        // A row reused after stopping in mid-spin may still be mirrored. The scale is made
        // positive rather than flipped, so this works from either side.
        Unmirror(Text.Transform);
        if (Icon is not null)
            Unmirror(Icon.Transform);
        m_GlowStretch = (iconWidth + REWARD_GLOW_WIDTH + textWidth) / Glow.Sprite!.Size.X;

        Opacity = GlowOpacity = 0;
        Glow.Transform.LocalScale = Transform.LocalScale = Vector3.Zero;
        Transform.LocalPosition = REWARD_LOCALPOS_START;
        Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Turns the text and icon over while the row's back is to the viewer, so that its spin shows the same face all
    /// the way round, like a coin struck alike on both sides, and never mirrored writing.
    /// </summary>
    public void ShowFaceTo(Vector3 viewer)
    {
        // Read from -Z: a viewer on the +Z side sees the back.
        bool isTurnedAway = Vector3.Dot(Transform.Forward, viewer - Transform.Position) > 0;
        // Mirror undoes itself when run twice, so it may run only when the side changes.
        if (isTurnedAway == m_IsTurnedAway)
            return;
        m_IsTurnedAway = isTurnedAway;
        Mirror(Text.Transform);
        if (Icon is not null)
            Mirror(Icon.Transform);
    }

    /// <summary>
    /// Grows for 0.25 seconds, lifts for 0.75 with the spin and glow in the first 0.25 of that,
    /// holds for 0.2 and fades for 0.33: 1.53 in all. The added turn of 360 degrees leaves the row
    /// facing as it began.
    /// </summary>
    public Sequence Animate() =>
        Tween
            .Sequence()
            .Append(Transform.TweenScale(new Vector3(REWARD_ROOT_SCALE_END), REWARD_SCALE_TIME))
            .Join(Fade(REWARD_FADE_START, REWARD_SCALE_TIME))
            .Append(Transform.TweenLocalMoveY(REWARD_HEIGHT_END, REWARD_MOVE_TIME).SetEase(EaseEnum.OUT_EXPO))
            .Join(
                Transform
                    .TweenLocalRotate(REWARD_ROTATION_END, REWARD_SPIN_TIME, RotateModeEnum.ADDITIVE)
                    .SetEase(EaseEnum.OUT_QUAD)
            )
            .Join(FadeGlow(REWARD_FADE_START, REWARD_SPIN_TIME).SetEase(EaseEnum.OUT_QUAD))
            .Join(
                Glow.Transform.TweenScale(new Vector3(m_GlowStretch, 1, 1) * REWARD_IMAGE_SCALE_END, REWARD_SPIN_TIME)
                    .SetEase(EaseEnum.OUT_QUAD)
            )
            .AppendInterval(REWARD_PAUSE_TIME)
            .Append(Fade(REWARD_FADE_END, REWARD_FADE_TIME))
            .Join(FadeGlow(REWARD_FADE_END, REWARD_FADE_TIME));

    private static void Mirror(Transform part)
    {
        // The position flips too, or the icon would show to the right of the text from behind.
        part.LocalPosition = part.LocalPosition with { X = -part.LocalPosition.X };
        part.LocalScale = part.LocalScale with { X = -part.LocalScale.X };
    }

    private static void Unmirror(Transform part) =>
        part.LocalScale = part.LocalScale with { X = MathF.Abs(part.LocalScale.X) };

    private Tween Fade(float opacity, float seconds) =>
        Tween.To(() => Opacity, value => Opacity = value, opacity, seconds);

    private Tween FadeGlow(float opacity, float seconds) =>
        Tween.To(() => GlowOpacity, value => GlowOpacity = value, opacity, seconds);
}
