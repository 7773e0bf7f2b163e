/*
 * Draws the face by shifting texture offsets on two materials and sets off blinks at random
 * intervals. InitAnimator finds the materials and starts the updates; from then on enabling and
 * disabling the component starts and stops them. On each update the frame numbers written by the
 * clips are rounded down and shown, and the blink timer may run. ChangeFace is the way in for
 * other code, and it works with the update so that only the latest requested face stays pending.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss's face: two sprite sheets whose frames follow the face animator, and a blink now and then.</summary>
public sealed class BossFaceAnimation : VBehaviour
{
    private const float MIN_NEXT_BLINK_TIME = 3;
    private const float MAX_NEXT_BLINK_TIME = 5;

    [Stored]
    internal int m_NumberOfFace1Cols;

    [Stored]
    internal int m_NumberOfFace1Rows;

    [Stored]
    internal int m_NumberOfFace2Cols;

    [Stored]
    internal int m_NumberOfFace2Rows;

    [Stored]
    internal string m_Face1MaterialToUse = null!;

    [Stored]
    internal string m_Face2MaterialToUse = null!;

    /// <summary>The boss blinks only while its first sheet shows this frame.</summary>
    [Stored]
    internal float m_FaceBlinkingFrame;

    // The face animator's clips write these two.
    [Stored]
    internal float m_CurrentFace1Frame;

    [Stored]
    internal float m_CurrentFace2Frame;

    private Animator? m_FaceAnimator;
    private FaceSheet? m_Face1;
    private FaceSheet? m_Face2;
    private float m_CurrentBlinkTime;
    /// <summary>
    /// Zero at first, so the first blink comes on the first update that shows the blinking frame;
    /// later waits are 3 to 5 seconds.
    /// </summary>
    private float m_NextBlinkTime;
    private bool m_IsRegistered;
    /// <summary>
    /// The face trigger set since the last update, or null.
    /// </summary>
    private string? m_PendingTrigger;

    /// <summary>The texture offset of a frame; frames run left to right from the top row.</summary>
    public static Vector2 SheetOffset(int frame, int columns, int rows) =>
        new((float)(frame % columns) / columns, 1 - (frame / columns + 1f) / rows);

    public void InitAnimator(Animator animator)
    {
        m_FaceAnimator = animator;
        m_Face1 = FindSheet(m_Face1MaterialToUse, m_NumberOfFace1Cols, m_NumberOfFace1Rows);
        m_Face2 = FindSheet(m_Face2MaterialToUse, m_NumberOfFace2Cols, m_NumberOfFace2Rows);
        Register();
    }

    public void ChangeFace(string nextFaceTrigger)
    {
        // Two requests between updates would leave two triggers set, and the animator could play
        // the older face too. The earlier one is withdrawn, so the last request wins.
        if (m_PendingTrigger != null)
            m_FaceAnimator?.ResetTrigger(m_PendingTrigger);
        m_FaceAnimator?.SetTrigger(nextFaceTrigger);
        m_CurrentBlinkTime = 0;
        m_PendingTrigger = nextFaceTrigger;
    }

    protected override void OnEnable() => Register();

    protected override void OnDisable() => Unregister();

    protected override void DisposeSelf()
    {
        Unregister();
        base.DisposeSelf();
    }

    private FaceSheet? FindSheet(string materialName, int columns, int rows)
    {
        foreach (var renderer in GetComponentsInChildren<Renderer>())
        {
            // A part of the material's name is enough, and the first match wins. Without a match
            // the sheet stays null and is skipped when drawing.
            var index = Array.FindIndex(renderer.SharedMaterials, material => material.Name.Contains(materialName));
            if (index >= 0)
                return new FaceSheet(renderer, index, columns, rows);
        }
        return null;
    }

    private void Register()
    {
        // OnEnable can come before InitAnimator, when there is no animator yet; InitAnimator then
        // registers. The flag stops a second subscription, which would run the blink timer twice
        // as fast.
        if (m_FaceAnimator == null || m_IsRegistered)
            return;
        m_IsRegistered = true;
        DeltaTimeManager.RegisterAnimator(m_FaceAnimator);
        GameTimer.Instance.OnDeltaTime += AnimationUpdate;
    }

    private void Unregister()
    {
        if (!m_IsRegistered)
            return;
        m_IsRegistered = false;
        DeltaTimeManager.DisposeAnimator(m_FaceAnimator);
        GameTimer.StopListening(AnimationUpdate);
    }

    private void AnimationUpdate(float deltaTime)
    {
        var face1Frame = Maths.FloorToInt(m_CurrentFace1Frame);
        m_Face1?.Show(face1Frame);
        m_Face2?.Show(Maths.FloorToInt(m_CurrentFace2Frame));

        // Time is added only while the blinking frame shows, and is kept, not reset, while another
        // frame does. The compared frame is a whole number, so m_FaceBlinkingFrame must be one
        // too.
        if (face1Frame == m_FaceBlinkingFrame && (m_CurrentBlinkTime += deltaTime) >= m_NextBlinkTime)
        {
            m_FaceAnimator!.SetTrigger(BossAnimationConstants.TRIGGER_FACE_BLINK);
            m_CurrentBlinkTime = 0;
            m_NextBlinkTime = Rng.Range(MIN_NEXT_BLINK_TIME, MAX_NEXT_BLINK_TIME);
        }
        m_PendingTrigger = null;
    }

    private sealed class FaceSheet(Renderer renderer, int materialIndex, int columns, int rows)
    {
        private int m_LastFrame = -1;

        public void Show(int frame)
        {
            if (frame == m_LastFrame)
                return;
            m_LastFrame = frame;
            // In a sheet of 4 columns and 2 rows, frame 5 is the second cell of the bottom row,
            // which gives the offset (0.25, 0).
            renderer.Materials[materialIndex].MainTextureOffset = SheetOffset(frame, columns, rows);
        }
    }
}
