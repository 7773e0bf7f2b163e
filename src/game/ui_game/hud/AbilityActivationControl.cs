/*
 * Takes the button of an equipped ability through its cycle: ready, active while the meter
 * empties, cooling down while the overlay empties, and ready again. Activate starts one sequence
 * on GameClock, and its callbacks move m_State from step to step. Apart from that cycle,
 * OtherAbilityActivated and OtherAbilityEnded shrink and block the button while a different
 * ability runs. IsReady joins the two conditions, and HandleOnPress drops presses when it is
 * false.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The button of one equipped ability during a run, with its meter and its cool-down.</summary>
public sealed class AbilityActivationControl : AbilityControl
{
    public const string READY_ABILITY_BACKGROUND_NAME = "ButtonRoundHighlightBlack";
    public const string USED_ABILITY_BACKGROUND_NAME = "ButtonRoundSimpleBlack";
    public const string INACTIVE_BACKGROUND_NAME = "ButtonRoundDisabledBlack";

    private const string SPRITE_LOOKUP = "LibraryGameViewUIAssets_VUSpriteLookup.prefab";
    private const float OTHER_ABILITY_ACTIVE_SCALE = 0.75f;
    private const float SCALE_DURATION = 0.1f;

    private static readonly Color INACTIVE_COLOR = new(1, 1, 1, 0.2f);

    [Stored]
    internal SceneObject m_DisabledOverlay = null!;

    [Stored]
    internal Image m_AbilityButtonBackground = null!;

    [Stored]
    internal Image m_ActivationMeter = null!;

    [Stored]
    internal Image m_CoolDownOverlay = null!;

    private ActivationState m_State;
    /// <summary>
    /// Kept apart from m_State, so that a cool-down can run on while another ability is active.
    /// </summary>
    private bool m_IsOtherAbilityActive;
    private Sequence? m_ScaleSequence;
    private Sequence? m_ActivationSequence;

    private enum ActivationState
    {
        NORMAL,
        ACTIVE,
        COOL_DOWN,
    }

    public bool IsReady => m_State == ActivationState.NORMAL && !m_IsOtherAbilityActive;

    protected override bool ShouldUpdateBackground => false;

    public void SetInactive()
    {
        SetBackground(INACTIVE_BACKGROUND_NAME);
        m_AbilityButtonBackground.Color = INACTIVE_COLOR;
    }

    public void Activate()
    {
        // Changed before the sequence starts, so that a second press is refused at once.
        m_State = ActivationState.ACTIVE;
        SetBackground(USED_ABILITY_BACKGROUND_NAME);
        m_ActivationMeter.FillAmount = 1;
        m_CoolDownOverlay.FillAmount = 0;
        // Linear easing makes the fill a true measure of time: halfway through a duration of 5
        // seconds the meter stands at 0.5. With a cool-down of 20 seconds the button is ready
        // again after 25.
        GameClock
            .Restart(ref m_ActivationSequence)
            .Append(m_ActivationMeter.TweenFill(0, Ability!.GetDurationForLevel(Level)).SetEase(EaseEnum.LINEAR))
            .AppendCallback(StartCoolingDown)
            .Append(m_CoolDownOverlay.TweenFill(0, Ability!.GetCoolDownForLevel(Level)).SetEase(EaseEnum.LINEAR))
            .OnComplete(BecomeReady);
    }

    public void OtherAbilityActivated()
    {
        m_IsOtherAbilityActive = true;
        UpdateDisabledOverlay();
        GameClock.Restart(ref m_ScaleSequence).Append(Transform.TweenScale(OTHER_ABILITY_ACTIVE_SCALE, SCALE_DURATION));
    }

    public void OtherAbilityEnded()
    {
        // An end without a start before it is ignored, so the button doesn't animate for nothing.
        if (!m_IsOtherAbilityActive)
            return;
        m_IsOtherAbilityActive = false;
        // Presses count again at once, but the overlay waits until the button is back to full
        // size. It is then worked out afresh, so a button that is still cooling down stays
        // covered.
        GameClock
            .Restart(ref m_ScaleSequence)
            .Append(Transform.TweenScale(1, SCALE_DURATION))
            .OnComplete(UpdateDisabledOverlay);
    }

    protected override void Awake()
    {
        base.Awake();
        UpdateDisabledOverlay();
        m_ActivationMeter.FillAmount = m_CoolDownOverlay.FillAmount = 0;
    }

    protected override void HandleOnPress()
    {
        if (IsReady)
            base.HandleOnPress();
    }

    protected override void DisposeSelf()
    {
        // Both sequences are stopped, so that their callbacks don't reach a control that has been
        // disposed.
        DeltaTimeManager.DisposeSequence(m_ScaleSequence);
        DeltaTimeManager.DisposeSequence(m_ActivationSequence);
        base.DisposeSelf();
    }

    private void StartCoolingDown()
    {
        // The state has to change before UpdateDisabledOverlay, which reads it.
        m_State = ActivationState.COOL_DOWN;
        m_CoolDownOverlay.FillAmount = 1;
        UpdateDisabledOverlay();
    }

    private void BecomeReady()
    {
        m_State = ActivationState.NORMAL;
        SetBackground(READY_ABILITY_BACKGROUND_NAME);
        UpdateDisabledOverlay();
    }

    /// <summary>
    /// The active state alone doesn't bring up the overlay, which leaves the emptying meter in
    /// view.
    /// </summary>
    private void UpdateDisabledOverlay() =>
        m_DisabledOverlay.SetActive(m_IsOtherAbilityActive || m_State == ActivationState.COOL_DOWN);

    private void SetBackground(string spriteName) =>
        m_AbilityButtonBackground.Sprite = UIAssets.GetSprite(SPRITE_LOOKUP, spriteName);
}
