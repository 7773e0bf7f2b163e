/*
 * Drives one arrow through its canvas group: Show and Hide set its opacity and whether it takes
 * clicks, and Update keeps it bobbing all the while. m_IsActive holds the wanted state, which is
 * true from the moment Show is called, even during the delay before the arrow can be seen.
 */
namespace Corvane.Pallor.App;

/// <summary>A bobbing arrow that says a list goes on, and that may double as a button.</summary>
public sealed class ScrollIndicator : VBehaviour
{
    private const float SHOW_DELAY = 1;
    private const float SHOW_TIME = 1.5f;
    /// <summary>
    /// The arrow swings up to 6 units to either side of its resting place.
    /// </summary>
    private const float POS_RANGE = 6;
    private const float POS_SPEED = 5;

    [Stored]
    internal bool m_HorizontalAnimDirection;

    [Stored]
    internal bool m_InvertAnimDirection;

    private Sequence? m_ShowSequence;
    private float m_Offset;
    private bool m_IsActive;

    public event Action? OnPress;

    /// <summary>Whether a delayed show makes the arrow clickable.</summary>
    public bool IsInteractable { get; set; } = true;

    private CanvasGroup Group => field ??= SceneObject.RequireComponent<CanvasGroup>();

    public void Show(bool immediate = false)
    {
        // Hide stops any show in progress and clears m_IsActive, so the flag has to be set after
        // it.
        Hide();
        m_IsActive = true;
        if (immediate)
        {
            // An immediate show is clickable whatever IsInteractable says.
            SetClickable(true);
            Group.Alpha = 1;
            return;
        }
        // The arrow stays hidden for 1 second, then becomes clickable and fades in over 1.5, so it
        // is fully visible after 2.5. IsInteractable is read when the delay ends, not when Show is
        // called.
        m_ShowSequence = Tween
            .Sequence()
            .AppendInterval(SHOW_DELAY)
            .AppendCallback(() => SetClickable(IsInteractable))
            .Append(Group.TweenAlpha(1, SHOW_TIME));
    }

    public void Hide()
    {
        m_IsActive = false;
        ClearShowSequence();
        SetClickable(false);
        Group.Alpha = 0;
    }

    public void Toggle(bool shouldActivate, bool immediate = false)
    {
        // Asking again for the current state does nothing, so repeated calls do not restart the
        // delay.
        if (shouldActivate == m_IsActive)
            return;
        if (shouldActivate)
            Show(immediate);
        else
            Hide();
    }

    public void Reset() => Toggle(false);

    public void ClearShowSequence()
    {
        // Only the animation stops; the opacity and m_IsActive stay as they are.
        m_ShowSequence?.Kill();
        m_ShowSequence = null;
    }

    protected override void Awake()
    {
        GetComponent<Button>()?.OnClick += () => OnPress?.Invoke();
        // A Show that came before Awake must not be undone.
        if (!m_IsActive)
            Hide();
    }

    protected override void Update()
    {
        // Moved by the change of the offset, so that the arrow follows when its layout moves it.
        var offset = (float)Math.Sin(Time.Elapsed * POS_SPEED) * (m_InvertAnimDirection ? -POS_RANGE : POS_RANGE);
        // Going from an offset of 2 to one of 5 moves the arrow by 3.
        Transform.LocalPosition += (m_HorizontalAnimDirection ? Vector3.Right : Vector3.Up) * (offset - m_Offset);
        m_Offset = offset;
    }

    protected override void DisposeSelf()
    {
        ClearShowSequence();
        base.DisposeSelf();
    }

    private void SetClickable(bool isClickable) => Group.Interactable = Group.BlocksRaycasts = isClickable;
}
