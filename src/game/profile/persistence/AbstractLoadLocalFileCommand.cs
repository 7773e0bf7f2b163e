namespace Corvane.Pallor.Profile;

/// <summary>Reads one of the device's files.</summary>
public abstract class AbstractLoadLocalFileCommand(string filePath) : AbstractParentCommand
{
    /// <summary>Null when the file is absent or unreadable.</summary>
    protected byte[]? Payload { get; private set; }

    protected override void ExecuteActual() =>
        RunChild(
            new LoadFromDiskCommand(filePath),
            read =>
            {
                Payload = read.GetFileData(filePath);
                CompleteCommand();
            }
        );

    protected override void DisposeSelf()
    {
        Payload = null;
        base.DisposeSelf();
    }
}
