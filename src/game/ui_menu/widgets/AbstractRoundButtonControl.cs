/*
 * Turns three independent flags into one CurrentState and a matching background. Each flag's
 * setter calls UpdateState, which picks the state by precedence, repaints if Awake has fetched the
 * image and the sprites, and then calls HandleOnStateUpdated. Subclasses supply HandleOnPress,
 * which Awake attaches to the required SFXButton.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Base of the round buttons, whose background follows whether they are empty, selected or locked.</summary>
public abstract class AbstractRoundButtonControl : VBehaviour
{
    public const string BACKGROUND_SPRITE_DEFAULT = "ButtonRound";
    public const string BACKGROUND_SPRITE_EMPTY = "ButtonRoundEmpty";
    public const string BACKGROUND_SPRITE_SELECTED = "ButtonRoundSelected";
    public static readonly Color BACKGROUND_COLOR_LOCKED = new(0.5f, 0.5f, 0.5f);

    private Image? m_Background;
    private SpriteAtlasLookup? m_BackgroundLookup;

    /// <summary>What the button looks like.</summary>
    public enum State
    {
        DEFAULT,
        EMPTY,
        SELECTED,
        LOCKED,
    }

    public State CurrentState { get; private set; }

    public bool IsEmpty
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    }

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    }

    public bool IsLocked
    {
        get;
        set
        {
            field = value;
            UpdateState();
        }
    }

    /// <summary>False for a button that paints its own background.</summary>
    protected virtual bool ShouldUpdateBackground => true;

    /// <summary>
    /// Selected wins over locked, and locked over empty. A button that is locked and empty becomes
    /// LOCKED with the default sprite, tinted grey; one that is only locked keeps the same sprite
    /// in white.
    /// </summary>
    public void UpdateState()
    {
        (CurrentState, string sprite) =
            IsSelected ? (State.SELECTED, BACKGROUND_SPRITE_SELECTED)
            : IsLocked ? (State.LOCKED, BACKGROUND_SPRITE_DEFAULT)
            : IsEmpty ? (State.EMPTY, BACKGROUND_SPRITE_EMPTY)
            : (State.DEFAULT, BACKGROUND_SPRITE_DEFAULT);

        // Both are null before Awake, and stay null where ShouldUpdateBackground is false. The
        // state and the hook below are still updated then.
        if (m_Background != null && m_BackgroundLookup != null)
        {
            m_Background.Sprite = m_BackgroundLookup.GetSpriteByName(sprite);
            m_Background.Color = IsLocked && IsEmpty ? BACKGROUND_COLOR_LOCKED : Color.White;
        }
        HandleOnStateUpdated();
    }

    protected override void Awake()
    {
        base.Awake();
        RequireComponent<SFXButton>().OnClick += HandleOnPress;
        // Leaving here also skips the first UpdateState, so a button that paints its own
        // background gets no HandleOnStateUpdated until a flag is set or UpdateState is called.
        if (!ShouldUpdateBackground)
            return;

        m_Background = RequireComponent<Image>();
        m_BackgroundLookup = Sprites(LibraryConstants.META_GAME_SPRITES);
        UpdateState();
    }

    /// <summary>
    /// Can run before Awake if a flag is set early, so an override must not rely on anything
    /// fetched there.
    /// </summary>
    protected virtual void HandleOnStateUpdated() { }

    protected abstract void HandleOnPress();
}
