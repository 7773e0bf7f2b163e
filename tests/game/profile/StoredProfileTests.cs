/*
 * Checks that stored profiles stay readable. One test decrypts a fixed payload, which pins the
 * format itself. The other sends a fully filled profile through encryption and back and compares
 * the JSON, which pins the keys, their order and their values. The first is needed because a round
 * trip alone would still pass if both directions changed together.
 */
using System.Text;

namespace Corvane.Pallor.Tests.Profile;

public sealed class StoredProfileTests
{
    // Made outside the game, with PBKDF2-SHA1 and AES-128-CBC from the default pass phrase and salt.
    private const string KNOWN_FILE = "107a1fb5118dc78adec8abbbca11d7276218404873fdb57f5ca125ce922c6b7f";

    [Fact]
    public void A_file_in_the_stored_format_is_read_and_absent_keys_take_their_defaults()
    {
        var profile = new UserVO();

        // The hexadecimal text goes in as its ASCII characters, not as the bytes it spells.
        profile.DecryptFromLocalPayload(Encoding.ASCII.GetBytes(KNOWN_FILE), isShallow: false);

        Assert.Equal((500, 0, 1), (profile.TallowSoup, profile.Version, profile.UnlockedAbilitySlotCount));
        // A profile without recorded games answers with zero.
        Assert.Equal(0, profile.StatsVO.GetWins());
    }

    [Fact]
    public void Everything_in_a_profile_survives_the_trip_to_the_server_and_back()
    {
        // Key order and spacing must match the serializer's output exactly, and line breaks may
        // stand only between tokens. The counters from "W" to "LastWatchedAdTimestamps" run from 1
        // to 28, so a value stored under the wrong key shows up. Two amounts exceed a signed
        // 32-bit integer on purpose of range. A new profile field belongs in here at the place
        // where it is serialized.
        const string JSON = """
            {"Version":1,"ServerDataVersion":4000000000,"LastLocallySavedPlayfabId":null,"LastSyncedDeviceID":"A",
            "IsServerDataVersionValid":true,"HiddenEmail":"a*b@c.de","GDPRPrivacyConsentStatus":"AGREED",
            "GDPRConsentStatus":"DENIED","TallowSoup":5000000000,"PlayFabID":"ID","ActiveCharacter":"LUPIN",
            "UnlockedCharacters":["character_lupin"],"CharacterXPData":{},"SkinDataMap":{"character_lupin":
            {"CharacterSkinID":"a","AvailableEpisodeSkins":["b"],"WeaponSkins":{"weapon_size_small":"c"}}},
            "AvailableWeaponSkins":["d"],"OwnedCharacterSkins":["e"],"OwnedWeaponSkins":["f"],"AbilityLevels":{"BOMB":3},
            "AbilityLoadout":["BOMB"],"UnlockedAbilitySlotCount":2,"IsUpgradedAccount":true,
            "HasSeenOsricFenwickPrompt":true,"HasSeenTutorialPrompt":true,"HasAcceptedNotificationsRequest":true,
            "DoesOwnDoubleTallowSoupUpgrade":true,"HasPreGameBoost":true,"StatsVO":{"CharacterStats":{"character_lupin":
            {"S":{"episode_2":{"S":{"stage_3":{"W":1,"L":2,"M":3,"DD":4,"DR":5,"DB":6,"DH":7,"A":{"BOMB":8},
            "K":{"minion_flyer":9},"T":{"weapon_size_small":10},"S":{"LEFT":11}}},"P":12,"K":13,"B":14}},"J":15,"WC":16,
            "WJ":17}},"TallowSoupSpent":{"EPISODES":18},"TallowSoupEarned":{"ADS":19},"BestGlobalDreadScore":20,
            "GlobalWins":21},"DailyRewardTracking":{"StreakStartDataUTC":22,"LastCollectedDayUTC":23,"StreakLength":24},
            "MerchTransactions":[{"State":"STARTED","Subtotal":19.99,"CartItems":[{"ID":"g","Title":"h","Quantity":25}],
            "TallowSoupAwarded":26,"ErrorType":"HTTP","ErrorReason":null,"StartDateUTC":27,"EndDateUTC":-62135596800}],
            "UnlockedMerchOffers":["i"],"UnseenMerchOffers":["j"],"HasUnseenLoginUpsell":true,
            "LastWatchedAdTimestamps":{"k":28},"UnlockedEpisodes":["episode_2"],"EpisodeGoalMap":{"episode_2":
            {"GoalData":[7,1,4]}},"IsDreadRevealEpisodeSet":true,"DreadRevealEpisode":"CITY"}
            """;
        var original = new UserVO();
        original.Serialization.DeserializeFromJSONString(JSON);

        var copy = StoredData.ReadServerProfile(original.GetEncryptedServerPayload())!;

        // The literal is wrapped for reading only, so its line breaks go before the comparison.
        Assert.Equal(JSON.ReplaceLineEndings(""), copy.Serialization.SerializeToJSONString());
        Assert.Equal(EpisodeStageEnum.STAGE_3, copy.GetUnlockedStageForEpisode(EpisodeEnum.CITY));
        // A null character means no filter, so the 2 comes from the "L" of the one character with
        // records. A character or an episode without records gives zero.
        Assert.Equal(
            (2, 0, 0),
            (
                copy.StatsVO.GetLosses(null, EpisodeEnum.CITY),
                copy.StatsVO.GetLosses(CharacterEnum.CELESTA),
                copy.StatsVO.GetBestDreadScore(null, EpisodeEnum.PIRATE)
            )
        );
    }
}
