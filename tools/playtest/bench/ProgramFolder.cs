namespace Corvane.Pallor.Playtest;

/// <summary>
/// Lays out the real program's data folder for a returning player who owns every episode and has had the rehearsal,
/// so that the program opens on the menu with every fight one tap away. The game itself makes the profile and its
/// server's account, in a launch of its own, and the folders are then laid where the program keeps them. That launch
/// has no picture to take the runners' portraits from, so they are left behind, and the program takes them at its
/// start-up as it does at a player's first launch.
/// </summary>
internal static class ProgramFolder
{
    /// <param name="dataDirectory">What the program is given as its data folder.</param>
    /// <param name="deviceID">
    /// The device's identity, which the program finds in its device folder: a command line would show it to every user.
    /// </param>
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
            string deviceFolder = Path.Combine(dataDirectory, "device");
            Copy(device.Folder, deviceFolder, leaveOut: CharacterPortraitUtil.PORTRAIT_ROOT);
            File.WriteAllText(Path.Combine(deviceFolder, DeviceFolder.IDENTITY_FILE), deviceID);
        }
        // The database is copied whole once its server has let it go.
        server.Server.Dispose();
        Copy(server.DataFolder, Path.Combine(dataDirectory, "server"));
    }

    private static void Copy(string from, string to, string? leaveOut = null)
    {
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            if (leaveOut != null && relative.StartsWith(leaveOut, StringComparison.Ordinal))
                continue;
            string copy = Path.Combine(to, relative);
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
