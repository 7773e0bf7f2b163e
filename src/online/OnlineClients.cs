namespace Corvane.Pallor.Online;

/// <summary>Puts together the clients of our own server.</summary>
public static class OnlineClients
{
    /// <param name="address">Gives the server's address; it is first asked when the game is online and needs it.</param>
    public static OnlineServices Create(Func<Uri> address, INotificationService? notifications)
    {
        var server = new ServerConnection(address);
        return new(
            new BackendClient(server),
            new StorefrontClient(server),
            new AdClient(server),
            new OfferwallClient(server),
            notifications,
            new AnalyticsClient(server)
        );
    }
}
