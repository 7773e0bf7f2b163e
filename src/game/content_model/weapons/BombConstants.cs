namespace Corvane.Pallor.ContentModel;

/// <summary>The identifier of the bomb.</summary>
public static class BombConstants
{
    public const string ID = "ID_BOMB";
}
