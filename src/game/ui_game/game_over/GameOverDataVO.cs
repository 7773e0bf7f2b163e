namespace Corvane.Pallor.UIGame;

/// <summary>What the settlement of a run found, for the cards to show.</summary>
public sealed class GameOverDataVO : VAbstractDataVO
{
    public GameSessionVO GameSession = null!;

    /// <summary>The soup counter that the cards share.</summary>
    public CanvasGroup TallowSoupControl = null!;
    public TextLabel TallowSoupText = null!;

    public long PreviousTallowSoup;
    public int PreviousLevel;
    public int PreviousXP;
    public long PreviousDreadRecord;

    /// <summary>From pickups, kills and the dread bonus, but not from goals.</summary>
    public int TotalTallowSoup;
    public int TotalXP;

    /// <summary>The goals that this run completed for the first time.</summary>
    public List<EpisodeGoalEnum> CompletedGoals = [];
    public List<string> UnlockedCharacterSkins = [];
    public List<string> UnlockedWeaponSkins = [];
    public string? UnlockedGoldSkinID;
    public List<string> UnlockedMerch = [];
    public bool ShouldShowLoginUpsell;

    /// <summary>The cards that tell of these results, in the order in which they are shown.</summary>
    public IEnumerable<GameOverCardVO> BuildMainCardSequence(bool didPlayerWin)
    {
        bool isDread = GameSession.EpisodeSession.StageDefinition.Stage == EpisodeStageEnum.DREAD;
        yield return new()
        {
            Type =
                isDread ? GameOverCardEnum.DREAD
                : didPlayerWin ? GameOverCardEnum.WIN
                : GameOverCardEnum.LOSE,
        };
        yield return new() { Type = GameOverCardEnum.KILLS };
        if (PreviousLevel < GameSession.Definition.XPDefinition.CharacterMaxLevel)
            yield return new() { Type = GameOverCardEnum.PROGRESS };
        foreach (string id in UnlockedMerch)
            yield return new() { Type = GameOverCardEnum.MERCH, MerchID = id };
        foreach (string id in UnlockedCharacterSkins)
            yield return new() { Type = GameOverCardEnum.UNLOCK_CHARACTER_SKIN, SkinID = id };
        if (!string.IsNullOrEmpty(UnlockedGoldSkinID))
            yield return new() { Type = GameOverCardEnum.UNLOCK_CHARACTER_SKIN, SkinID = UnlockedGoldSkinID };
        foreach (string id in UnlockedWeaponSkins)
            yield return new() { Type = GameOverCardEnum.UNLOCK_WEAPON_SKIN, SkinID = id };
        if (ShouldShowLoginUpsell)
            yield return new() { Type = GameOverCardEnum.LOGIN };
        yield return new() { Type = GameOverCardEnum.STATS };
    }
}
