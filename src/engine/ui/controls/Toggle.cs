namespace Corvane.Engine.UI;

/// <summary>A control that a click switches on or off.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    /// <summary>Drawn only while the toggle is on, with all that it holds.</summary>
    public Graphic? OnGraphic;

    /// <summary>Drawn only while the toggle is off, with all that it holds.</summary>
    public Graphic? OffGraphic;
    public ToggleGroup? Group;

    [Stored]
    private bool m_IsOn;

    public event Action<bool>? OnValueChanged;

    public bool IsOn
    {
        get => m_IsOn;
        set => Set(value, notifies: true);
    }

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notifies: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable() && !(m_IsOn && Group is { AllowSwitchOff: false }))
            IsOn = !m_IsOn;
    }

    protected override void Awake() => Group?.Join(this);

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Join(this);
        ShowValue();
    }

    protected override void OnDestroy() => Group?.Leave(this);

    private void Set(bool isOn, bool notifies)
    {
        bool hasChanged = Change(ref m_IsOn, isOn);
        ShowValue();
        if (!hasChanged)
            return;

        Group?.Join(this);
        if (isOn)
            Group?.SwitchOffOthers(this, notifies);
        if (notifies)
            OnValueChanged?.Invoke(isOn);
    }

    private void ShowValue()
    {
        OnGraphic?.SceneObject.SetActive(m_IsOn);
        OffGraphic?.SceneObject.SetActive(!m_IsOn);
    }
}
