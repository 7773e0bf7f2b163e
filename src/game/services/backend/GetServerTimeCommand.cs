/*
 * Completes once Finish has stored a time, from the backend or, after a failed call or without a
 * session, from the device; if the call reports a lost session, OnError raises the fatal error and
 * Finish is not run.
 */
namespace Corvane.Pallor.Services;

/// <summary>Stores the backend's time in the application; the device's clock stands in when there is none.</summary>
public sealed class GetServerTimeCommand : AbstractPlayFabApiCommand
{
    private UpdateHandle? m_UpdateHandle;

    protected override string LogPrefix => "GET SERVER TIME";

    protected override void ExecuteActual()
    {
        if (OnlineServices.HasSession)
        {
            Backend.GetTime(Finish, OnError(nameof(GetServerTimeCommand), _ => Finish(Time.UtcNow)));
            return;
        }

        // Waiting for a later frame keeps the command from completing inside its own
        // ExecuteActual.
        m_UpdateHandle = UpdateHandle.Create("Get Server Time Command");
        m_UpdateHandle.CallInLaterFrame(() => Finish(Time.UtcNow));
    }

    protected override void DisposeSelf()
    {
        Janitor.SafeDispose(m_UpdateHandle);
        base.DisposeSelf();
    }

    private void Finish(DateTime timeUTC)
    {
        Application.ServerTimeUTC = timeUTC;
        CompleteCommand();
    }
}
