namespace Vellum.Assets;

/// <summary>The step at which a library failed.</summary>
public enum LibraryHandleErrorEnum
{
    NONE,
    DOWNLOAD_TO_DISK,
    LOAD_INTO_MEMORY,
    DELETE_FROM_DISK,
}

/// <summary>Carries the library handle that has failed.</summary>
public sealed class LibraryHandleErrorEventArgs(LibraryHandle libraryHandle) : EventArgs
{
    public LibraryHandle LibraryHandle { get; } = libraryHandle;
}
