/*
 * Asks the backend for a single key of the user data and completes once the answer is in, leaving
 * the payload and its version in properties to be read afterwards. Without a session it completes
 * at once and both keep their defaults; a backend error completes it with that error's code.
 */
namespace Corvane.Pallor.Services;

/// <summary>Reads the profile's server copy. Its result tells a failed read from an absent copy.</summary>
public sealed class LoadServerUserDataCommand : AbstractPlayFabApiCommand
{
    public string? ServerUserDataPayload { get; private set; }
    public uint ServerUserDataVersion { get; private set; }

    protected override string LogPrefix => "LOAD SERVER USER DATA";

    protected override void ExecuteActual()
    {
        if (OnlineServices.HasSession)
        {
            Backend.GetUserData(
                [ServerConstants.KEY_USER_DATA],
                HandleUserData,
                OnError(nameof(LoadServerUserDataCommand), error => CompleteWith(error.Code))
            );
        }
        else
        {
            CompleteCommand();
        }
    }

    private void HandleUserData(BackendUserData data)
    {
        // A missing key still completes as a success: the payload stays null and the version 0,
        // whatever version the answer carries.
        if (data.Entries.TryGetValue(ServerConstants.KEY_USER_DATA, out string? payload))
        {
            ServerUserDataPayload = payload;
            ServerUserDataVersion = data.Version;
        }

        CompleteCommand();
    }
}
