/*
 * Holds a string and a selection of places in it, and redraws label, caret and placeholder from
 * them in Show. Typing, pasting, cutting and deleting all go through Type, which replaces the
 * selection and passes the result to Edit. Edit stores the text, sets the caret and raises
 * OnValueChanged if the text differs. The character limit and the filter for control characters
 * belong to Type, so text assigned by code is taken as it is.
 */
namespace Corvane.Engine.UI;

/// <summary>A line of text that the player edits. Tab and Enter lead through the fields of a screen in their order.</summary>
public class InputField : Selectable, IDragHandler, ISubmitHandler
{
    private const char MASK = '•';
    private const double DOUBLE_CLICK_SECONDS = 0.35;

    /// <summary>Shows the text: left-aligned, unwrapped, and filling a masked parent.</summary>
    public TextLabel TextComponent = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder;

    /// <summary>The form's button: Enter presses it when it is interactable, and otherwise goes to the next field.</summary>
    public Button? SubmitButton;
    public bool IsMasked;
    public int CharacterLimit = 256;
    public Color SelectionColor = new(0.45f, 0.65f, 1, 0.45f);

    [Stored]
    private string m_Text = "";
    private TextSelection m_Selection;
    /// <summary>
    /// Negative infinity makes the time since the last press infinite, so the first press cannot
    /// count as a double click.
    /// </summary>
    private double m_LastPressTime = double.NegativeInfinity;

    public event Action<string>? OnValueChanged;

    /// <summary>Raised whenever the field loses the focus.</summary>
    public event Action<string>? OnEndEdit;

    /// <summary>Raised by Enter, before the edit ends.</summary>
    public event Action<string>? OnSubmit;

    public bool IsFocused { get; private set; }

    public string Text
    {
        get => m_Text;
        set => Edit(value, value.Length);
    }

    public override void OnSelect(BaseEventData eventData)
    {
        IsFocused = true;
        SetSelection(new TextSelection(0, m_Text.Length));
    }

    public override void OnDeselect(BaseEventData eventData) => EndEdit();

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        // The base call asks for the focus only if the control is interactable, so without it
        // there is no caret to place.
        if (!IsFocused)
            return;

