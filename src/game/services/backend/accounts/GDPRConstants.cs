namespace Corvane.Pallor.Services;

/// <summary>What the player's answer to the age question allows.</summary>
public static class GDPRConstants
{
    public static bool CanUserConsentToAds(GDPRConsentEnum status) => status == GDPRConsentEnum.AGREED;

    public static bool CanUserCreateAnAccount(GDPRConsentEnum status) => status == GDPRConsentEnum.AGREED;
}
