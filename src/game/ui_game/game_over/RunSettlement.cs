/*
 * Writes the results of one run to the user's profile and records in results what changed.
 * ProcessGameOver runs the steps: stats, soup, experience and the gold skin check for every run,
 * goals, other skins, merchandise and the login offer for a win, and two tracking events at the
 * end. Later steps read what earlier ones left behind, such as the previous level that
 * UpdateUnlockedSkins starts from, so their order matters. Amounts are added with no guard against
 * a second call here: call it once for a run, as PromptGameOverController does.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>Pays a finished run into the player's profile, and notes what changed for the cards.</summary>
internal sealed class RunSettlement(GameOverDataVO results, bool didPlayerWin)
{
    private readonly GameSessionVO m_Run = results.GameSession;
    private readonly UserVO m_User = User;

    private EpisodeEnum Episode => m_Run.EpisodeSession.Definition.Type;
    private EpisodeStageEnum Stage => m_Run.EpisodeSession.StageDefinition.Stage;
    private CharacterDefinitionVO CharacterDefinition => m_Run.CharacterSession.Definition;
    private CharacterEnum Character => CharacterDefinition.Type;
    private int Meters => Maths.RoundToInt((float)m_Run.MetersTravelled);

    /// <summary>
    /// Gives the extra amount alone, not the total: 150 with a multiplier of 0.2 gives 30.
    /// </summary>
    public static int GetDreadBonus(GameSessionVO run, int amount) =>
        Maths.RoundToInt(amount * run.DreadBonusMultiplier);

    public void ProcessGameOver()
    {
        if (FPSTracker.IsRunning)
            FPSTracker.Stop();
        Log.Info($"[FPS] {FPSTracker.FPSAvg:0} - [{FPSTracker.FPSMin:0}, {FPSTracker.FPSMax:0}]");

        UpdateUserStats();
        UpdateTallowSoup();
        UpdateXP();
        if (didPlayerWin)
            UpdateGoals();
        if (CharacterDefinition.CheckGoldSkinRequirement())
            results.UnlockedGoldSkinID = CharacterDefinition.GoldSkinID;
        if (didPlayerWin)
        {
            UpdateUnlockedSkins();
            UpdateUnlockedMerch();
            UpdateLoginUpsell();
        }
        TrackSessionComplete();
        TrackDamageBreakdown();
    }

    private void UpdateUserStats()
    {
        var stats = m_User.StatsVO;
        if (Stage == EpisodeStageEnum.DREAD)
        {
            // Read before TrackDreadRun, or the record could already be this run's own. A DREAD
            // run is counted here as neither a win nor a loss.
            results.PreviousDreadRecord = stats.GetBestDreadScore(episode: Episode);
            stats.TrackDreadRun(Character, Episode, m_Run.BossKillCounter);
        }
        else if (didPlayerWin)
            stats.IncrementWins(Character, Episode, Stage);
        else
            stats.IncrementLosses(Character, Episode, Stage);

        stats.AddDistanceTravelled(Character, Episode, Stage, Meters);
        stats.AddDamageStats(
            Character,
            Episode,
            Stage,
            m_Run.DamageDealt,
            m_Run.DamageReceived,
            m_Run.DamageBlocked,
            m_Run.DamageHealed
        );
        foreach (var ability in m_User.GetAbilityLoadout())
            stats.AddAbilitiesUsed(Character, Episode, Stage, ability, m_Run.GetAbilityUseCount(ability));
        foreach (var minion in MinionConstants.MINION_ORDER)
            stats.AddMinionsKilled(Character, Episode, Stage, minion, m_Run.GetMinionKillCount(minion));
        foreach (var size in Enum.GetValues<WeaponSizeEnum>())
            stats.AddWeaponsThrown(Character, Episode, Stage, size, m_Run.GetWeaponsThrownCount(size));
        foreach (var lane in Enum.GetValues<LaneEnum>())
            stats.AddSecondsInLane(Character, Episode, Stage, lane, m_Run.GetSecondsInLane(lane));
        stats.AddJumpCount(Character, m_Run.JumpCount);
        stats.TrackTimeStats(Character, m_Run.MostSecondsWithoutChangingLanes, m_Run.MostSecondsWithoutJumping);
    }

    private void UpdateTallowSoup()
    {
        // The bonus is worked out on the whole amount and given under its own type. If the run
        // obtained 150 and the multiplier is 0.2, the bonus is 30 and TotalTallowSoup is 180.
        int bonus = GetDreadBonus(m_Run, m_Run.TotalTallowSoupObtained);
        results.PreviousTallowSoup = m_User.TallowSoup;
        results.TotalTallowSoup = m_Run.TotalTallowSoupObtained + bonus;
        m_User.GiveTallowSoup(m_Run.TallowSoupFromPickups, TallowSoupEarnTypeEnum.COLLECTION);
        m_User.GiveTallowSoup(m_Run.TallowSoupFromKills, TallowSoupEarnTypeEnum.ENEMIES);
        m_User.GiveTallowSoup(bonus, TallowSoupEarnTypeEnum.DREAD_BONUS);
    }

    private void UpdateXP()
    {
        // Level and experience must be noted before AddCharacterXP changes them;
        // UpdateUnlockedSkins starts from this level, and whether the progress card is shown
        // depends on it too.
        results.PreviousLevel = m_User.GetCharacterLevel(Character);
        results.PreviousXP = m_User.GetCharacterXP(Character);
        results.TotalXP = m_Run.ExperiencePointsCollected + GetDreadBonus(m_Run, m_Run.ExperiencePointsCollected);
        m_User.AddCharacterXP(Character, results.TotalXP);
    }

    private void UpdateGoals()
    {
        CompleteGoal(EpisodeGoalEnum.WIN, TrackingConstants.EVENT_GOAL_COMPLETE_WIN);
        // The dread bonus does not count towards this goal; reaching the requirement exactly does.
        if (m_Run.TotalTallowSoupObtained >= m_Run.EpisodeSession.StageDefinition.TallowSoupGoalRequirement)
            CompleteGoal(EpisodeGoalEnum.TALLOW_SOUP, TrackingConstants.EVENT_GOAL_COMPLETE_TALLOW_SOUP);
        if (!m_Run.CharacterSession.HasPlayerTakenDamage)
            CompleteGoal(EpisodeGoalEnum.NO_DAMAGE, TrackingConstants.EVENT_GOAL_COMPLETE_NO_DAMAGE);
        // CompletedGoals holds WIN only when this run was the first to complete it, so later
        // STAGE_5 wins leave DreadRevealEpisode alone.
        if (Stage == EpisodeStageEnum.STAGE_5 && results.CompletedGoals.Contains(EpisodeGoalEnum.WIN))
            m_User.DreadRevealEpisode = Episode;
    }

    private void CompleteGoal(EpisodeGoalEnum goal, string eventName)
    {
        // A goal completed before gives no reward, no event and no entry in CompletedGoals.
        if (m_User.HasCompletedGoalForEpisodeStage(Episode, Stage, goal))
            return;
        m_User.SetGoalCompleteForEpisodeStage(Episode, Stage, goal);
        m_User.GiveTallowSoup(GoalUtil.GetRewardForEpisodeStage(Episode, Stage, goal), TallowSoupEarnTypeEnum.GOALS);
        results.CompletedGoals.Add(goal);
        TrackingManager.Track(
            eventName,
            (TrackingConstants.PROP_EPISODE, m_Run.EpisodeSession.Definition.ID),
            (TrackingConstants.PROP_STAGE, m_Run.EpisodeSession.StageDefinition.ID)
        );
    }

    private void UpdateUnlockedSkins()
    {
        var skinData = m_Run.Definition.SkinDataDefinition;
        // The var pattern matches whatever the value is; it only names the costume for the lines
        // below. A skin that is available already is neither added nor listed again.
        if (
            Stage == skinData.EpisodeSkinUnlockStage
            && CharacterDefinition.GetEpisodeSkinID(Episode) is var costume
            && !m_User.IsEpisodeSkinAvailable(Character, costume)
        )
        {
            m_User.MakeEpisodeSkinAvailable(Character, costume);
            results.UnlockedCharacterSkins.Add(costume);
        }

        // Going from level 3 to 5 checks levels 4 and 5; with no level gained the loop does not
        // run.
        for (int level = results.PreviousLevel + 1; level <= m_User.GetCharacterLevel(Character); level++)
        {
            // The two lists go by the same index: with unlock levels 5 and 10, reaching level 10
            // gives the second bonus skin.
            int index = skinData.CharacterBonusSkinUnlockLevels.IndexOf(level);
            if (index >= 0)
                results.UnlockedCharacterSkins.Add(CharacterDefinition.BonusSkinIDs[index]);
        }

        foreach (string weapon in skinData.GetWeaponSkinIDsUnlockedAtStage(Episode, Stage))
        {
            if (m_User.IsWeaponSkinAvailable(weapon))
                continue;
            m_User.MakeWeaponSkinAvailable(weapon);
            results.UnlockedWeaponSkins.Add(weapon);
        }
    }

    private void UpdateUnlockedMerch()
    {
        if (
            Application.SpecialOffersManager.GetMerchOfferID(Episode, Stage) is not { } id
            || !Application.SpecialOffersManager.TryUnlockMerchOffer(id)
        )
            return;

        // The offer is unlocked by now, but a card needs a product that the shop knows. If there
        // is none, which includes the shop being unavailable, the unlock is undone below and an
        // event is sent instead.
        if (Application.ShopifyManager.GetMerchProductByID(id) != null)
        {
            results.UnlockedMerch.Add(id);
            return;
        }
        m_User.RemoveUnseenMerchOffer(id);
        m_User.LockMerchOffer(id);
        TrackingManager.Track(
            TrackingConstants.EVENT_MERCH_UNLOCK_FROM_GAMEPLAY_DOES_NOT_EXIST,
            (TrackingConstants.PROP_SPECIAL_MERCH_OFFER_ID, id)
        );
    }

    private void UpdateLoginUpsell() =>
        results.ShouldShowLoginUpsell = Application.SpecialOffersManager.TryUnlockLoginUpsellFromWins();

    /// <summary>
    /// These are eight parameters; with the two that TrackEvent adds they reach the limit of ten,
    /// so one more would throw.
    /// </summary>
    private void TrackSessionComplete() =>
        TrackingManager.Track(
            TrackingConstants.EVENT_GAME_SESSION_COMPLETE,
            (TrackingConstants.PROP_DID_WIN, didPlayerWin),
            (
                TrackingConstants.PROP_CHARACTER_HP_PERCENT,
                TrackingManager.GetPercentageParam(
                    m_Run.CharacterSession.CurrentHitPoints,
                    m_Run.CharacterSession.TotalHitPoints
                )
            ),
            (TrackingConstants.PROP_BOSS_KILL_COUNT, m_Run.BossKillCounter),
            (TrackingConstants.PROP_CHARACTER, CharacterDefinition.ID),
            (TrackingConstants.PROP_EPISODE, m_Run.EpisodeSession.Definition.ID),
            (TrackingConstants.PROP_STAGE, m_Run.EpisodeSession.StageDefinition.ID),
            (TrackingConstants.PROP_DISTANCE, Meters),
            (TrackingConstants.PROP_PHASE, m_Run.GamePhase)
        );

    private void TrackDamageBreakdown()
    {
        // Damage of 30 out of a total of 120 gives a share of 25. Without damage the total is 0
        // and each share is 0.
        int total = m_Run.DamageMap.Values.Sum();
        // One parameter for each damage type but NONE, named by prefix and type. With the last
        // damage type and the two common ones, more than seven types would exceed the limit of
        // ten.
        var shares = Enum.GetValues<DamageEnum>()
            .Where(source => source != DamageEnum.NONE)
            .Select(source =>
                (
                    TrackingConstants.PROP_DAMAGE_PERCENT_PREFIX + source,
                    (object)TrackingManager.GetPercentageParam(m_Run.DamageMap.GetValueOrDefault(source), total)
                )
            );
        TrackingManager.Track(
            TrackingConstants.EVENT_GAME_DAMAGE_BREAKDOWN,
            [.. shares, (TrackingConstants.PROP_LAST_DAMAGE_TYPE, m_Run.LastDamageType.ToString())]
        );
    }
}
