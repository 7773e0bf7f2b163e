namespace Corvane.Pallor.Profile;

/// <summary>The player's answer to a consent question.</summary>
public enum GDPRConsentEnum
{
    NOT_ANSWERED,
    AGREED,
    DENIED,
}
