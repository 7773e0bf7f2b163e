namespace Corvane.Pallor.Online;

/// <summary>The demonstration checkout. It asks for no payment data.</summary>
public sealed class CheckoutSheetContent : AbstractSheetContent
{
    public const string PREFAB = "CheckoutSheet_VProc.prefab";

    /// <summary>Lines of text, never more than this, that <see cref="LinesText"/> has room for.</summary>
    public const int MAX_LINES = 6;

    public TextLabel LinesText = null!;
    public TextLabel TotalText = null!;
    public Button OrderButton = null!;
}
