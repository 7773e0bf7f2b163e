namespace Corvane.Pallor.Services;

/// <summary>
/// Writes one event to the player's account. Its errors are not reported, which would only make more events.
/// </summary>
public sealed class TrackPlayFabEventCommand(string eventName, Dictionary<string, object?> parameters)
    : AbstractPlayFabApiCommand
{
    protected override string LogPrefix => "TRACKING";

    protected override void ExecuteActual()
    {
        if (OnlineServices.HasSession)
        {
            Backend.WritePlayerEvent(eventName, parameters, CompleteCommand, HandleError);
        }
        else
        {
            CompleteCommand();
        }
    }

    private void HandleError(BackendError error)
    {
        if (!IsSessionError(error))
        {
            CompleteCommand();
        }
    }
}
