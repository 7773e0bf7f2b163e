namespace Corvane.Pallor.Services;

/// <summary>
/// Fills the app data from the download, or else from the device's copy. Without either the launch cannot go on.
/// </summary>
public sealed class ResolveServerDataCommand : AbstractLogCommand
{
    protected override string LogColor => "#cc00cc";
    protected override string LogPrefix => "RESOLVE SERVER DATA";

    protected override void ExecuteActual()
    {
        var appData = Application.AppDataVO;
        bool TryFill(string description, Action read)
        {
            if (!StoredData.TryRead(description, read))
            {
                return false;
            }

            // A copy that lacks what the game looks up would fail later, in the middle of play.
            string? missing = appData.FindMissing();
            if (missing != null)
            {
                Corvane.Engine.Host.Log.Warning($"[Stored Data] - The {description} cannot be used: it has {missing}.");
            }

            return missing == null;
        }

        if (
            Application.DataManager.ServerAppDataPayload is { Length: > 0 } text
            && TryFill("downloaded app data", () => appData.DecryptFromServerPayload(text))
        )
        {
            RunChild(new SaveLocalServerDataCommand(appData), _ => Apply());
        }
        else if (
            Application.DataManager.LocalAppDataPayload is { } bytes
            && TryFill("local app data", () => appData.DecryptFromLocalPayload(bytes))
        )
        {
            Apply();
        }
        else
        {
            Application.ShowFeatureIfNetworkIsConnected(
                "CP_MODAL_OFFLINE_FIRST_LAUNCH_TITLE",
                "CP_MODAL_OFFLINE_FIRST_LAUNCH_BODY",
                () => Application.ShowFatalError(shouldWipeUserData: false),
                null
            );
        }
    }

    private void Apply()
    {
        AssetManager.Instance.AddAggregateLibrariesVO(Application.AppDataVO.Launch.AggregateLibrariesVO);
        CompleteCommand();
    }
}
