namespace Corvane.Pallor.Content.Screens;

/// <summary>The colours of the interface.</summary>
public static class Palette
{
    public static readonly Color NIGHT = Color.Hex("#1B1633");
    public static readonly Color PLUM = Color.Hex("#3A2454");
    public static readonly Color CURTAIN = Color.Hex("#A3243B");
    public static readonly Color BRASS = Color.Hex("#E0A93B");
    public static readonly Color PARCHMENT = Color.Hex("#F6E9CC");
    public static readonly Color FLAME = Color.Hex("#FF8A3D");
    public static readonly Color GOOD = Color.Hex("#5CC98B");

    /// <summary>Outlines, and text on parchment.</summary>
    public static readonly Color INK = Color.Hex("#24122B");

    /// <summary>Lesser text on parchment.</summary>
    public static readonly Color SEPIA = Color.Hex("#6B4A2E");

    /// <summary>Lesser text on night.</summary>
    public static readonly Color MIST = Color.Hex("#B9AED6");

    /// <summary>Lit text and glows on night.</summary>
    public static readonly Color LAMP = Color.Hex("#FFD982");

    /// <summary>Warnings on night.</summary>
    public static readonly Color ALARM = Color.Hex("#FF7B86");

    /// <summary>What dims the screen behind a sheet.</summary>
    public static readonly Color SHADE = Color.Hex("#0D0A1C");

    public static Color Faded(this Color color, float alpha) => new(color.R, color.G, color.B, alpha);
}
