namespace Vellum.Assets;

/// <summary>Counts users, and acts a while after the last has gone unless another comes in the meantime.</summary>
internal sealed class ExpiringCount(UpdateHandle updateHandle, float graceSeconds, Action onExpired)
{
    private uint m_ExpiryCallID;

    public int Count { get; private set; }

    public bool IsExpiring => m_ExpiryCallID != UpdateHandle.UNSET_CALL_ID;

    public void Increment()
    {
        Count++;
        updateHandle.CancelCall(m_ExpiryCallID);
        m_ExpiryCallID = UpdateHandle.UNSET_CALL_ID;
    }

    public void Decrement()
    {
        if (Count == 0 || --Count > 0)
            return;
        if (updateHandle.IsDisposed)
            Expire();
        else
            m_ExpiryCallID = updateHandle.CallLaterSeconds(graceSeconds, Expire);
    }

    private void Expire()
    {
        m_ExpiryCallID = UpdateHandle.UNSET_CALL_ID;
        onExpired();
    }
}
