/*
 * Moves the tutorial's runner in answer to input events and checks on each update whether the
 * current page's move has been made. The page itself belongs to PromptTutorialController, and most
 * handlers read it to decide whether a move is allowed yet. When a step is cleared, the next
 * page's item is put in place, the parent is told to advance, and the illustration is moved clear
 * of the runner. Init must come first, as it sets the parent that all of this reads;
 * TutorialPromptClosing ends both the input and the checks.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The tutorial's cut-out runner, which answers the player's moves and decides when each page is done.</summary>
public sealed class TutorialGrinwickController : VBehaviour
{
    public const TutorialPages CHANGE_LANE_PAGE = TutorialPages.Page1;
    public const TutorialPages JUMP_PAGE = TutorialPages.Page2;
    public const TutorialPages DOUBLE_JUMP_PAGE = TutorialPages.Page3;
    public const TutorialPages STOMP_PAGE = TutorialPages.Page4;
    public const TutorialPages PICKUP_AXE_PAGE = TutorialPages.Page5;
    public const TutorialPages THROW_AXE_PAGE = TutorialPages.Page6;
    public const TutorialPages TALLOW_SOUP_PAGE = TutorialPages.Page7;
    public const TutorialPages HEALTH_PAGE = TutorialPages.Page8;
    public const float LANE_DISTANCE = 200;

    private const int MAX_JUMP_COUNT = 2;
    private const float HEIGHT_DISTANCE = 250;
    private const float ANIMATION_LANE_CHANGE_DURATION = 0.25f;
    /// <summary>
    /// Keeps a lane change visible when the runner is already almost at its target.
    /// </summary>
    private const float ANIMATION_LANE_CHANGE_MIN_DURATION = 0.05f;
    private const float ANIMATION_LANE_Y_ROTATE = 25;
    private const float ANIMATION_JUMP_BASE_DURATION = 0.35f;
    private const float ANIMATION_JUMP_Y_SCALE = 0.9f;
    private const float ANIMATION_STOMP_BASE_DURATION = 0.4f;
    private const float ANIMATION_STOMP_Y_SCALE_DURATION = 0.3f;
    private const float ANIMATION_STOMP_Y_SCALE = 1.1f;
    private const int ANIMATION_THROW_ROTATION_AMOUNT = 6;
    private const float ANIMATION_THROW_BASE_DURATION = 2;
    private const float ANIMATION_THROW_FADE_INSERT = 1;
    private const float ANIMATION_THROW_Y_POSITION = 100;

    public RectTransform GrinwickRT = null!;
    public CharacterInputControl InputControl = null!;
    public RectTransform AxeRT = null!;
    public RectTransform TallowSoupRT = null!;
    public RectTransform HealthRT = null!;
    public RectTransform Page2RT = null!;
    public RectTransform Page3RT = null!;
    public RectTransform Page4RT = null!;
    public RectTransform Page6RT = null!;

    private PromptTutorialController m_ParentController = null!;
    private InputManager? m_InputManager;
    private UpdateHandle? m_UpdateHandle;
    private Sequence? m_ChangeLaneSequence;
    private Sequence? m_JumpSequence;
    private Sequence? m_StompSequence;
    private Sequence? m_AxeThrowSequence;
    /// <summary>
    /// The lane the runner is in or on its way to; it changes when the move starts, not when it
    /// ends.
    /// </summary>
    private LaneEnum m_CurrentLane = LaneEnum.MIDDLE;
    /// <summary>
    /// Set by RandomizeItemLane before each page that has an item to reach, and read only on those
    /// pages.
    /// </summary>
    private LaneEnum m_ItemLane;
    /// <summary>
    /// Jumps since the runner last landed, from 0 to 2; anything above 0 means that it is in the
    /// air.
    /// </summary>
    private int m_JumpCount;
    private bool m_ChangedLaneLeft;
    private bool m_ChangedLaneRight;
    private bool m_AxeThrown;

    private TutorialPages Page => m_ParentController.CurrentPage;
    private bool IsStomping => m_StompSequence is { IsActive: true };
    /// <summary>
    /// The lane alone is not enough, because it changes at the start of a move; the item counts as
    /// reached once the move has ended. No sequence at all also counts as ended.
    /// </summary>
    private bool HasReachedItem => m_ChangeLaneSequence is not { IsActive: true } && m_CurrentLane == m_ItemLane;

    /// <summary>
    /// Looks at the state of the moment, not at past presses: a jump or stomp clears its page only
    /// if it is still going on when the check runs. The two lane flags and the axe flag stay set
    /// until then. The last two pages share the default case.
    /// </summary>
    private bool IsStepCleared =>
        Page switch
        {
            CHANGE_LANE_PAGE => m_ChangedLaneLeft && m_ChangedLaneRight,
            JUMP_PAGE => m_JumpCount > 0,
            DOUBLE_JUMP_PAGE => m_JumpCount > 1,
            STOMP_PAGE => IsStomping,
            PICKUP_AXE_PAGE => HasReachedItem && !IsStomping,
            THROW_AXE_PAGE => m_AxeThrown,
            _ => HasReachedItem,
        };

    public void Init(PromptTutorialController parentController)
    {
        // Set before any handler is attached, since Page reads it.
        m_ParentController = parentController;
        m_UpdateHandle = UpdateHandle.Create("Prompt Tutorial");
        m_UpdateHandle.OnUpdate += CheckForStepCleared;
        InputControl.RaycastTarget = true;

        m_InputManager = InputManager.Instance;
        m_InputManager.OnCharacterChangeLaneLeft += ChangeLaneLeft;
        m_InputManager.OnCharacterChangeLaneRight += ChangeLaneRight;
        m_InputManager.OnCharacterJump += Jump;
        m_InputManager.OnCharacterStomp += Stomp;
        m_InputManager.OnCharacterFireWeapon += Throw;
    }

    /// <summary>
    /// Called when the prompt closes and again from DisposeSelf; removing a handler that is already
    /// gone does nothing. The input manager is null if Init never ran.
    /// </summary>
    public void TutorialPromptClosing()
    {
        m_UpdateHandle?.Dispose();
        InputControl.RaycastTarget = false;
        if (m_InputManager == null)
            return;

        m_InputManager.OnCharacterChangeLaneLeft -= ChangeLaneLeft;
        m_InputManager.OnCharacterChangeLaneRight -= ChangeLaneRight;
        m_InputManager.OnCharacterJump -= Jump;
        m_InputManager.OnCharacterStomp -= Stomp;
        m_InputManager.OnCharacterFireWeapon -= Throw;
    }

    protected override void DisposeSelf()
    {
        // Input goes first, so that no handler can start a new sequence after the old ones are
        // killed.
        TutorialPromptClosing();
        m_ChangeLaneSequence?.Kill();
        m_JumpSequence?.Kill();
        m_StompSequence?.Kill();
        m_AxeThrowSequence?.Kill();
        base.DisposeSelf();
    }

    /// <summary>The runner faces the player, as in a run, so its left is the screen's right.</summary>
    private static float GetLaneX(LaneEnum lane) => (LaneEnum.MIDDLE - lane) * LANE_DISTANCE;

    /// <summary>
    /// Keeps the height and sets the depth to 0.
    /// </summary>
    private static void MoveToX(Transform picture, float x) =>
        picture.LocalPosition = new Vector3(x, picture.LocalPosition.Y, 0);

    private void CheckForStepCleared(object? sender, EventArgs args)
    {
        // Also waits for the page's own fades, so a page cannot be cleared before it is fully
        // shown.
        if (m_ParentController.AnimationInProgress || !IsStepCleared)
            return;

        // Prepares the next page while Page still names the cleared one: clearing the stomp places
        // the axe, picking up the axe puts it in the runner's hand, and throwing it places the
        // soup. It must therefore come before CheckForNextPage.
        switch (Page)
        {
            case STOMP_PAGE:
                RandomizeItemLane(AxeRT);
                break;
            case PICKUP_AXE_PAGE:
                HandleOnCharacterAttachAxe();
                break;
            case THROW_AXE_PAGE:
                RandomizeItemLane(TallowSoupRT);
                break;
            case TALLOW_SOUP_PAGE:
                RandomizeItemLane(HealthRT);
                break;
        }
        m_ParentController.CheckForNextPage();
        // Comes after the advance, because it picks the illustration of the new page.
        AdjustTutorialPositioning();
    }

    private void RandomizeItemLane(Transform item)
    {
        // Leaves out the runner's own lane, so the player has to move: from MIDDLE the item lands
        // in LEFT, at x 200, or in RIGHT, at x -200.
        m_ItemLane = Enum.GetValues<LaneEnum>().Where(lane => lane != m_CurrentLane).ToList().GetAtRandom();
        MoveToX(item, GetLaneX(m_ItemLane));
    }

    /// <summary>Keeps the page's illustration out of the runner's way.</summary>
    private void AdjustTutorialPositioning()
    {
        var illustration = Page switch
        {
            JUMP_PAGE => Page2RT,
            DOUBLE_JUMP_PAGE => Page3RT,
            STOMP_PAGE => Page4RT,
            THROW_AXE_PAGE => Page6RT,
            _ => null,
        };
        // Pages without an entry above have no illustration to move.
        if (illustration != null)
            MoveToX(illustration, DetermineTargetLaneOffset());
    }

    private float DetermineTargetLaneOffset()
    {
        // On the throwing page a runner in MIDDLE sends the illustration to -200, on the other
        // pages to 200. In the outer lanes the rule is the same everywhere: LEFT, where the runner
        // stands at 200, gives -200, and RIGHT gives 200.
        bool isOnScreenRight =
            Page == THROW_AXE_PAGE ? m_CurrentLane == LaneEnum.RIGHT : m_CurrentLane != LaneEnum.LEFT;
        return isOnScreenRight ? LANE_DISTANCE : -LANE_DISTANCE;
    }

    private void ChangeLaneLeft()
    {
        // The press itself counts, even if the runner is already in the outermost lane and
        // ChangeLane turns it down.
        m_ChangedLaneLeft = Page == CHANGE_LANE_PAGE;
        ChangeLane(m_CurrentLane - 1, ANIMATION_LANE_Y_ROTATE);
    }

    private void ChangeLaneRight()
    {
        m_ChangedLaneRight = Page == CHANGE_LANE_PAGE;
        ChangeLane(m_CurrentLane + 1, -ANIMATION_LANE_Y_ROTATE);
    }

    private void ChangeLane(LaneEnum lane, float lean)
    {
        // A step beyond the outer lanes gives a value that LaneEnum does not define, and the press
        // is ignored.
        if (IsStomping || !Enum.IsDefined(lane))
            return;

        m_CurrentLane = lane;
        // Needs the new lane, so it follows the assignment.
        AdjustTutorialPositioning();
        float x = GetLaneX(lane);
        // Keeps the speed even when a move is interrupted: a full lane of 200 takes 0.25 seconds,
        // 100 takes 0.125, and anything under 40 takes the minimum of 0.05.
        float seconds = Math.Max(
            Math.Abs(x - GrinwickRT.LocalPosition.X) / LANE_DISTANCE * ANIMATION_LANE_CHANGE_DURATION,
            ANIMATION_LANE_CHANGE_MIN_DURATION
        );
        m_ChangeLaneSequence?.Kill();
        // The runner leans for the first half of the move and straightens in the second, while the
        // sideways move runs alongside both.
        m_ChangeLaneSequence = Tween
            .Sequence()
            .Append(GrinwickRT.TweenLocalRotate(new Vector3(0, lean, 0), seconds / 2).SetEase(EaseEnum.IN_CIRC))
            .Append(GrinwickRT.TweenLocalRotate(Vector3.Zero, seconds / 2).SetEase(EaseEnum.IN_CIRC))
            .Insert(0, GrinwickRT.TweenLocalMoveX(x, seconds).SetEase(EaseEnum.IN_OUT_CIRC));
    }

    /// <summary>
    /// Allows a second jump in the air but not a third. On the single-jump page a second press is
    /// counted but does not move the runner.
    /// </summary>
    private void Jump()
    {
        if (Page == CHANGE_LANE_PAGE || m_JumpCount >= MAX_JUMP_COUNT || IsStomping)
            return;
        // The double jump has not been taught yet.
        if (++m_JumpCount > 1 && Page == JUMP_PAGE)
            return;

        const float HALF_RISE = ANIMATION_JUMP_BASE_DURATION / 2;
        // Rises 250 from the present height, so a second jump goes higher than the first, and
        // falls for 0.35 seconds per jump: 0.35 after one, 0.7 after two. The runner is squeezed
        // to 0.9 in the first half of the rise and is back to full height at the top.
        m_JumpSequence = StartAirMove()
            .Append(
                GrinwickRT
                    .TweenLocalMoveY(GrinwickRT.LocalPosition.Y + HEIGHT_DISTANCE, ANIMATION_JUMP_BASE_DURATION)
                    .SetEase(EaseEnum.OUT_QUAD)
            )
            .Insert(0, GrinwickRT.TweenScaleY(ANIMATION_JUMP_Y_SCALE, HALF_RISE).SetEase(EaseEnum.IN_CIRC))
            .Insert(HALF_RISE, GrinwickRT.TweenScaleY(1, HALF_RISE).SetEase(EaseEnum.OUT_CIRC))
            .Append(
                GrinwickRT.TweenLocalMoveY(0, m_JumpCount * ANIMATION_JUMP_BASE_DURATION).SetEase(EaseEnum.IN_QUAD)
            );
    }

    private void Stomp()
    {
        // Works only in the air and from the stomp page on; the comparison relies on the order of
        // the TutorialPages values.
        if (Page < STOMP_PAGE || m_JumpCount == 0)
            return;

        // The stretch to 1.1 takes 0.3 seconds and the return 0.1, which together match the 0.4
        // seconds of the drop. IsStomping holds for that time and blocks jumps, lane changes and
        // throws.
        m_StompSequence = StartAirMove()
            .Append(
                GrinwickRT
                    .TweenScaleY(ANIMATION_STOMP_Y_SCALE, ANIMATION_STOMP_Y_SCALE_DURATION)
                    .SetEase(EaseEnum.IN_OUT_CIRC)
            )
            .Append(
                GrinwickRT
                    .TweenScaleY(1, ANIMATION_STOMP_BASE_DURATION - ANIMATION_STOMP_Y_SCALE_DURATION)
                    .SetEase(EaseEnum.IN_CIRC)
            )
            .Insert(0, GrinwickRT.TweenLocalMoveY(0, ANIMATION_STOMP_BASE_DURATION).SetEase(EaseEnum.OUT_BOUNCE));
    }

    /// <summary>Replaces the running jump or stomp by a new sequence that ends on the ground.</summary>
    private Sequence StartAirMove()
    {
        m_JumpSequence?.Kill();
        m_StompSequence?.Kill();
        // A killed sequence can leave the runner squeezed or stretched, so the new one starts from
        // full scale.
        GrinwickRT.LocalScale = Vector3.One;
        // Completion means landing, which makes both jumps available again.
        return Tween.Sequence().OnComplete(() => m_JumpCount = 0);
    }

    private void HandleOnCharacterAttachAxe()
    {
        // As a child of the holding slot the axe moves with the runner; the zero position below
        // puts it right at the slot.
        AxeRT.SetParent(GrinwickRT.GetComponentInChildren<CharacterWeaponHoldingSlot>()!.Transform, false);
        AxeRT.LocalPosition = Vector3.Zero;
    }

    private void Throw()
    {
        // The sequence is kept after it ends, so the axe can be thrown only once.
        if (Page != THROW_AXE_PAGE || IsStomping || m_AxeThrowSequence != null)
            return;

        // Takes the axe out of the runner's hand, so that it no longer follows the runner's moves.
        AxeRT.SetParent(GrinwickRT.Parent);
        AxeRT.SiblingIndex = GrinwickRT.SiblingIndex;
        // Over two seconds the axe rises by 100, shrinks to nothing and makes six full turns,
        // -2160 degrees in all. The fade starts after one second and lasts one, so everything ends
        // together.
        m_AxeThrowSequence = Tween
            .Sequence()
            .Append(
                AxeRT
                    .TweenLocalMoveY(AxeRT.LocalPosition.Y + ANIMATION_THROW_Y_POSITION, ANIMATION_THROW_BASE_DURATION)
                    .SetEase(EaseEnum.OUT_BACK)
            )
            .Join(AxeRT.TweenScale(0, ANIMATION_THROW_BASE_DURATION).SetEase(EaseEnum.LINEAR))
            .Join(
                AxeRT
                    .TweenLocalRotate(
                        new Vector3(-360 * ANIMATION_THROW_ROTATION_AMOUNT, 0, 0),
                        ANIMATION_THROW_BASE_DURATION,
                        RotateModeEnum.ADDITIVE
                    )
                    .SetEase(EaseEnum.LINEAR)
            )
            .Insert(
                ANIMATION_THROW_FADE_INSERT,
                AxeRT
                    .RequireComponent<Image>()
                    .TweenAlpha(0, ANIMATION_THROW_BASE_DURATION - ANIMATION_THROW_FADE_INSERT)
                    .SetEase(EaseEnum.LINEAR)
            )
            .OnComplete(() =>
            {
                // Set at the end of the flight, so the page stays until the axe has gone.
                m_AxeThrown = true;
                AxeRT.SceneObject.SetActive(false);
            });
    }
}
