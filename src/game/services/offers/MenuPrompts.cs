namespace Corvane.Pallor.Services;

/// <summary>What the main menu's checks need to know before they open a prompt.</summary>
internal static class MenuPrompts
{
    /// <summary>
    /// A launch that is offline, or could not log in, has nowhere to download from. A prompt whose art is missing would
    /// then end every visit to the menu in the fatal error, so it waits for a better launch.
    /// </summary>
    public static bool CanLoad(AbstractContentController prompt)
    {
        if (AssetManager.Instance.HasDefaultLibraryAssetBundlesURL)
        {
            return true;
        }

        using var libraries = new LibraryLoader(prompt.ContentRequiredLibraries);
        return libraries.IsDownloaded;
    }
}
