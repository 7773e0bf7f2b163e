/*
 * Draws the face by shifting the texture offset of one material. The face animator writes
 * m_CurrentFrame, and AnimationUpdate, run on the game timer's tick, turns a changed value into an
 * offset. It then runs the blink and hold timers, which answer by setting triggers on the same
 * animator. InitAnimations must supply that animator first; enabling and disabling the component
 * then attach and detach the tick.
 */
namespace Corvane.Pallor.Run;

/// <summary>Shows the cell of a face sheet that the face animator names, blinks, and holds a face for a while.</summary>
public sealed class CharacterFaceAnimation : VBehaviour
{
    private const float MIN_NEXT_BLINK_TIME = 2;
    private const float MAX_NEXT_BLINK_TIME = 4;

    [Stored]
    internal int m_NumberOfCols = 1;

    [Stored]
    internal int m_NumberOfRows = 1;

    /// <summary>Written by the face animator's clips. Cells count from the top left, row by row.</summary>
    [Stored]
    internal float m_CurrentFrame;

    /// <summary>The one frame during which blinks are timed.</summary>
    [Stored]
    internal float m_BlinkingFrame = 0;

    /// <summary>A part of the face material's name.</summary>
    [Stored]
    internal string m_FaceMaterialToUse = "";

    private Material? m_FaceMaterial;
    private float m_LastFrame;
    private bool m_IsRegistered;
    private float m_CurrentBlinkTime;
    private float m_NextBlinkTime = MIN_NEXT_BLINK_TIME;
    private float m_HoldFaceTimeLeft;
    private string? m_AfterHoldFaceTrigger;

    public Animator? Animator { get; set; }

    public void InitAnimations(Animator animator)
    {
        Animator = animator;
        m_LastFrame = m_CurrentFrame;
        UpdateFaceMaterialReference();
        RegisterAnimatorUpdate();
    }

    public void ChangeFace(string nextFaceTrigger)
    {
        Animator?.SetTrigger(nextFaceTrigger);
        m_CurrentBlinkTime = 0;
        m_AfterHoldFaceTrigger = null;
    }

    public void ChangeFaceHold(string nextFaceTrigger, float holdTime, string afterHoldFaceTrigger)
    {
        // ChangeFace clears the follow-up trigger, so it has to run before the new one is stored.
        ChangeFace(nextFaceTrigger);
        m_HoldFaceTimeLeft = holdTime;
        m_AfterHoldFaceTrigger = afterHoldFaceTrigger;
    }

    /// <summary>Finds the face material again, after a skin has replaced the model or gilded it.</summary>
    public void UpdateFaceMaterialReference()
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>())
        {
            int index = Array.FindIndex(
                renderer.SharedMaterials,
                material => material.Name.Contains(m_FaceMaterialToUse)
            );
            if (index < 0)
                continue;
            m_FaceMaterial = renderer.Materials[index];
            break;
        }
        // A newly found material may lack the current offset, and AnimationUpdate writes it only
        // when the frame changes.
        SetOffsetForCurrentFrame();
    }

    public void RegisterAnimatorUpdate()
    {
        // OnEnable can come before there is an animator; InitAnimations then does the registering.
        // The flag keeps AnimationUpdate from being subscribed twice, which would run the timers
        // at double speed.
        if (Animator is null || m_IsRegistered)
            return;
        DeltaTimeManager.RegisterAnimator(Animator);
        GameTimer.Instance?.OnDeltaTime += AnimationUpdate;
        m_IsRegistered = true;
    }

    public void DisposeAnimatorUpdate()
    {
        if (!m_IsRegistered)
            return;
        DeltaTimeManager.DisposeAnimator(Animator);
        GameTimer.StopListening(AnimationUpdate);
        m_IsRegistered = false;
    }

    protected override void OnEnable() => RegisterAnimatorUpdate();

    protected override void OnDisable() => DisposeAnimatorUpdate();

    protected override void DisposeSelf()
    {
        DisposeAnimatorUpdate();
        m_FaceMaterial = null;
        Animator = null;
        base.DisposeSelf();
    }

    private void SetOffsetForCurrentFrame()
    {
        // With 4 columns and 2 rows, frame 5.7 is floored to 5, which is row 1, column 1, and
        // gives the offset (0.25, 0). Frame 0 gives (0, 0.5), since texture height counts from the
        // bottom. Zero columns would make DivRem throw.
        m_LastFrame = m_CurrentFrame = MathF.Floor(m_CurrentFrame);
        var (row, column) = Math.DivRem((int)m_CurrentFrame, m_NumberOfCols);
        m_FaceMaterial?.MainTextureOffset = new Vector2(
            (float)column / m_NumberOfCols,
            1 - (row + 1f) / m_NumberOfRows
        );
    }

    private void AnimationUpdate(float deltaTime)
    {
        if (m_CurrentFrame != m_LastFrame)
            SetOffsetForCurrentFrame();

        // Blink time adds up only on the blinking frame, because && skips the addition on other
        // frames. The first wait is 2 seconds, later ones are drawn between 2 and 4.
        if (m_CurrentFrame == m_BlinkingFrame && (m_CurrentBlinkTime += deltaTime) >= m_NextBlinkTime)
        {
            Animator?.SetTrigger(CharacterAnimation.BLINK);
            m_CurrentBlinkTime = 0;
            m_NextBlinkTime = Rng.Range(MIN_NEXT_BLINK_TIME, MAX_NEXT_BLINK_TIME);
        }

        // ChangeFace clears the follow-up, so it fires once. Without a follow-up the countdown
        // stands still and the face stays.
        if (m_AfterHoldFaceTrigger is { Length: > 0 } next && (m_HoldFaceTimeLeft -= deltaTime) <= 0)
            ChangeFace(next);
    }
}
