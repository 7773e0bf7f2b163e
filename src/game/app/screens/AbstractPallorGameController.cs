namespace Corvane.Pallor.App;

/// <summary>Base of the run's root screen, whose content is the 3D world and has no canvas.</summary>
public abstract class AbstractPallorGameController(
    string contentGroupID,
    string contentPrefabID,
    string[]? contentRequiredLibraries = null
) : AbstractLoadReportingController(contentGroupID, contentPrefabID, contentRequiredLibraries);
