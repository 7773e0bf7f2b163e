/*
 * Walks the enumerations behind stages, episodes, characters, abilities, minions, weapon sizes and
 * goals, and follows each member to its definition, then to the texts and sprites which that
 * definition names. Run stores its arguments in fields first, because the check methods and the
 * two helpers, RequireTexts and RequireSprites, read them from there. CheckEach runs each member
 * on its own, so a failed lookup costs only the rest of that member's checks. A few rules on
 * levels, slot prices and daily rewards follow, and these run outside that protection.
 */
namespace Corvane.Pallor.Content.Packing;

/// <summary>Whatever a player can earn, buy or be shown after a run has its definition, its texts and its pictures.</summary>
internal sealed class ProgressionCheck : IContentCheck
{
    /// <summary>
    /// These three are null until Run assigns them, so no check method may be called before that. A
    /// later Run replaces them, which means that one instance must not serve two runs at once.
    /// </summary>
    private Catalogue m_Catalogue = null!;
    private AppDataVO m_AppData = null!;
    private Problems m_Problems = null!;

    private GameDefinitionVO Game => m_AppData.GameDefinition;

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        (m_Catalogue, m_AppData, m_Problems) = (catalogue, appData, problems);
        CheckEach<EpisodeStageEnum>(CheckStage);
        CheckEach<EpisodeEnum>(CheckEpisode);
        CheckEach<CharacterEnum>(CheckCharacter);
        CheckEach<AbilityTypeEnum>(CheckAbility);
        // Minions have no definition to look up here: the portrait's name is worked out from the
        // enum member and sought in one fixed lookup.
        CheckEach<MinionOptionsEnum>(minion =>
            RequireSprites(null, MinionDetailsControl.SPRITE_LOOKUP, MinionDetailsControl.GetPortraitName(minion))
        );
        CheckEach<WeaponSizeEnum>(CheckWeaponSkins);
        CheckEach<EpisodeGoalEnum>(goal =>
            problems.Require(
                Game.GoalDataDefinition.GoalRewards.ContainsKey(EpisodeConstants.GetIDForGoal(goal)),
                $"{goal}",
                "has no reward"
            )
        );

