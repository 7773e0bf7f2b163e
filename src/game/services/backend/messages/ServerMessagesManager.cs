namespace Corvane.Pallor.Services;

/// <summary>Holds the last downloaded message queues and the player's claimed log for the whole launch.</summary>
public sealed class ServerMessagesManager : VAbstractDisposable
{
    public const float MIN_TIME_BETWEEN_CHECK_FOR_MESSAGES = 30;

    private readonly List<ServerMessageVO> m_ClaimedThisLaunch = [];
    private double m_LastTimeCheckedForMessages;

    public ServerMessageQueueVO AppMessageQueue { get; private set; } = new();
    public ServerMessageQueueVO UserMessageQueue { get; private set; } = new();
    public ServerMessageClaimedVO UserClaimedLog { get; private set; } = new();

    /// <summary>Without the log, nothing tells a new message from one that has been paid.</summary>
    public bool HasReadClaimedLog { get; private set; }

    /// <summary>The log holds claims that the backend does not.</summary>
    public bool HasUnsavedClaims { get; set; }

    public bool CanCheckForServerMessages() =>
        Time.RealtimeSinceStartup < MIN_TIME_BETWEEN_CHECK_FOR_MESSAGES
        || Time.RealtimeSinceStartup - m_LastTimeCheckedForMessages >= MIN_TIME_BETWEEN_CHECK_FOR_MESSAGES;

    public void FlagCheckedForServerMessages() => m_LastTimeCheckedForMessages = Time.RealtimeSinceStartup;

    public void PopulateAppData(string? appPayload) =>
        AppMessageQueue = Read<ServerMessageQueueVO>(appPayload) ?? AppMessageQueue;

    public void PopulateUserData(string? userPayload, string? userLog)
    {
        UserMessageQueue = Read<ServerMessageQueueVO>(userPayload) ?? UserMessageQueue;
        var log = Read<ServerMessageClaimedVO>(userLog);
        HasReadClaimedLog |= log != null || string.IsNullOrEmpty(userLog);
        if (log == null)
        {
            return;
        }

        UserClaimedLog = log;
        // A write-back may have failed; what was paid stays claimed.
        foreach (var message in m_ClaimedThisLaunch)
        {
            HasUnsavedClaims |= log.Messages.TryAdd(message.ID, message);
        }
    }

    public void Claim(ServerMessageVO message)
    {
        if (UserClaimedLog.Messages.TryAdd(message.ID, message))
        {
            m_ClaimedThisLaunch.Add(message);
            HasUnsavedClaims = true;
        }
    }

    private static T? Read<T>(string? json)
        where T : VAbstractDataVO, new()
    {
        var vo = new T();
        return
            !string.IsNullOrEmpty(json)
            && StoredData.TryRead("list of server messages", () => vo.Serialization.DeserializeFromJSONString(json))
            ? vo
            : null;
    }
}
