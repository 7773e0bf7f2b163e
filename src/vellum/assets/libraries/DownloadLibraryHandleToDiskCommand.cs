namespace Vellum.Assets;

/// <summary>Completes when all of a handle's packages are on disk.</summary>
public sealed class DownloadLibraryHandleToDiskCommand(LibraryHandle libraryHandle)
    : AbstractLibraryHandleCommand(libraryHandle)
{
    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        LibraryHandle.OnDownloadToDiskComplete += HandleComplete;
        LibraryHandle.DownloadToDisk();
    }
}
