/*
 * Plays the rig's one-second clips and checks how the audio manager counts, mixes, ranks and
 * pauses them. Time advances through the host, so a position or an ending can be compared with the
 * seconds waited.
 */
namespace Vellum.Tests.Framework;

public sealed class AudioTests : IDisposable
{
    private const int EFFECTS = -1;
    private const int MUSIC = -2;

    private static readonly string[] s_Clips = FrameworkRig.CLIPS;

    private readonly FrameworkRig m_Rig = new();
    /// <summary>
    /// Fields are set up in order, so the engine is running before the manager is created.
    /// </summary>
    private readonly AudioManager m_Audio = AudioManager.Create();

    public void Dispose() => m_Rig.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    public void A_sound_plays_as_often_as_it_was_asked_to_and_completes_once(int loops, int plays)
    {
        List<double> endings = [];
        double start = Time.RealtimeSinceStartup;
        m_Audio.Play(s_Clips[0], EFFECTS, loops)!.OnAudioComplete += (_, _) =>
            endings.Add(Time.RealtimeSinceStartup - start);

        m_Rig.Host.Wait(5);

        // A clip lasts one second, so the time of the single ending equals the number of plays:
        // loops of 0 gives 1, and loops of 3 gives 3, not 4.
        Assert.Equal(plays, Assert.Single(endings), tolerance: 0.05);
    }

    [Fact]
    public void Muting_a_group_silences_only_that_group_which_keeps_advancing()
    {
        var (music, effect) = (m_Audio.Play(s_Clips[0], MUSIC)!.Source!, m_Audio.Play(s_Clips[1], EFFECTS)!);
        m_Audio.SetGroupIsMuted(MUSIC, true);
        m_Audio.SetGroupVolume(EFFECTS, 0.5f);
        (effect.Volume, m_Audio.MasterVolume) = (0.5f, 0.8f);

        m_Rig.Host.Wait(0.5);

        // 0.5 for the group times 0.5 for the element times 0.8 for the master is 0.2.
        Assert.Equal((true, false, 0.2f), (music.Mute, effect.Source!.Mute, effect.Source.Volume));
        Assert.Equal(0.5, music.Time, tolerance: 0.02);
    }

    [Fact]
    public void A_unique_sound_displaces_lower_priorities_and_yields_to_itself_and_to_higher_ones()
    {
        // Later entries in s_Clips rank higher: "Middle.wav" stops "Low.wav", then turns away both
        // itself and "Low.wav" until it ends after a second.
        AudioElement? Play(int index) => m_Audio.PlayUnique(s_Clips[index], EFFECTS, priorityOverrides: s_Clips);

        var low = Play(0)!;
        Assert.NotNull(Play(1));
        Assert.False(low.IsPlaying);
        Assert.Null(Play(1));
        Assert.Null(Play(0));

        m_Rig.Host.Wait(1.1);
        Assert.NotNull(Play(0));
    }

    [Fact]
    public void A_paused_sound_is_not_taken_for_finished_and_a_stopped_one_is_not_resumed()
    {
        var (paused, stopped) = (
            m_Audio.Play(s_Clips[0], EFFECTS, startTimeSeconds: 0.25f)!,
            m_Audio.Play(s_Clips[1], EFFECTS)!
        );
        m_Audio.PauseAllAudio();
        // Three seconds would outlast a clip that was still running; the paused one stays at 0.25.
        m_Rig.Host.Wait(3);

        stopped.Stop();
        m_Audio.ResumeAllAudio();

        Assert.Equal((true, false), (paused.IsPlaying, stopped.IsPlaying));
        Assert.Equal(0.25, paused.Source!.Time, tolerance: 0.01);
    }
}
