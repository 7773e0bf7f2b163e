/*
 * Drives one running game from the splash to the fatal error, each step starting from the state
 * the last one left. Settle waits FADE_SECONDS and then shoots, while the splash is shot directly.
 * Names given to shoot must differ, since ShotsCommand turns them into file names.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Start-up, the loader, and every shape that a message can take.</summary>
internal sealed class ShellShots : IShotList
{
    private const double FADE_SECONDS = 1;

    public void Take(GameDriver game, Action<string> shoot)
    {
        game.Wait(1.5);
        shoot("splash");
        var app = game.ReachTitle().App;

        app.GenericLoader.Show(LoaderGenericController.LoaderState.SPINNER, "LOGIN", "Logging you in!");
        Settle("loader-spinner");
        app.GenericLoader.Show(contentLoadProgress: null, onShowComplete: null);
        app.GenericLoader.UpdateProgress(0.62f);
        Settle("loader-progress");
        app.GenericLoader.Hide();
        game.ReachMenu();

        game.Press(KeyEnum.ESCAPE);
        Settle("quit");
        game.Answer("NO");
        app.ShowInsufficientTallowSoupError(12500);
        Settle("not-enough-soup");
        game.Answer("CANCEL");

        // Set before the call below so that the offline message appears. It is not set back here,
        // so later steps run offline too.
        app.IsConnectedToNetwork = false;
        app.ShowFeatureIfNetworkIsConnected(
            "CP_MODAL_OFFLINE_PRIVACY_TITLE",
            "CP_MODAL_OFFLINE_PRIVACY_BODY",
            null,
            () => { }
        );
        Settle("offline");
        game.Answer("CONTINUE");
        app.RestartAppDueToNoConnectionRetry();
        Settle("restart");
        app.ShowFatalError();
        // Adds to the wait in Settle: 1 + 1 = 2 seconds before the picture.
        game.Wait(FADE_SECONDS);
        Settle("fatal");

        void Settle(string name)
        {
            game.Wait(FADE_SECONDS);
            shoot(name);
        }
    }
}
