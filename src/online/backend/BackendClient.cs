/*
 * Translates the game's backend calls into operations on the server connection, and its failures
 * into backend errors. Device and email logins go through Adopt, which stores the session on the
 * shared ServerConnection; calls sent after that carry its ticket. Most requests take the private
 * Send, while the device login has its own retry loop and player events go through an outbox that
 * can hold them on the device.
 */
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>The game backend, on our own server.</summary>
internal sealed class BackendClient(ServerConnection server) : IBackendClient
{
    private const string WAITING_EVENTS_FILE_NAME = "player-events-waiting.log";

    // A whole window of the server's limit on device logins.
    private static readonly TimeSpan s_LongestLoginWait = TimeSpan.FromMinutes(1);

    private readonly EventOutbox m_WaitingEvents = new(
        server,
        Operations.WritePlayerEvent,
        WAITING_EVENTS_FILE_NAME,
        "Player Events"
    );

    /// <summary>
    /// Null until a login has been adopted, and again after ForgetSession or the end of the launch.
    /// </summary>
    public string? AccountID => server.Session?.AccountID;

    /// <summary>
    /// A relative address is resolved against the server's own; an absolute one is kept as it is.
    /// </summary>
    public string DeliveryAddress => server.Resolve(BuildSettings.DeliveryAddress);

    /// <summary>
    /// Calls made from now on go without a ticket. Those already handed to the connection keep
    /// theirs, since the headers are built when a call is sent.
    /// </summary>
    public void ForgetSession() => server.Session = null;

    /// <remarks>
    /// A login that the server refuses for now, as when others on the device's address have spent its logins, goes
    /// again when the server asks, within the launch, until the launch has waited longer than a window of the server's
    /// limit, past which someone keeps it spent and the launch goes on without a session.
    /// </remarks>
    public void LoginWithDevice(
        string deviceID,
        string model,
        string operatingSystem,
        Action<BackendAccount> onSuccess,
        Action<BackendError> onError
    )
    {
        // Built once and shared by all tries, so each repeats the same login.
        DeviceLoginRequest request = new(BuildSettings.TitleID, deviceID, model, operatingSystem, CreateAccount: true);
        var waited = TimeSpan.Zero;
        Try();

        void Try() =>
            server.Send(
                Operations.DeviceLogin,
                request,
                login => onSuccess(Adopt(login)),
                failure => onError(Error(failure)),
                onLater: wait =>
                {
                    // Adds up the waits the server asked for, not the time that passed. Waits of
                    // 20 and 30 seconds make 50 and the login is tried again; a further 20 makes
                    // 70, over the limit of 60, and onError is called without waiting. A single
                    // wait of exactly 60 is still allowed.
                    waited += wait;
                    if (waited > s_LongestLoginWait)
                    {
                        onError(
                            new(
                                (BackendErrorEnum)FailureEnum.TOO_MANY_ATTEMPTS,
                                $"{Operations.DeviceLogin.Path}: the server refused the login for {waited.TotalSeconds:0} s."
                            )
                        );
                        return;
                    }

                    Log.Warning(
                        $"[Backend] - The server refused the device's login for now; it logs in again in {wait.TotalSeconds:0} s."
                    );
                    // Bound to the launch: if it ends during the wait, the try is dropped and
                    // neither callback is called.
                    server.AfterInLaunch(wait.TotalSeconds, Try);
                }
            );
    }

    /// <summary>
    /// Unlike the device login, this one is not repeated: a refusal for now reaches onError like
    /// any other failure.
    /// </summary>
    public void LoginWithEmail(
        string email,
        string password,
        IReadOnlyList<string> dataKeys,
        Action<BackendEmailLogin> onSuccess,
        Action<BackendError> onError
    ) =>
        Send(
            Operations.EmailLogin,
            new(BuildSettings.TitleID, email, password, dataKeys),
            login => onSuccess(new(Adopt(login), login.UserData, login.LinkedDeviceDigest)),
            onError
        );

    /// <summary>
    /// The request names neither title nor account; what ties it to a player is the session's
    /// ticket, which the connection adds to the headers.
    /// </summary>
    public void AddUsernamePassword(
        string username,
        string email,
        string password,
        Action onSuccess,
        Action<BackendError> onError
    ) => Send(Operations.Register, new(username, email, password), _ => onSuccess(), onError);

    public void SendAccountRecoveryEmail(string email, Action onSuccess, Action<BackendError> onError) =>
        Send(Operations.SendRecoveryMail, new(BuildSettings.TitleID, email), _ => onSuccess(), onError);

