namespace Corvane.Pallor.Desktop.Tests;

public sealed class PictureScalerTests
{
    private const double FRAME = 1.0 / Time.FRAMES_PER_SECOND;
    private const int FRAMES_PER_VERDICT = 20;

    [Theory]
    [InlineData(540, 960, 0.5f)]
    [InlineData(1080, 1920, 0.25f)]
    [InlineData(360, 640, 0.5f)]
    public void Software_starts_at_the_whole_screen_and_shrinks_no_further_than_a_small_screen_does(
        int width,
        int height,
        float smallest
    )
    {
        var scaler = new PictureScaler(isSoftware: true, width, height);
        Assert.Equal((1, false), (scaler.Scale, scaler.SparesEffects));
        Take(scaler, 1.2 * FRAME, verdicts: 40);
        Assert.Equal((smallest, true), (scaler.Scale, scaler.SparesEffects));
    }

    [Fact]
    public void Late_frames_shrink_the_picture_and_cheap_ones_grow_it_back_slowly_up_to_its_largest()
    {
        var scaler = new PictureScaler(isSoftware: true, 540, 960);
        // A moment of load passes by itself.
        Take(scaler, 1.2 * FRAME, verdicts: 1);
        Take(scaler, 0.7 * FRAME, verdicts: 1);
        Take(scaler, 1.2 * FRAME, verdicts: 1);
        Assert.Equal(1, scaler.Scale, 3);
        // What the effects cost is not known yet, so they go first; frames that stay as dear without them shrink it.
        Take(scaler, 1.2 * FRAME, verdicts: 1);
        Assert.Equal((1, true), (scaler.Scale, scaler.SparesEffects));
        Take(scaler, 1.2 * FRAME, verdicts: 3);
        Assert.Equal(0.85f, scaler.Scale, 3);

        // A load or a hitch says nothing of what a smaller picture would cost.
        Take(scaler, 1.0, verdicts: 3);
        Assert.Equal(0.85f, scaler.Scale, 3);

        Take(scaler, 0.3 * FRAME, verdicts: 1);
        Assert.Equal(0.85f, scaler.Scale, 3);
        Take(scaler, 0.3 * FRAME, verdicts: 1);
        Assert.Equal(0.9f, scaler.Scale, 3);

        Take(scaler, 0.3 * FRAME, verdicts: 40);
        Assert.Equal((1, false), (scaler.Scale, scaler.SparesEffects));
        Take(scaler, 1.2 * FRAME, verdicts: 40);
        Assert.Equal(0.5f, scaler.Scale, 3);
    }

    [Theory]
    // Frames that leave room for the next step's pixels take it, though they are not cheap: a moment of load that
    // shrank the picture does not keep it small.
    [InlineData(540, 960, 1, 0.7, 0, 1)]
    // Frames that would come near to shrinking it again at the next step stay where they are.
    [InlineData(540, 960, 1, 0.78, 0, 0.95f)]
    // Cheap frames grow it even by a step that adds many pixels to a small picture.
    [InlineData(1080, 1920, 15, 0.58, 0, 1)]
    // A large screen's frame is mostly the scene's setting up, which its pixels hardly change: it grows back whole
    // from frames that are not cheap.
    [InlineData(1080, 1920, 5, 0.6, 0.2, 1)]
    // A picture whose frame is all pixels learns so from its first step, and goes no further than it can afford.
    [InlineData(540, 960, 2, 0, 0.83, 0.95f)]
    public void A_picture_that_shrank_grows_back_as_far_as_what_its_steps_are_seen_to_cost_leaves_room(
        int width,
        int height,
        int steps,
        double fixedShare,
        double pixelShareAtLargest,
        float settled
    )
    {
        var scaler = new PictureScaler(isSoftware: true, width, height);
        Take(scaler, 1.2 * FRAME, verdicts: steps + 2);
        float smallest = scaler.Scale;
        Assert.Equal(1 - 0.05f * steps, smallest, 3);
        for (int frame = 0; frame < 100 * FRAMES_PER_VERDICT; frame++)
        {
            float pixels = scaler.Scale * scaler.Scale;
            scaler.Measure((fixedShare + pixelShareAtLargest * pixels) * FRAME);
            Assert.True(scaler.Scale >= smallest, "The picture should never shrink again.");
        }
        Assert.Equal(settled, scaler.Scale, 3);
    }

