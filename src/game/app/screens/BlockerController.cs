namespace Corvane.Pallor.App;

/// <summary>A screen that only swallows the input of everything behind it.</summary>
public sealed class BlockerController() : AbstractPallorController(ContentGroupConstants.UGUI_BLOCKER, PREFAB)
{
    public const string PREFAB = "Blocker_VProc.prefab";

    protected override void PlayIn() => PlayInComplete();

    protected override void PlayOut() => PlayOutComplete();
}
