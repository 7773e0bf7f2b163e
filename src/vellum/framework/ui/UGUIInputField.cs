/*
 * Tracks focus through OnSelect and OnDeselect, and while the field waits for a submit, Update
 * turns Tab or Enter into OnSubmitted. The event system can reach the same OnSubmit through
 * ISubmitHandler. Colours go onto the image that Awake finds, so Awake must run before the field
 * is selected or HasError is set.
 */
namespace Vellum.Framework;

/// <summary>Gives a text field its focus and error colours, and submits it on Tab or Enter.</summary>
public sealed class UGUIInputField : UGUIInteractiveObject, ISubmitHandler
{
    [Stored]
    internal SceneObject? m_InputError = null;

    private Image m_TopLevelImage = null!;
    private Color m_DefaultColor;
    private bool m_IsAwaitingSubmit;

    public event EventHandler<UGUIInteractionEventArgs>? OnSubmitted;

    [field: Stored]
    public Color ErrorColor { get; set; }

    public Color ActiveColor { get; set; }

    public InputField Input => field ??= RequireComponent<InputField>();

    public bool HasError
    {
        get;
        set
        {
            field = value;
            m_TopLevelImage.Color = value ? ErrorColor : m_DefaultColor;
            m_InputError?.SetActive(value);
        }
    }

    public override void OnSelect(BaseEventData eventData)
    {
        // Comes before the active colour, because the setter puts back the default one.
        HasError = false;
        m_TopLevelImage.Color = ActiveColor;
        m_IsAwaitingSubmit = true;
        base.OnSelect(eventData);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        m_TopLevelImage.Color = m_DefaultColor;
        m_IsAwaitingSubmit = false;
        base.OnDeselect(eventData);
    }

    public void OnSubmit(BaseEventData? eventData)
    {
        // Stops Update from submitting again until the field is selected anew; eventData is null
        // when Update submits.
        m_IsAwaitingSubmit = false;
        OnSubmitted?.Invoke(this, new(eventData));
    }

    protected override void Awake()
    {
        m_TopLevelImage = RequireComponent<Image>();
        // Overwrites an ActiveColor given earlier; if none is set later, focus shows the image's
        // own colour.
        ActiveColor = m_DefaultColor = m_TopLevelImage.Color;
        m_InputError?.SetActive(false);
    }

    protected override void Update()
    {
        if (
            m_IsAwaitingSubmit
            && (
                Keyboard.WasPressed(KeyEnum.TAB)
                || Keyboard.WasPressed(KeyEnum.RETURN)
                || Keyboard.WasPressed(KeyEnum.KEYPAD_ENTER)
            )
        )
            OnSubmit(null);
    }

    protected override void DisposeSelf()
    {
        OnSubmitted = null;
        base.DisposeSelf();
    }
}
