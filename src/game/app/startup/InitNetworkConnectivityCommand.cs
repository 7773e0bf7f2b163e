namespace Corvane.Pallor.App;

/// <summary>Decides whether this launch is online.</summary>
public sealed class InitNetworkConnectivityCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app) => app.IsConnectedToNetwork = Device.IsNetworkReachable;
}