    [Fact]
    public void A_step_that_is_soon_taken_back_waits_ever_longer_before_it_is_tried_again_and_the_steps_beneath_it_do_not()
    {
        var scaler = new PictureScaler(isSoftware: true, 540, 960);
        Take(scaler, 1.2 * FRAME, verdicts: 3);
        Assert.Equal(0.95f, scaler.Scale, 3);
        Assert.Equal([2, 4, 8], GrowAndTakeBack(scaler, rounds: 3));
        Assert.Equal(0.95f, scaler.Scale, 3);

        // The steps beneath it come back from a moment of load as quickly as ever, and only it waits the longer.
        Take(scaler, 1.2 * FRAME, verdicts: 3);
        Assert.Equal(0.8f, scaler.Scale, 3);
        int[] climb = [.. Enumerable.Range(0, 3).Select(_ => VerdictsToGrow(scaler, 0.7 * FRAME))];
        Assert.Equal([2, 2, 2], climb);

        // A step that holds makes the next one quick again.
        int wait = VerdictsToGrow(scaler, 0.7 * FRAME);
        Take(scaler, 0.7 * FRAME, verdicts: 15);
        Take(scaler, 1.2 * FRAME, verdicts: 2);
        Assert.Equal((16, 2), (wait, VerdictsToGrow(scaler, 0.7 * FRAME)));
    }

    [Fact]
    public void A_new_scene_starts_at_the_largest_picture_and_forgets_the_last_ones_waits()
    {
        var scaler = new PictureScaler(isSoftware: true, 540, 960);
        Take(scaler, 1.2 * FRAME, verdicts: 7);
        Assert.Equal([2, 4, 8], GrowAndTakeBack(scaler, rounds: 3));
        Assert.Equal((0.75f, true), (scaler.Scale, scaler.SparesEffects));

        scaler.StartScene();
        Assert.Equal((1, false), (scaler.Scale, scaler.SparesEffects));
        // A scene that cannot afford it gives up what it must as soon as that is plain, the effects first, since what
        // they cost there is not known, and grows back without the last scene's waits.
        Take(scaler, 1.2 * FRAME, verdicts: 2);
        Assert.Equal((1, true), (scaler.Scale, scaler.SparesEffects));
        Take(scaler, 1.2 * FRAME, verdicts: 1);
        Assert.Equal(0.95f, scaler.Scale, 3);
        Assert.Equal(2, VerdictsToGrow(scaler, 0.7 * FRAME));
    }

    [Theory]
    // The load gone, frames cost what they did while the largest picture held: it comes back a step each two
    // verdicts, though a step's pixels are not yet known to cost little.
    [InlineData(0.75, 1)]
    // Frames still dearer than that wait until what a step's pixels cost leaves room.
    [InlineData(0.8, 0.8f)]
    public void A_picture_that_left_a_step_for_a_load_grows_back_to_it_once_frames_cost_what_they_did_while_it_held(
        double shareAfter,
        float settled
    )
    {
        var scaler = new PictureScaler(isSoftware: true, 1080, 1920);
        Take(scaler, 0.75 * FRAME, verdicts: 4);
        Take(scaler, 1.0 * FRAME, verdicts: 6);
        Assert.Equal(0.8f, scaler.Scale, 3);
        Take(scaler, shareAfter * FRAME, verdicts: 10);
        Assert.Equal(settled, scaler.Scale, 3);
    }

    [Fact]
    public void Effects_dearer_than_a_step_of_pixels_go_first_and_come_back_last_ever_later_when_soon_too_dear()
    {
        var scaler = new PictureScaler(isSoftware: true, 1080, 1920);
        Take(scaler, 1.2 * FRAME, verdicts: 2);
        Assert.Equal((1, true), (scaler.Scale, scaler.SparesEffects));
        // They turn out to have cost a third of a frame, more than any step of pixels saves.
        Take(scaler, 0.9 * FRAME, verdicts: 1);
        Assert.Equal(0.95f, scaler.Scale, 3);

        // The pixels come back first, and the effects only once the picture is whole and has room for them.
        Take(scaler, 1.2 * FRAME, verdicts: 3);
        Take(scaler, 0.45 * FRAME, verdicts: 5);
        Assert.True(scaler.SparesEffects);
        Assert.Equal(0.9f, scaler.Scale, 3);
        Take(scaler, 0.7 * FRAME, verdicts: 20);
        Assert.Equal((1, true), (scaler.Scale, scaler.SparesEffects));
        Assert.Equal(4, VerdictsForEffectsToReturn(scaler, 0.45 * FRAME));

        // Too dear again, they go before the pixels again, and wait twice as long to come back each time.
        int[] waits = new int[3];
        for (int round = 0; round < waits.Length; round++)
        {
            Take(scaler, 1.2 * FRAME, verdicts: 2);
            Assert.Equal((1, true), (scaler.Scale, scaler.SparesEffects));
            waits[round] = VerdictsForEffectsToReturn(scaler, 0.45 * FRAME);
        }
        Assert.Equal([8, 16, 32], waits);
    }

