/*
 * Turns a comma-separated list from the app data into libraries, registers them, and deletes their
 * files through one handle. Completion comes from the handle's event, or at once when the list is
 * empty.
 */
namespace Corvane.Pallor.App;

/// <summary>Deletes the cached files of the libraries that the app data marks as stale.</summary>
public sealed class WipeCachedBundlesCommand : AbstractCommand
{
    private LibraryHandle? m_LibraryHandle;

    protected override void ExecuteActual()
    {
        // Blank entries are dropped and spaces trimmed, so "a, ,b" gives a and b; null gives an
        // empty list.
        var keys =
            Application.AppDataVO.Launch.CacheClearMainBundles?.Split(
                ',',
                StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries
            ) ?? [];
        var libraries = Array.ConvertAll(keys, AssetManagerUtil.PrimeLibraryVOForDeletion);
        if (libraries.Length == 0)
        {
            CompleteCommand();
            return;
        }
        Array.ForEach(libraries, AssetManager.Instance.AddLibraryVO);
        m_LibraryHandle = LibraryHandle.Create("Cache Clear", libraries);
        // Attached before the deletion starts, so that a deletion that ends immediately still
        // completes the command.
        m_LibraryHandle.OnDeleteFromDiskComplete += (_, _) => CompleteCommand();
        m_LibraryHandle.DeleteFromDisk();
    }

    protected override void CompleteCommand()
    {
        // The handle is still null here when there was nothing to delete.
        Janitor.SafeDispose(m_LibraryHandle);
        Application.TrackingManager.TrackEvent("EVENT_WIPE_CACHED_BUNDLES_COMPLETE");
        base.CompleteCommand();
    }

    protected override void DisposeSelf()
    {
        Janitor.SafeDispose(m_LibraryHandle);
        base.DisposeSelf();
    }
}