    public void LinkDevice(string deviceID, Action onSuccess, Action<BackendError> onError) =>
        Send(Operations.LinkDevice, new(deviceID), _ => onSuccess(), onError);

    public void UnlinkDevice(string deviceID, Action onSuccess, Action<BackendError> onError) =>
        Send(Operations.UnlinkDevice, new(deviceID), _ => onSuccess(), onError);

    public void KeepOnlyDevice(string deviceID, Action onSuccess, Action<BackendError> onError) =>
        Send(Operations.KeepOnlyDevice, new(deviceID), _ => onSuccess(), onError);

    /// <summary>
    /// Names the title and the account in the request itself, where LinkDevice and UnlinkDevice
    /// give only the device.
    /// </summary>
    public void RetireDevice(
        string formerID,
        string deviceID,
        string account,
        Action onSuccess,
        Action<BackendError> onError
    ) =>
        Send(
            Operations.RetireDevice,
            new(BuildSettings.TitleID, formerID, deviceID, account),
            _ => onSuccess(),
            onError
        );

    public void GetTitleData(
        IReadOnlyList<string> keys,
        Action<IReadOnlyDictionary<string, string>> onSuccess,
        Action<BackendError> onError
    ) => Send(Operations.GetTitleData, new(keys), answer => onSuccess(answer.Entries), onError);

    public void GetUserData(
        IReadOnlyList<string> keys,
        Action<BackendUserData> onSuccess,
        Action<BackendError> onError
    ) => Send(Operations.GetUserData, new(keys), answer => onSuccess(new(answer.Entries, answer.Version)), onError);

    /// <summary>
    /// On success the caller gets the version from the server's answer, the same kind of number
    /// that GetUserData returns with the entries.
    /// </summary>
    public void UpdateUserData(
        IReadOnlyDictionary<string, string> entries,
        Action<uint> onSuccess,
        Action<BackendError> onError
    ) => Send(Operations.UpdateUserData, new(entries), answer => onSuccess(answer.Version), onError);

    public void UpdatePlayerStatistics(
        IReadOnlyList<(string Name, int Value)> statistics,
        Action onSuccess,
        Action<BackendError> onError
    ) =>
        Send(
            Operations.UpdateStatistics,
            new([.. statistics.Select(entry => new Statistic(entry.Name, entry.Value))]),
            _ => onSuccess(),
            onError
        );

    /// <summary>
    /// The event goes to the logged-in account, after those before it. One that the server refuses for now waits on the
    /// device, and counts as written.
    /// </summary>
    public void WritePlayerEvent(
        string name,
        IReadOnlyDictionary<string, object?> body,
        Action onSuccess,
        Action<BackendError> onError
    ) =>
        m_WaitingEvents.Add(
            AnalyticsClient.Report(name, body),
            server.Session?.AccountID,
            failure =>
            {
                // The outbox reports through one callback, where null stands for success. An event
                // that was put off also arrives here as null.
                if (failure == null)
                {
                    onSuccess();
                }
                else
                {
                    onError(Error(failure));
                }
            }
        );

    public void GetTime(Action<DateTime> onSuccess, Action<BackendError> onError) =>
        Send(Operations.GetTime, new(), answer => onSuccess(answer.Time.UtcDateTime), onError);

    /// <summary>
    /// The session is set before the caller's onSuccess runs, so that requests sent from there
    /// already carry the new ticket.
    /// </summary>
    private BackendAccount Adopt(LoginAnswer login)
    {
        server.Session = login;
        return new(login.AccountID, login.Email, login.Created.UtcDateTime, login.IsNewAccount);
    }

    /// <summary>
    /// Sends without a lane, so calls made close together can overlap and be answered in a
    /// different order. A caller that needs an order must send the next from onSuccess.
    /// </summary>
    private void Send<TRequest, TAnswer>(
        Operation<TRequest, TAnswer> operation,
        TRequest request,
        Action<TAnswer> onSuccess,
        Action<BackendError> onError
    )
        where TAnswer : class => server.Send(operation, request, onSuccess, failure => onError(Error(failure)));

    /// <summary>
    /// The code is carried over by its number, so BackendErrorEnum and FailureEnum must keep the
    /// same values; renumbering one alone would report wrong errors without a compile error.
    /// </summary>
    private static BackendError Error(Failure failure) => new((BackendErrorEnum)failure.Code, failure.Message);
}
