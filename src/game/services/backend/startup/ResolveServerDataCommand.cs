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
        var appData = App.AppDataVO;
        bool TryFill(string description, Action read) => StoredData.TryRead(description, read) && appData.IsComplete;

        if (
            App.DataManager.ServerAppDataPayload is { Length: > 0 } text
            && TryFill("downloaded app data", () => appData.DecryptFromServerPayload(text))
        )
        {
            RunChild(new SaveLocalServerDataCommand(appData), _ => Apply());
        }
        else if (
            App.DataManager.LocalAppDataPayload is { } bytes
            && TryFill("local app data", () => appData.DecryptFromLocalPayload(bytes))
        )
        {
            Apply();
        }
        else
        {
            App.ShowFeatureIfNetworkIsConnected(
                "CP_MODAL_OFFLINE_FIRST_LAUNCH_TITLE",
                "CP_MODAL_OFFLINE_FIRST_LAUNCH_BODY",
                () => App.ShowFatalError(shouldWipeUserData: false),
                null
            );
        }
    }

    private void Apply()
    {
        AssetManager.Instance.AddAggregateLibrariesVO(App.AppDataVO.Launch.AggregateLibrariesVO);
        CompleteCommand();
    }
}