        var xp = Game.XPDefinition;
        // The last level must fall on the XP interval or be a bonus costume level. With a maximum
        // of 20, an interval of 5 leaves no remainder and passes, while 6 leaves 2, so 20 must
        // then be among the costume levels. Testing the interval for more than 0 first keeps the
        // remainder from dividing by zero.
        bool hasLastUnlock =
            xp.XPInterval > 0 && xp.CharacterMaxLevel % xp.XPInterval == 0
            || Game.SkinDataDefinition.CharacterBonusSkinUnlockLevels.Contains(xp.CharacterMaxLevel);
        problems.Require(hasLastUnlock, "XPDefinition", "the last level unlocks nothing");
        // Slots that are unlocked from the start have no price, so with 5 slots and 2 of them open
        // the list must hold exactly 3.
        problems.Require(
            Game.InitialSetup.AbilitySlotCosts.Count
                == AbilityConstants.SLOT_COUNT - AbilityConstants.DEFAULT_UNLOCKED_SLOTS,
            "AbilitySlotCosts",
            "needs a price for each locked slot"
        );
        problems.Require(appData.DailyRewards.StreakDayReward.Count > 0, "StreakDayReward", "is empty");
    }

    // A lookup of an unknown identifier throws, which is then reported under the member's name.
    private void CheckEach<T>(Action<T> check)
        where T : struct, Enum
    {
        // The members come from the enumeration and not from the data, so a new member without a
        // definition is reported as soon as it exists.
        foreach (var member in Enum.GetValues<T>())
            m_Problems.Attempt($"{member}", () => check(member));
    }

    private void CheckStage(EpisodeStageEnum type) => RequireTexts(Game.GetStageDefinitionByType(type).DifficultyKey);

    private void CheckEpisode(EpisodeEnum type)
    {
        // Both lookups come before any rule, so an unknown episode or boss ends the check of this
        // episode with a single report.
        var episode = Game.GetEpisodeDefinitionByType(type);
        var boss = Game.GetBossDefinitionByID(episode.BossID);
        RequireTexts(episode.TitleKey, episode.ShortTitleKey, episode.BossNameKey);
        RequireSprites(
            boss.BossUIAssetLibrary,
            boss.BossUIAssetLibraryLookup,
            boss.BossPortraitIconName,
            boss.BossPortraitIconNameHurt,
            EpisodeConstants.TITLE_IMAGE_NAME
        );
        RequireSprites(
            episode.PromoAssetLibrary,
            episode.PromoAssetLibraryLookUp,
            EpisodeSelectControl.STAGE_CARD_BACKGROUND_NAME
        );
        // The episode names a win library for its boss by itself, and the boss names its own. The
        // two must agree, because the sprites required next are sought in the boss's library.
        m_Problems.Require(
            episode.GetGameOverWinAssetLibraryForBoss(boss.Type) == boss.BossUIAssetLibrary,
            episode.ID,
            $"must take its boss's win pictures from {boss.BossUIAssetLibrary}"
        );
        // The cards load no library for the boss, so its pictures must lie in the one that the display holds.
        RequireSprites(
            boss.BossUIAssetLibrary,
            episode.GetGameOverWinAssetLookUpForBoss(boss.Type),
            EpisodeConstants.EPISODE_GAME_OVER_WIN_ICON,
            EpisodeConstants.EPISODE_GAME_OVER_DREAD_ICON
        );
        // Each character has its own win library and lookup within the episode, so one missing
        // entry affects only that pairing. No dread icon is asked for here, unlike for the boss.
        foreach (var character in CharacterConstants.CHARACTER_ORDER)
            RequireSprites(
                episode.GetGameOverWinAssetLibraryForCharacter(character),
                episode.GetGameOverWinAssetLookUpForCharacter(character),
                EpisodeConstants.EPISODE_GAME_OVER_WIN_ICON
            );
    }

    private void CheckCharacter(CharacterEnum type)
    {
        var character = Game.GetCharacterDefinitionByType(type);
        RequireTexts(
            character.NameKey,
            character.DescriptionKey,
            character.PositiveTraitKey,
            character.NegativeTraitKey
        );
        RequireSprites(
            character.CharacterUIAssetLibrary,
            character.CharacterUIAssetLookup,
            character.CharacterPortraitIconName,
            character.CharacterPortraitIconNameHurt,
            CharacterConstants.EPISODE_GAME_OVER_LOSE_ICON
        );
        // Only the counts are compared here. Whether each ID leads to a bonus costume of this
        // character is left to CheckCostume below.
        m_Problems.Require(
            character.BonusSkinIDs.Count == Game.SkinDataDefinition.CharacterBonusSkinUnlockLevels.Count,
            character.ID,
            "needs one bonus costume for each unlock level"
        );

        // Costumes are reached through the character's own lists, one for each episode in the play
        // order, then the bonus ones and the gold one. The type passed along is the one that the
        // list implies.
        foreach (var episode in EpisodeConstants.EPISODE_ORDER)
            CheckCostume(character.GetEpisodeSkinID(episode), type, CharacterSkinTypeEnum.EPISODE);
        foreach (string id in character.BonusSkinIDs)
            CheckCostume(id, type, CharacterSkinTypeEnum.BONUS);
        CheckCostume(character.GoldSkinID, type, CharacterSkinTypeEnum.GOLD);
    }

    private void CheckCostume(string id, CharacterEnum wearer, CharacterSkinTypeEnum type)
    {
        var skin = Game.GetCharacterSkinDefinitionByID(id);
        RequireTexts(skin.NameKey);
        // The costume states its wearer and type itself, so an ID copied into the wrong
        // character's list, or a gold costume among the bonus ones, is found by this disagreement.
        m_Problems.Require(
            skin.Character == wearer && skin.Type == type,
            id,
            $"is listed as a {type} costume of {wearer}"
        );
    }

    private void CheckAbility(AbilityTypeEnum type)
    {
        var ability = Game.GetAbilityDefinitionByType(type);
        RequireTexts(ability.TitleKey, ability.DescriptionKey);
        RequireSprites(null, LibraryConstants.ABILITY_SPRITES, ability.IconName);
        RequireSprites(null, LibraryConstants.META_GAME_SPRITES, AbilityConstants.GetIconName(ability.StatType));
    }

    private void CheckWeaponSkins(WeaponSizeEnum size)
    {
        m_Problems.Require(
            Game.SkinDataDefinition.WeaponSizeUnlockStages.ContainsKey(WeaponConstants.GetIDForSize(size)),
            $"{size}",
            "has no unlock stage"
        );
        // The definitions are looked up one at a time as the loop advances. An unknown ID
        // therefore throws after the weapons before it have been checked, and leaves the rest of
        // this size unchecked.
        foreach (
            var weapon in Game.SkinDataDefinition.GetAllWeaponSkinIDsForSize(size).Select(Game.GetWeaponDefinitionByID)
        )
        {
            RequireTexts(weapon.NameKey);
            RequireSprites(null, weapon.IconLookup, weapon.IconName);
            m_Problems.Require(weapon.Size == size, weapon.ID, $"is listed as a {size} weapon");
        }
    }

    private void RequireTexts(params string[] keys)
    {
        // An empty key stands for a text that is left out on purpose, so it is skipped. Any other
        // key may be found in either the default copy or the app data's copy.
        foreach (string key in keys.Where(key => key != ""))
            m_Problems.Require(
                CopyConstants.DefaultCopy.ContainsKey(key) || m_AppData.Copy.ContainsKey(key),
                key,
                "has no text"
            );
    }

    /// <param name="libraryKey">The library that will be loaded when the sprites are needed; null accepts any.</param>
    private void RequireSprites(string? libraryKey, string lookupKey, params string[] names)
    {
        var library = m_Catalogue.LibraryOf(lookupKey);
        // With no library key given, the found library is compared with itself, so only a lookup
        // that lies in no library fails. Returning here gives one report for the lookup instead of
        // one for each sprite, and keeps a null library from the loop below.
        if (
            !m_Problems.Require(
                library != null && (libraryKey ?? library.Key) == library.Key,
                lookupKey,
                $"must be in {libraryKey ?? "a library"}"
            )
        )
            return;
        foreach (string name in names)
            m_Problems.Require(library!.Sprites.ContainsKey(name), lookupKey, $"has no sprite {name}");
    }
}
