namespace Corvane.Pallor.Playtest;

/// <summary>The way through the cards that follow a run.</summary>
public static class ResultJourneys
{
    extension(GameDriver game)
    {
        /// <summary>Presses the next button until a card of this kind has been dealt.</summary>
        public T DealUntil<T>()
            where T : AbstractGameOverCard
        {
            game.WaitFor<AbstractGameOverCard>();
            while (game.Find<T>() is null)
            {
                game.Tap("NEXT");
                game.Wait(0.5);
            }
            return game.Find<T>()!;
        }
    }
}
