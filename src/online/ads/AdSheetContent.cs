namespace Corvane.Pallor.Online;

/// <summary>The demonstration video ad.</summary>
public sealed class AdSheetContent : AbstractSheetContent
{
    public const string PREFAB = "AdSheet_VProc.prefab";

    public TextLabel HeadlineText = null!;
    public TextLabel BodyText = null!;
    public Image Picture = null!;

    /// <summary>The pictures that an ad may name; any other name leaves the layout's own.</summary>
    public Dictionary<string, Sprite> Pictures = [];

    /// <summary>Counts down, and then says that the ad is over.</summary>
    public TextLabel StatusText = null!;

    /// <summary>A filled image that runs from empty to full.</summary>
    public Image ProgressFill = null!;

    /// <summary>Opens the advertised page.</summary>
    public Button LinkButton = null!;
}
