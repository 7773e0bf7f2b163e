namespace Corvane.Pallor.App;

/// <summary>Starts analytics, now that the player has answered the consent questions.</summary>
public sealed class InitTrackingCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app) => app.TrackingManager.Init();
}
