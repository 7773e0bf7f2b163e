namespace Corvane.Pallor.Services;

/// <summary>What a server message does.</summary>
public enum ServerMessageTypeEnum
{
    AWARD_TALLOW_SOUP,
}
