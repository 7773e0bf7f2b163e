/*
 * Works through the queues held by ServerMessagesManager, one prompt at a time. HandleNextMessage
 * stops at an unclaimed message; the prompt's button runs Award, which pays it, claims it and
 * calls HandleNextMessage again. When nothing is pending, Save sends the changed entries in one
 * update. CheckServerMessagesCommand has to fill the manager beforehand, since nothing is paid
 * until a claimed log has been read.
 */
using System.Globalization;
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// Shows and pays the unclaimed messages one after another, those to every player first, and writes the claims back.
/// </summary>
public sealed class ProcessServerMessagesCommand : AbstractPlayFabApiCommand
{
    private readonly ServerMessagesManager m_Manager = Application.ServerMessagesManager;
    private readonly Queue<ServerMessageVO> m_Pending = new();
    /// <summary>
    /// Set once a message leaves the user queue. The app queue is title data: it is shortened in
    /// memory but not written back.
    /// </summary>
    private bool m_ShouldSaveUserMessageQueue;

    protected override string LogPrefix => "PROCESS SERVER MESSAGES";

    protected override void ExecuteActual()
    {
        if (!OnlineServices.HasSession || !m_Manager.HasReadClaimedLog)
        {
            CompleteCommand();
            return;
        }

        Track(EVENT_PROCESS_SERVER_MESSAGES_START);
        // App messages go in first, so if both queues hold the same id, the app's is paid and the
        // user's is dropped as claimed.
        Enqueue(m_Manager.AppMessageQueue, isAppMessage: true);
        Enqueue(m_Manager.UserMessageQueue, isAppMessage: false);
        HandleNextMessage();
    }

    private static void TrackMessage(string eventName, ServerMessageVO message) =>
        Track(eventName, (PROP_MESSAGE_ID, message.ID), (PROP_MESSAGE_TYPE, message.Type));

    private void Enqueue(ServerMessageQueueVO queue, bool isAppMessage)
    {
        foreach (var message in queue.Messages)
        {
            // IsAppMessage is not stored, so it has to be set before Claim uses it to pick the
            // queue.
            message.IsAppMessage = isAppMessage;
            m_Pending.Enqueue(message);
        }
    }

    private void HandleNextMessage()
    {
        while (m_Pending.TryDequeue(out var message))
        {
            if (!m_Manager.UserClaimedLog.Messages.ContainsKey(message.ID))
            {
                Show(message);
                return;
            }

            // Already paid, so it only has to leave its queue. If it was the user's, the shortened
            // queue is still written.
            Claim(message);
        }

        Save();
    }

    private void Show(ServerMessageVO message)
    {
        TrackMessage(EVENT_PROCESS_SERVER_MESSAGES_HANDLE_MESSAGE_START, message);
        // With an amount of 1500, "{0}" becomes "1500", without group separators.
        string body = message.Message.Replace("{0}", message.TallowSoupAwarded.ToString(CultureInfo.InvariantCulture));
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderRaw(message.Header ?? "")
                .AddMessageTitleRaw(message.Title ?? "")
                .AddMessageBodyRaw(body)
                .AddWhiteButtonRaw(message.OKBtn ?? Copy("CP_MODAL_BUTTON_OK"), () => Award(message))
        );
    }

    private void Award(ServerMessageVO message)
    {
        User.GiveTallowSoup(message.TallowSoupAwarded, TallowSoupEarnTypeEnum.SERVER);
        // Claimed before the next message is looked at, so that a second one with the same id is
        // found in the log and not paid.
        Claim(message);
        TrackMessage(EVENT_PROCESS_SERVER_MESSAGES_HANDLE_MESSAGE_COMPLETE, message);
        HandleNextMessage();
    }

    private void Claim(ServerMessageVO message)
    {
        (message.IsAppMessage ? m_Manager.AppMessageQueue : m_Manager.UserMessageQueue).Messages.Remove(message);
        m_ShouldSaveUserMessageQueue |= !message.IsAppMessage;
        m_Manager.Claim(message);
    }

    private void Save()
    {
        Dictionary<string, string> entries = [];
        if (m_Manager.HasUnsavedClaims)
        {
            entries[ServerConstants.KEY_USER_SERVER_MESSAGES_CLAIMED_LOG] =
                m_Manager.UserClaimedLog.Serialization.SerializeToJSONString();
        }

        if (m_ShouldSaveUserMessageQueue)
        {
            entries[ServerConstants.KEY_USER_SERVER_MESSAGES_QUEUE] =
                m_Manager.UserMessageQueue.Serialization.SerializeToJSONString();
        }

        if (entries.Count == 0 || !OnlineServices.HasSession)
        {
            CompleteCommand();
            return;
        }

        Track(EVENT_PROCESS_SERVER_MESSAGES_HANDLE_SAVE_TO_SERVER_START);
        Backend.UpdateUserData(
            entries,
            _ => HandleSaved(),
            OnError("Save User Claimed Messages Error", _ => CompleteCommand())
        );
    }

    private void HandleSaved()
    {
        // Cleared only once the backend has confirmed: after a failed write the flag stays, and
        // the next run sends the log again.
        m_Manager.HasUnsavedClaims = false;
        Track(EVENT_PROCESS_SERVER_MESSAGES_COMPLETE);
        CompleteCommand();
    }
}
