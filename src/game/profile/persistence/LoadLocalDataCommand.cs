/*
 * Runs three reads in a chain, app data, then profile, then backup, each started from the callback
 * of the one before.
 */
namespace Corvane.Pallor.Profile;

/// <summary>Hands the bytes of the device's app data and profile, and of the profile's backup, to the data manager.</summary>
public sealed class LoadLocalDataCommand : AbstractLogCommand
{
    protected override string LogColor => "#cc00cc";
    protected override string LogPrefix => "LOAD LOCAL DATA";

    protected override void ExecuteActual() =>
        RunChild(new LoadLocalServerDataCommand(), load => LoadProfile(load.LocalAppDataPayload));

    /// <summary>
    /// The app data's bytes travel as an argument, because the child that read them drops its
    /// payload when disposed.
    /// </summary>
    private void LoadProfile(byte[]? appData) =>
        RunChild(
            new LoadLocalUserDataCommand(),
            load =>
            {
                Application.DataManager.StoreLocalData(appData, load.LocalUserPayload);
                LoadProfileBackup();
            }
        );

    private void LoadProfileBackup() =>
        RunChild(
            new LoadLocalUserBackupCommand(),
            load =>
            {
                Application.DataManager.LocalUserBackupPayload = load.LocalUserBackupPayload;
                // Only the last callback completes the command, so listeners find all three
                // results in place.
                CompleteCommand();
            }
        );
}
