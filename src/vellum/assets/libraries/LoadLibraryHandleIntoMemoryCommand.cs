namespace Vellum.Assets;

/// <summary>Completes when all of a handle's packages are in memory.</summary>
public sealed class LoadLibraryHandleIntoMemoryCommand(LibraryHandle libraryHandle)
    : AbstractLibraryHandleCommand(libraryHandle)
{
    protected override void ExecuteActual()
    {
        base.ExecuteActual();
        LibraryHandle.OnLoadIntoMemoryComplete += HandleComplete;
        LibraryHandle.LoadIntoMemory(GlobalAssetLookupMergeRuleEnum.OVERWRITE_EXISTING);
    }
}
