/*
 * Holds the limits for video and rewarded ads, with one AdContextVO for each placement name.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The ad placements, by name.</summary>
public sealed class AdsDefinitionVO : AbstractDefinitionVO
{
    public Dictionary<string, AdContextVO> VideoAds = [];
    public Dictionary<string, AdContextVO> RewardedAds = [];

    protected override void MapKeys(KeyMapper keys)
    {
        // Content uses the key "InterstitialAds" for this field.
        keys.DictionaryVO(ref VideoAds, "InterstitialAds");
        keys.DictionaryVO(ref RewardedAds);
    }
}
