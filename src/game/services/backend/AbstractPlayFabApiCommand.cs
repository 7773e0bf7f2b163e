using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// Base of the commands that call the backend. It reports their errors, and turns a lost session into the fatal error.
/// </summary>
public abstract class AbstractPlayFabApiCommand : AbstractLogCommand
{
    /// <summary>The error that the command hands back to its caller.</summary>
    public BackendErrorEnum Result { get; protected set; }

    protected static IBackendClient Backend => OnlineServices.Current.Backend;

    protected override string LogColor => "#72bcd4";
    protected override string LogPrefix => "PLAYFAB API";

    /// <summary>Raises the fatal error for a lost session. The command then stops without completing.</summary>
    protected static bool IsSessionError(BackendError error)
    {
        if (error.Code is not (BackendErrorEnum.NOT_AUTHENTICATED or BackendErrorEnum.INVALID_SESSION_TICKET))
        {
            return false;
        }

        Application.ShowFatalError(shouldWipeUserData: false);
        return true;
    }

    protected static void TrackError(string api, BackendError error) =>
        Track(EVENT_PLAYFAB_ERROR, (PROP_PLAYFAB_API, api), (PROP_PLAYFAB_ERROR, error.Text));

    /// <summary>The error callback of a call: reports the error, then reacts unless the session is lost.</summary>
    protected static Action<BackendError> OnError(string api, Action<BackendError> react) =>
        error =>
        {
            TrackError(api, error);
            if (!IsSessionError(error))
            {
                react(error);
            }
        };

    protected static void ShowSpinner(string header, string message) =>
        Application.GenericLoader.Show(LoaderGenericController.LoaderState.SPINNER, header, message);

    protected static void HideSpinner() => Application.GenericLoader.Hide(null);

    protected void CompleteWith(BackendErrorEnum result)
    {
        Result = result;
        CompleteCommand();
    }
}
