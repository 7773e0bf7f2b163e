namespace Corvane.Pallor.Playtest;

/// <summary>
/// Lays out the real program's data folder for a returning player who owns every episode and has had the rehearsal,
/// so that the program opens on the menu with every fight one tap away. The game itself makes the profile and its
/// server's account, in a launch of its own, and the folders are then laid where the program keeps them.
/// </summary>
internal static class ProgramFolder
{
    /// <param name="dataDirectory">What the program is given as its data folder.</param>
    /// <param name="deviceID">What the program is given as its device's identity.</param>
    public static void Prepare(string dataDirectory, string deviceID)
    {
        using var server = new TestServer();
        using (var device = new TestDevice(server) { DeviceID = deviceID })
        {
            device.Launch(game =>
            {
                game.ReachMenu();
                foreach (var episode in Enum.GetValues<EpisodeEnum>())
                    game.User.UnlockEpisode(episode);
                game.PlayStage(EpisodeEnum.PIRATE, EpisodeStageEnum.STAGE_1);
                game.App.ExitGameToMainMenu();
                game.WaitFor<ViewMainContent>();
                game.ReachMenu().CloseWindow();
            });
            Copy(device.Folder, Path.Combine(dataDirectory, "device"));
        }
        // The database is copied whole once its server has let it go.
        server.Server.Dispose();
        Copy(server.DataFolder, Path.Combine(dataDirectory, "server"));
    }

    private static void Copy(string from, string to)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
