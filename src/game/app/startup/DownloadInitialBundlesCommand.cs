namespace Corvane.Pallor.App;

/// <summary>The place for downloads that must precede the title; there are none, since each screen fetches its own.</summary>
public sealed class DownloadInitialBundlesCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app) =>
        app.TrackingManager.TrackEvent("EVENT_DOWNLOAD_BUNDLES_COMPLETE");
}
