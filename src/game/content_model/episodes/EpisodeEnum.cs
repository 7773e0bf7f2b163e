namespace Corvane.Pallor.ContentModel;

/// <summary>The four episodes.</summary>
public enum EpisodeEnum
{
    PIRATE,
    CITY,
    JUNKYARD,
    LIBRARY,
}
