namespace Vellum.Framework;

/// <summary>The unit in which a wait is counted.</summary>
public enum WaitType
{
    Frames,
    Seconds,
}

/// <summary>Completes after a number of real seconds or of frames.</summary>
public sealed class WaitCommand(float amount, WaitType amountType) : AbstractCommand
{
    private UpdateHandle? m_UpdateHandle;

    protected override void ExecuteActual()
    {
        m_UpdateHandle = UpdateHandle.Create("WaitOnCommand");
        if (amountType == WaitType.Seconds)
            m_UpdateHandle.CallLaterSeconds(amount, CompleteCommand);
        else if (amountType == WaitType.Frames)
            m_UpdateHandle.CallLaterFrames((uint)Math.Max(amount, 0), CompleteCommand);
    }

    protected override void DisposeSelf()
    {
        Janitor.SafeDispose(m_UpdateHandle);
        m_UpdateHandle = null;
        base.DisposeSelf();
    }
}
