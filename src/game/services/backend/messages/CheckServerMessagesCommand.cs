/*
 * Fetches the title data, then the player's own data, and hands both to ServerMessagesManager,
 * which keeps them for ProcessServerMessagesCommand. A failure of either request ends the command
 * through Finish with what has been stored so far.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>Downloads the message queues and the claimed log, unless that was done a moment ago.</summary>
public sealed class CheckServerMessagesCommand : AbstractPlayFabApiCommand
{
    private readonly ServerMessagesManager m_Manager = Application.ServerMessagesManager;

    protected override string LogPrefix => "CHECK SERVER MESSAGES";

    protected override void ExecuteActual()
    {
        // The manager lets checks through during the first 30 seconds of the launch; after that, a
        // check at 100 s blocks the next until 130 s.
        if (!OnlineServices.HasSession || !m_Manager.CanCheckForServerMessages())
        {
            CompleteCommand();
            return;
        }

        Track(EVENT_CHECKING_SERVER_MESSAGES_START);
        Backend.GetTitleData(
            [ServerConstants.KEY_APP_SERVER_MESSAGES_QUEUE],
            HandleTitleData,
            OnError("Getting App Server Messages Failed", _ => Finish())
        );
    }

    private void HandleTitleData(IReadOnlyDictionary<string, string> titleData)
    {
        // A missing key gives null, on which the manager keeps the queue it already has.
        m_Manager.PopulateAppData(titleData.GetValueOrDefault(ServerConstants.KEY_APP_SERVER_MESSAGES_QUEUE));
        Backend.GetUserData(
            [ServerConstants.KEY_USER_SERVER_MESSAGES_QUEUE, ServerConstants.KEY_USER_SERVER_MESSAGES_CLAIMED_LOG],
            HandleUserData,
            OnError("Getting User Server Messages Failed", _ => Finish())
        );
    }

    private void HandleUserData(BackendUserData data)
    {
        // A null log counts as read, so that a player who has none yet can be paid.
        m_Manager.PopulateUserData(
            data.Entries.GetValueOrDefault(ServerConstants.KEY_USER_SERVER_MESSAGES_QUEUE),
            data.Entries.GetValueOrDefault(ServerConstants.KEY_USER_SERVER_MESSAGES_CLAIMED_LOG)
        );
        Finish();
    }

    private void Finish()
    {
        // A failed download is stamped too, so it also starts the interval.
        m_Manager.FlagCheckedForServerMessages();
        Track(EVENT_CHECKING_SERVER_MESSAGES_COMPLETE);
        CompleteCommand();
    }
}
