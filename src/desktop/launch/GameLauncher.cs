using Corvane.Pallor.Online;

namespace Corvane.Pallor.Desktop;

/// <summary>The one place where the game is put together, whichever host runs it.</summary>
public static class GameLauncher
{
    private const string START_SCENE = "SceneStart";

    /// <summary>Hands the game its services and loads its first scene. The engine must have been started.</summary>
    /// <param name="server">Gives the server's address; it is asked only while the network counts as reachable.</param>
    public static void Start(Func<Uri> server, INotificationService? notifications = null)
    {
        StoredTypes.Register(typeof(VBehaviour).Assembly);
        StoredTypes.Register(typeof(PallorApplication).Assembly);
        StoredTypes.Register(typeof(OnlineClients).Assembly);
        OnlineServices.Current = OnlineClients.Create(server, notifications);
        SceneManager.LoadScene(START_SCENE);
    }
}
