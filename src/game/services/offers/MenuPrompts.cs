namespace Corvane.Pallor.Services;

/// <summary>What the main menu's checks need to know before they open a prompt.</summary>
internal static class MenuPrompts
{
    /// <summary>
    /// Offline, a prompt whose art was never downloaded would end every visit to the menu in the fatal error; it waits
    /// for a launch with a network.
    /// </summary>
    public static bool CanLoad(AbstractContentController prompt)
    {
        if (PallorApplication.Instance.IsConnectedToNetwork)
        {
            return true;
        }

        using var libraries = new LibraryLoader(prompt.ContentRequiredLibraries);
        return libraries.IsDownloaded;
    }
}
