namespace Vellum.Framework;

/// <summary>Reports the release of Enter, one frame later, when the text fields have taken their last keys.</summary>
public sealed class InputSubmitDetector : VBehaviour
{
    private bool m_IsSubmitPending;

    public event EventHandler? OnSubmit;

    public Transform? Scope { get; set; }

    protected override void Update()
    {
        var wasPending = m_IsSubmitPending;
        m_IsSubmitPending = Keyboard.WasReleased(KeyEnum.RETURN) || Keyboard.WasReleased(KeyEnum.KEYPAD_ENTER);
        if (wasPending)
            OnSubmit.Dispatch(this);
    }

    protected override void DisposeSelf()
    {
        OnSubmit = null;
        Scope = null;
        base.DisposeSelf();
    }
}
