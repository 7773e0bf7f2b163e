/*
 * Checks that the game can be finished from an empty device. Run builds the Campaign inside the
 * launch; Play then wins STAGE_1 to STAGE_5 of each episode, DREAD of each, and last buys a
 * character and a costume. Win and SaveUp repeat PlayOnce until a stage is won or a price is met,
 * and throw when their limit of tries is used up.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>Plays the whole game from a first launch as an ordinary player, by pointer and keys alone.</summary>
internal sealed class Campaign(GameDriver game, int seed)
{
    private const int MOST_ATTEMPTS = 30;
    private const int MOST_REPLAYS_FOR_AN_EPISODE = 3;
    private const AbilityTypeEnum FAVOURITE_ABILITY = AbilityTypeEnum.SHIELD;

    private readonly Shopper m_Shopper = new(game);
    private int m_Runs;

    private GameDefinitionVO Definitions => game.App.AppDataVO.GameDefinition;

    public static void Run(int seed)
    {
        using var device = new TestDevice();
        device.Launch(game => new Campaign(game, seed).Play(), new LaunchSetup { Seed = seed });
    }

    private void Play()
    {
        game.ReachMenu();
        foreach (var episode in Enum.GetValues<EpisodeEnum>())
        {
            if (!game.User.IsEpisodeUnlocked(episode))
            {
                // The loop has already won the previous episode, so its fourth stage can be
                // replayed for soup. The first episode has none before it and must be unlocked
                // from the start.
                SaveUp(Definitions.GetEpisodeDefinitionByType(episode).Cost, episode - 1, MOST_REPLAYS_FOR_AN_EPISODE);
                m_Shopper.BuyEpisode(episode);
            }

            for (var stage = EpisodeStageEnum.STAGE_1; stage <= EpisodeStageEnum.STAGE_5; stage++)
            {
                Win(episode, stage);
                // No replay is made for the ability: it waits until a win leaves enough soup, and
                // its cost lowers the balance with which the next SaveUp starts.
                if (
                    !game.User.IsAbilityUnlocked(FAVOURITE_ABILITY)
                    && game.User.TallowSoup >= Definitions.GetAbilityDefinitionByType(FAVOURITE_ABILITY).Cost
                )
                    m_Shopper.BuyAbility(FAVOURITE_ABILITY);
            }
        }

        foreach (var episode in Enum.GetValues<EpisodeEnum>())
            Win(episode, EpisodeStageEnum.DREAD);
        BuyKeepsakes();
        game.CloseWindow();
        Console.WriteLine($"finished in {m_Runs} runs and {game.Host.Clock.Seconds / 60:F0} minutes of play");
    }

    private void BuyKeepsakes()
    {
        var character = Definitions.GetCharacterDefinitionByType(CharacterEnum.LUPIN);
        SaveUp(character.UnlockCost, EpisodeEnum.LIBRARY, MOST_ATTEMPTS);
        m_Shopper.BuyCharacter(character.Type);

        var costume = Definitions.CharacterSkinDefinitions.First(skin =>
            skin.ID.StartsWith("grinwick_episode", StringComparison.Ordinal)
        );
        // SaveUp compares the whole balance with one price, so the character must be paid for
        // first, or the same soup would count towards both.
        SaveUp(costume.Cost, EpisodeEnum.LIBRARY, MOST_ATTEMPTS);
        m_Shopper.BuyCostume(costume.ID);
    }

    private void SaveUp(int price, EpisodeEnum episode, int mostReplays)
    {
        // The balance is tested before the count, so with a limit of 3 the third replay can still
        // meet the price.
        for (int replays = 0; game.User.TallowSoup < price; replays++)
        {
            if (replays == mostReplays)
                throw game.Failure(
                    $"{replays} replays of {episode} leave {game.User.TallowSoup} soup, short of {price}."
                );
            PlayOnce(episode, EpisodeStageEnum.STAGE_4);
        }
    }

    private void Win(EpisodeEnum episode, EpisodeStageEnum stage)
    {
        for (int attempts = 1; !PlayOnce(episode, stage); attempts++)
            if (attempts == MOST_ATTEMPTS)
                throw game.Failure($"{episode} {stage} was lost {attempts} times.");
    }

    private bool PlayOnce(EpisodeEnum episode, EpisodeStageEnum stage)
    {
        // The counter gives each attempt its own number, so a retry differs from the lost try:
        // seed 2 yields 2000, then 2001.
        var pilot = new Pilot(game.PlayStage(episode, stage), Skill.Ordinary, seed * 1000 + m_Runs++);
        var record = RunRecord.Play(game, pilot, episode, stage);
        game.ReachMenu();
        Console.WriteLine($"{record}  balance {game.User.TallowSoup}");
        return record.IsWon;
    }
}
