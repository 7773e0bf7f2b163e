/*
 * Checks the rules that game content has to meet when it is read from JSON. Read turns a snippet
 * into a definition object, and since contradictions are found during that step, the failing cases
 * need no further call. Other tests read a valid snippet and query the result.
 */
namespace Corvane.Pallor.Tests.ContentModel;

public sealed class DefinitionTests
{
    [Theory]
    [InlineData(2, new[] { 0, 100, 260, 480, 770 })]
    [InlineData(0, new[] { 0, 100, 250, 450, 700 })]
    public void Each_level_needs_more_experience_than_the_last(int interval, int[] totals)
    {
        var curve = Read<XPDefinitionVO>(
            $$"""{"CharacterMaxLevel":5,"XPBase":100,"XPStepInitial":50,"XPStepIncrease":10,"XPInterval":{{interval}}}"""
        );

        // At interval 2 the levels cost 100, 160, 220 and 290, the rise growing from 60 to 70 at
        // level 5. Interval 0 keeps the rise at 50.
        Assert.Equal(totals, Enumerable.Range(1, 5).Select(curve.GetTotalXPForLevel));
        Assert.Equal(totals[4] - totals[3], curve.GetXPForLevel(5));
    }

    [Fact]
    public void A_stage_is_stored_by_its_identifier_but_looked_up_by_its_name()
    {
        var game = Read<GameDefinitionVO>("""{"StageDefinitions":[{"StageID":"stage_dread","MinionSpawnLimit":4}]}""");

        Assert.Equal(4, game.GetStageDefinitionByID("DREAD").MinionSpawnLimit);
        // The stored identifier is not accepted as a name, although it is what gets written back.
        Assert.Throws<KeyNotFoundException>(() => game.GetStageDefinitionByID("stage_dread"));
        Assert.Contains("\"StageID\":\"stage_dread\"", game.Serialization.SerializeToJSONString());
    }

    [Theory]
    [InlineData("""{"MinionDefinitions":[{"ID":"twin"},{"ID":"twin"}]}""")]
    [InlineData("""{"StageDefinitions":[{"StageID":"STAGE_1"}]}""")]
    [InlineData(
        """{"BossDefinitions":[{"ID":"boss","BossBehaviourPatternStageDefinitions":[{"StageID":"stage_1"},{"StageID":"stage_1"}]}]}"""
    )]
    [InlineData("""{"XPDefinition":{"CharacterMaxLevel":1}}""")]
    public void Contradictory_content_cannot_be_read(string json) =>
        Assert.ThrowsAny<Exception>(() => Read<GameDefinitionVO>(json));

    [Fact]
    public void Absent_keys_read_as_off_except_a_cameras_transition_speed()
    {
        Assert.False(Read<AdContextVO>("{}").Enabled);
        Assert.False(Read<SpawnModeVO>("{}").AllowMirroring);
        Assert.Equal(1, Read<CameraRigFreeDefinitionVO>("{}").TransitionSpeed);
    }

    [Fact]
    public void A_pattern_is_as_deep_as_its_deepest_item_in_whatever_order_they_are_listed() =>
        Assert.Equal(
            4,
            Read<SpawnPatternDefinitionVO>("""{"Items":[{"GridPosZ":4},{"GridPosZ":0},{"GridPosZ":2}]}""").GridDepth
        );

    private static T Read<T>(string json)
        where T : VAbstractDataVO, new() => SerializationUtil.DeserializeFromJSONString<T>(json);
}