    [Fact]
    public void Effects_cheaper_than_a_step_of_pixels_stay_until_the_picture_would_shrink_below_half_the_screen()
    {
        var scaler = new PictureScaler(isSoftware: true, 1080, 1920);
        // Giving them up saved nothing.
        Take(scaler, 1.2 * FRAME, verdicts: 3);
        Take(scaler, 0.5 * FRAME, verdicts: 6);
        Assert.Equal((1, false), (scaler.Scale, scaler.SparesEffects));

        var sizesWithEffects = new List<float>();
        for (int verdict = 0; verdict < 40 && !scaler.SparesEffects; verdict++)
        {
            sizesWithEffects.Add(scaler.Scale);
            Take(scaler, 1.2 * FRAME, verdicts: 1);
        }
        Assert.Equal((0.5f, true), (scaler.Scale, scaler.SparesEffects));
        Assert.Equal(11, sizesWithEffects.Distinct().Count());
        Take(scaler, 1.2 * FRAME, verdicts: 1);
        Assert.Equal(0.45f, scaler.Scale, 3);
    }

    [Fact]
    public void A_gpu_always_draws_the_whole_screen_with_its_effects()
    {
        var scaler = new PictureScaler(isSoftware: false, 1080, 1920);
        Take(scaler, 3 * FRAME, verdicts: 10);
        Assert.Equal((1, false), (scaler.Scale, scaler.SparesEffects));
    }

    [Theory]
    // Without a picture, as in the menus, the interface is all there is to give up.
    [InlineData(1080, 1920, false, 1, false)]
    // With one, it goes only once the picture is at its least and without its effects.
    [InlineData(1080, 1920, true, 0.25f, true)]
    // A screen no larger than the interface's fewer pixels keeps it at its own size.
    [InlineData(540, 960, false, -1, false)]
    public void The_interface_s_size_is_given_up_only_once_nothing_else_is_left(
        int width,
        int height,
        bool hasPicture,
        float scaleWhenGivenUp,
        bool sparesEffectsWhenGivenUp
    )
    {
        // The menus at launch wait to see frames cheap before the interface is drawn at a large screen's size; a fight
        // starts with it.
        var scaler = new PictureScaler(isSoftware: true, width, height);
        Assert.Equal(scaleWhenGivenUp < 0, scaler.IsSharp);
        scaler.StartScene();
        Assert.Equal((true, 1), (scaler.IsSharp, scaler.InterfaceScale));
        int verdicts = 0;
        for (; verdicts < 60 && scaler.IsSharp; verdicts++)
        {
            (float scale, bool sparesEffects) = (scaler.Scale, scaler.SparesEffects);
            Take(scaler, 1.5 * FRAME, verdicts: 1, hasPicture);
            if (!scaler.IsSharp)
                Assert.Equal((scaleWhenGivenUp, sparesEffectsWhenGivenUp), (scale, sparesEffects));
        }
        if (scaleWhenGivenUp < 0)
            Assert.Equal((60, 1), (verdicts, scaler.InterfaceScale));
        else
            Assert.Equal(0.5f, scaler.InterfaceScale);
    }

    [Fact]
    public void A_smaller_interface_comes_back_once_frames_are_cheap_and_waits_ever_longer_each_time_it_goes()
    {
        var scaler = new PictureScaler(isSoftware: true, 1080, 1920);
        scaler.StartScene();
        int[] waits = new int[3];
        for (int round = 0; round < waits.Length; round++)
        {
            Take(scaler, 1.5 * FRAME, verdicts: 2, hasPicture: false);
            Assert.False(scaler.IsSharp);
            // Frames that are not cheap keep it as it is, rather than try it again and again.
            Take(scaler, 0.75 * FRAME, verdicts: 40, hasPicture: false);
            Assert.False(scaler.IsSharp);
            for (; waits[round] < 100 && !scaler.IsSharp; waits[round]++)
                Take(scaler, 0.5 * FRAME, verdicts: 1, hasPicture: false);
        }
        Assert.Equal([8, 16, 32], waits);

        // In a fight it comes back as well, and a new scene starts with it.
        Take(scaler, 1.5 * FRAME, verdicts: 60);
        Assert.Equal((0.25f, true, false), (scaler.Scale, scaler.SparesEffects, scaler.IsSharp));
        Take(scaler, 0.5 * FRAME, verdicts: 64);
        Assert.True(scaler.IsSharp);
        Take(scaler, 1.5 * FRAME, verdicts: 2, hasPicture: false);
        scaler.StartScene();
        Assert.Equal((1, true), (scaler.InterfaceScale, scaler.IsSharp));
    }

