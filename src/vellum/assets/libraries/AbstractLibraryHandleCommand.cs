namespace Vellum.Assets;

/// <summary>One operation of a library handle as a command. On a failure it raises <see cref="OnError"/> and never completes.</summary>
public abstract class AbstractLibraryHandleCommand(LibraryHandle libraryHandle) : AbstractCommand
{
    public event EventHandler? OnError;

    protected LibraryHandle LibraryHandle { get; } = libraryHandle;

    protected override void ExecuteActual() => LibraryHandle.OnError += HandleError;

    protected void HandleComplete(object? sender, EventArgs e) => CompleteCommand();

    protected override void DisposeSelf()
    {
        LibraryHandle.OnDownloadToDiskComplete -= HandleComplete;
        LibraryHandle.OnLoadIntoMemoryComplete -= HandleComplete;
        LibraryHandle.OnError -= HandleError;
        OnError = null;
        base.DisposeSelf();
    }

    private void HandleError(object? sender, EventArgs e) => OnError.Dispatch(this);
}
