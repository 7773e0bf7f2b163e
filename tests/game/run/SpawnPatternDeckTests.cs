/*
 * Checks how SpawnPatternDeck varies and chooses patterns. Deck holds a single one-item pattern,
 * so two draws can differ only in how that pattern is laid, which the tests see by placing the
 * same cell with both.
 */
namespace Corvane.Pallor.Tests.Run;

public sealed class SpawnPatternDeckTests
{
    [Theory]
    [InlineData(0, true, true)]
    [InlineData(1, true, true)]
    [InlineData(1, false, false)]
    public void A_pattern_drawn_twice_running_lies_differently_if_it_may(float lane, bool mayMirror, bool differs)
    {
        var deck = Deck(SpawnPatternPriorityEnum.COMMON, lane, mayMirror);
        var cell = new Vector3(lane, 0, 0);
        // Only a COMMON pattern exists, so a RARE draw has to fall back to the commoner one.
        var last = deck.Draw(SpawnPatternPriorityEnum.RARE, null);
        for (int i = 0; i < 30; i++)
        {
            var next = deck.Draw(SpawnPatternPriorityEnum.RARE, last);
            // Mirroring about the middle leaves X = 0 in place, so the lane 0 case needs another
            // change to differ.
            Assert.Equal(differs, next.Place(cell) != last.Place(cell));
            Assert.InRange(next.Place(cell).X, -1, 1);
            last = next;
        }
    }

    [Fact]
    public void A_draw_never_falls_back_to_a_rarer_pattern() =>
        Assert.Throws<InvalidOperationException>(() =>
            Deck(SpawnPatternPriorityEnum.RARE, 0, true).Draw(SpawnPatternPriorityEnum.UNCOMMON, null)
        );

    private static SpawnPatternDeck Deck(SpawnPatternPriorityEnum priority, float lane, bool mayMirror)
    {
        var pattern = new SpawnPatternDefinitionVO
        {
            Priority = priority,
            Items = [new(SpawnPatternItemTypeEnum.TALLOW_SOUP, new Vector3(lane, 0, 0))],
        };
        return new SpawnPatternDeck(new SpawnModeVO { Patterns = [pattern], AllowMirroring = mayMirror }, "DEFAULT");
    }
}
