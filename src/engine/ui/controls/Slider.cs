namespace Corvane.Engine.UI;

/// <summary>A horizontal bar that shows a value and, when interactable, lets the player drag it.</summary>
public class Slider : Selectable, IDragHandler
{
    /// <summary>Stretched across its parent up to the value; a filled image on it is filled instead.</summary>
    public RectTransform? FillRect;

    /// <summary>Anchored in its parent at the value.</summary>
    public RectTransform? HandleRect;
    public float MinValue;
    public float MaxValue = 1;

    [Stored]
    private float m_Value;

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => m_Value;
        set
        {
            bool hasChanged = Change(ref m_Value, Math.Clamp(value, MinValue, MaxValue));
            ShowValue();
            if (hasChanged)
                OnValueChanged?.Invoke(m_Value);
        }
    }

    public float NormalizedValue
    {
        get => Maths.InverseLerp(MinValue, MaxValue, m_Value);
        set => Value = Maths.Lerp(MinValue, MaxValue, value);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        eventData.UseDragThreshold = false;
        OnDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        RectTransform track = (HandleRect ?? FillRect)?.Parent as RectTransform ?? RectTransform;
        if (IsInteractable() && track.ScreenToLocal(eventData.Position) is { } local)
            NormalizedValue = Maths.InverseLerp(track.Rect.XMin, track.Rect.XMax, local.X);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ShowValue();
    }

    private void ShowValue()
    {
        float share = NormalizedValue;
        if (FillRect?.GetComponent<Image>() is { Type: ImageTypeEnum.FILLED } fill)
            fill.FillAmount = share;
        else
            FillRect?.AnchorMax = FillRect.AnchorMax with { X = share };

        HandleRect?.AnchorMin = HandleRect.AnchorMin with { X = share };
        HandleRect?.AnchorMax = HandleRect.AnchorMax with { X = share };
    }
}