    [Theory]
    // Behind the cards that sum a fight up, the picture is held to a small screen's pixels and without its effects,
    // and the interface that the player reads goes at the first dear verdict, before any further step of the picture.
    [InlineData(1080, 1920, 0.5f, true, false, 0.45f)]
    // A screen no larger than that is drawn as in the fight: the effects go first, then a step of pixels.
    [InlineData(540, 960, 1, false, true, 0.95f)]
    public void Once_a_fight_is_over_its_picture_is_held_small_behind_the_cards_and_shrinks_only_after_their_interface(
        int width,
        int height,
        float most,
        bool sparesEffects,
        bool isSharpAfterADearVerdict,
        float scaleAfterThreeDearVerdicts
    )
    {
        var scaler = new PictureScaler(isSoftware: true, width, height);
        scaler.StartScene();
        Take(scaler, 0.5 * FRAME, verdicts: 4);
        scaler.StartMenuScene();
        Assert.Equal((most, sparesEffects, true), (scaler.Scale, scaler.SparesEffects, scaler.IsSharp));

        // The long frame that brings the cards leaves their interface sharp.
        scaler.Measure(2.5 * FRAME, hadPicture: true);
        Assert.True(scaler.IsSharp);

        // Cheap frames neither grow it past that nor bring its effects back.
        Take(scaler, 0.3 * FRAME, verdicts: 40);
        Assert.Equal((most, sparesEffects, true), (scaler.Scale, scaler.SparesEffects, scaler.IsSharp));

        Take(scaler, 1.2 * FRAME, verdicts: 1);
        Assert.Equal((most, isSharpAfterADearVerdict), (scaler.Scale, scaler.IsSharp));
        Take(scaler, 1.2 * FRAME, verdicts: 2);
        Assert.Equal(
            (Math.Round(scaleAfterThreeDearVerdicts, 3), true),
            (Math.Round(scaler.Scale, 3), scaler.SparesEffects)
        );

        // The next fight has the whole screen again.
        scaler.StartScene();
        Assert.Equal((1, false, true), (scaler.Scale, scaler.SparesEffects, scaler.IsSharp));
        Take(scaler, 0.3 * FRAME, verdicts: 4);
        Assert.Equal(1, scaler.Scale);
    }

    /// <summary>The verdicts of frames that take so long before the picture grows a step; 100 is never.</summary>
    private static int VerdictsToGrow(PictureScaler scaler, double seconds)
    {
        float before = scaler.Scale;
        int verdicts = 0;
        for (; verdicts < 100 && scaler.Scale <= before; verdicts++)
            Take(scaler, seconds, verdicts: 1);
        return verdicts;
    }

    /// <summary>The verdicts of frames that take so long before the effects come back; 100 is never.</summary>
    private static int VerdictsForEffectsToReturn(PictureScaler scaler, double seconds)
    {
        int verdicts = 0;
        for (; verdicts < 100 && scaler.SparesEffects; verdicts++)
            Take(scaler, seconds, verdicts: 1);
        return verdicts;
    }

    /// <summary>Grows the picture a step and takes it back at once, so many times; the verdicts that each growth took.</summary>
    private static int[] GrowAndTakeBack(PictureScaler scaler, int rounds)
    {
        int[] waits = new int[rounds];
        for (int round = 0; round < rounds; round++)
        {
            waits[round] = VerdictsToGrow(scaler, 0.7 * FRAME);
            Take(scaler, 1.2 * FRAME, verdicts: 2);
        }
        return waits;
    }

    private static void Take(PictureScaler scaler, double seconds, int verdicts, bool hasPicture = true)
    {
        for (int i = 0; i < verdicts * FRAMES_PER_VERDICT; i++)
            scaler.Measure(seconds, hasPicture);
    }
}
