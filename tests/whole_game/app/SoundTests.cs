/*
 * Records what the game plays and judges the samples: the title music must loop without a seam,
 * and effects must stand above the music without clipping. The tests launch with the recording
 * setup, bring the game to the wanted point and wrap a stretch of play in SoundRecorder.Record.
 */
namespace Corvane.Pallor.WholeGame.Tests.App;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// Counted in samples of both channels, hence twice the sample rate.
    /// </summary>
    private const int SECOND = AudioClip.SAMPLE_RATE * 2;

    private static readonly LaunchSetup s_Recording = new() { RecordsSound = true };

    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void The_music_comes_round_again_without_losing_or_gaining_a_sample() =>
        m_Device.Launch(
            game =>
            {
                game.ReachTitle().Wait(5);
                var tune = AssetManager.Instance.GetManagedAsset<AudioClip>(AudioConstants.MUSIC_MAIN_MENU);

                float[] heard = SoundRecorder.Record(() => game.Wait(tune.Length + 2));

                // The second that begins one tune length in must equal the opening second sample
                // for sample; a single frame lost or gained at the loop would shift it.
                Assert.Equal(heard[..SECOND], heard.AsSpan(tune.Frames * 2, SECOND).ToArray());
                Assert.All(heard.Chunk(SECOND / 100), moment => Assert.Contains(moment, sample => sample != 0));
            },
            s_Recording
        );

    [Fact]
    public void In_a_fight_the_effects_stand_above_the_music_and_nothing_clips() =>
        m_Device.Launch(
            game =>
            {
                var pilot = new Pilot(game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE), Skill.Ordinary);
                float[] fight = SoundRecorder.Record(() => pilot.Play(25));
                game.App.AudioManager.SetGroupIsMuted(AudioConstants.GROUP_SFX, true);
                game.App.AudioManager.SetGroupIsMuted(AudioConstants.GROUP_BOSS, true);
                game.Step(2);
                float[] music = SoundRecorder.Record(() => game.Wait(3));

                // Music must be audible, and the fight at least half as loud again: music at 0.1
                // needs a fight of 0.15.
                Assert.InRange(LoudestMoment(music), 0.02, LoudestMoment(fight) / 1.5);
                Assert.InRange(fight.Max(MathF.Abs), 0, 0.99);
            },
            s_Recording
        );

    /// <summary>
    /// Takes the root mean square of each tenth of a second, so that one stray peak counts for
    /// little.
    /// </summary>
    private static double LoudestMoment(float[] samples) =>
        samples.Chunk(SECOND / 10).Max(moment => Math.Sqrt(moment.Average(sample => sample * sample)));
}