        bool isDoubleClick = Time.RealtimeSinceStartup - m_LastPressTime < DOUBLE_CLICK_SECONDS;
        m_LastPressTime = Time.RealtimeSinceStartup;
        SetSelection(
            isDoubleClick
                ? new TextSelection(0, m_Text.Length)
                : m_Selection.MovedTo(PlaceAt(eventData), extends: false)
        );
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsFocused)
            SetSelection(m_Selection.MovedTo(PlaceAt(eventData), extends: true));
    }

    /// <summary>
    /// A steep or exactly diagonal drag is offered to outer elements first, so a scroll view around
    /// the form can take it.
    /// </summary>
    public bool WantsDrag(Vector2 direction) => MathF.Abs(direction.X) > MathF.Abs(direction.Y);

    void ISubmitHandler.OnSubmit(BaseEventData? eventData)
    {
        OnSubmit?.Invoke(m_Text);
        EventSystem.Current?.SetSelected(null);
        if (SubmitButton?.IsInteractable() == true)
            SubmitButton.Press();
        else
            Neighbour(1).Select();
    }

    /// <summary>Gives the focus to the first field that a pointer could reach.</summary>
    internal static void FocusFirst() => Canvas.Active.SelectMany(ReachableFields).FirstOrDefault()?.Select();

    internal void Type(string typed)
    {
        // The selection goes first, so its room counts towards the limit. With a limit of 5 and
        // "ell" selected in "hello", "ho" is kept and three characters fit: typing "abcd" gives
        // "habco" with the caret at 4. When no room is left, Take yields nothing and only the
        // selection is removed.
        string kept = m_Text.Remove(m_Selection.Start, m_Selection.Length);
        string added = string.Concat(
            typed.Where(character => !char.IsControl(character)).Take(CharacterLimit - kept.Length)
        );
        Edit(kept.Insert(m_Selection.Start, added), m_Selection.Start + added.Length);
    }

    internal void PressKey(KeyEnum key, KeyModifiersEnum modifiers)
    {
        bool shift = modifiers.HasFlag(KeyModifiersEnum.SHIFT),
            control = modifiers.HasFlag(KeyModifiersEnum.CONTROL);
        int direction = key is KeyEnum.LEFT or KeyEnum.BACKSPACE or KeyEnum.HOME ? -1 : 1;
        switch (key)
        {
            case KeyEnum.TAB:
                Neighbour(shift ? -1 : 1).Select();
                break;
            // An arrow without shift collapses a selection to its edge instead of stepping: from 2
            // to 5, left goes to 2 and right to 5. This case must stand before the plain arrow
            // case, which would match as well.
            case KeyEnum.LEFT or KeyEnum.RIGHT when m_Selection.Length > 0 && !shift:
                SetSelection(
                    m_Selection.MovedTo(m_Selection.Start + (direction > 0 ? m_Selection.Length : 0), extends: false)
                );
                break;
            case KeyEnum.LEFT or KeyEnum.RIGHT:
                SetSelection(m_Selection.MovedTo(m_Selection.Step(m_Text, direction), shift));
                break;
            case KeyEnum.HOME or KeyEnum.END:
                SetSelection(m_Selection.MovedTo(direction > 0 ? m_Text.Length : 0, shift));
                break;
            case KeyEnum.BACKSPACE or KeyEnum.DELETE:
                // With nothing selected, the neighbouring character is selected first, so Type("")
                // has something to remove. Step takes a surrogate pair whole, and at either end of
                // the text the selection stays empty and nothing changes.
                if (m_Selection.Length == 0)
                    m_Selection = m_Selection.MovedTo(m_Selection.Step(m_Text, direction), extends: true);
                Type("");
                break;
            case KeyEnum.A when control:
                SetSelection(new TextSelection(0, m_Text.Length));
                break;
            // A masked field leaves the clipboard alone, since m_Text holds the plain characters
            // behind the mask.
            case KeyEnum.C or KeyEnum.X when control && !IsMasked && m_Selection.Length > 0:
                Keyboard.Clipboard.Text = m_Text.Substring(m_Selection.Start, m_Selection.Length);
                if (key == KeyEnum.X)
                    Type("");
                break;
            case KeyEnum.V when control:
                Type(Keyboard.Clipboard.Text);
                break;
        }
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        // Ends the edit before the base class clears the selection; a deselect notice that follows
        // finds IsFocused false and raises nothing again.
        EndEdit();
        base.OnDisable();
    }

    private static IEnumerable<InputField> ReachableFields(Component root) =>
        root.GetComponentsInChildren<InputField>()
            .Where(other => other.IsInteractable() && HitTester.Reaches(other.RectTransform));

    private InputField Neighbour(int direction)
    {
        List<InputField> fields = [.. ReachableFields(GetComponentInParent<Canvas>() ?? (Component)this)];
        int index = fields.IndexOf(this);
        // Wraps round at both ends; adding the count keeps the sum from going negative. With three
        // fields, going back from index 0 gives (0 - 1 + 3) % 3 = 2. A field that is not reachable
        // itself has index -1 and stays the target.
        return index < 0 ? this : fields[(index + direction + fields.Count) % fields.Count];
    }

    private int PlaceAt(PointerEventData eventData) =>
        TextComponent.RectTransform.ScreenToLocal(eventData.Position) is { } local
            ? TextComponent.PlaceAt(local.X)
            : m_Selection.Caret;

    private void EndEdit()
    {
        if (!IsFocused)
            return;
        // Cleared before the redraw and the event, so a handler that leads back here returns at
        // the check above.
        IsFocused = false;
        Show();
        OnEndEdit?.Invoke(m_Text);
    }

    private void Edit(string text, int caret)
    {
        // The text is stored before the selection because Show draws both, and the event comes
        // last so that handlers see them in agreement. Equal text still moves the caret.
        bool hasChanged = Change(ref m_Text, text);
        SetSelection(new TextSelection(caret, caret));
        if (hasChanged)
            OnValueChanged?.Invoke(m_Text);
    }

    private void SetSelection(TextSelection selection)
    {
        m_Selection = selection;
        Show();
    }

    private void Show()
    {
        if (TextComponent == null)
            return;

        TextComponent.RichText = false;
        // One mask character for each char of the text keeps the places in the selection valid for
        // the drawn string.
        TextComponent.Text = IsMasked ? new string(MASK, m_Text.Length) : m_Text;
        TextComponent.ShowCaret(IsFocused ? m_Selection : null, SelectionColor);
        Placeholder?.Enabled = m_Text.Length == 0;
    }
}
