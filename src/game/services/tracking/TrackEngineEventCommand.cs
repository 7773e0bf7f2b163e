namespace Corvane.Pallor.Services;

/// <summary>Sends one event to the analytics service when the device is online.</summary>
public sealed class TrackEngineEventCommand(string eventName, Dictionary<string, object?> parameters) : AbstractCommand
{
    protected override void ExecuteActual()
    {
        if (Application.IsConnectedToNetwork)
        {
            OnlineServices.Current.Analytics.SendCustomEvent(eventName, parameters);
        }

        CompleteCommand();
    }
}
