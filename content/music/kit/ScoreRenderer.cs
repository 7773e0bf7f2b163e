/*
 * Turns each score into an Ogg file in three stages: Perform plays its notes through a synthesizer
 * into interleaved stereo floats, Master fades, levels and converts them to 16-bit samples, and
 * Encode pipes those to oggenc. RenderAll runs the scores in parallel; they share the loaded bank,
 * but each has its own synthesizer, random numbers and buffer.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using MeltySynth;

namespace Corvane.Pallor.Content.Music;

/// <summary>Plays the scores through a General MIDI bank into the Ogg files beside them. It needs oggenc; the build needs neither.</summary>
internal static class ScoreRenderer
{
    private const int RATE = AudioClip.SAMPLE_RATE;
    /// <summary>
    /// Two and a half seconds, counted in frames; a frame is two floats in the buffers, hence the
    /// doubling wherever this is used.
    /// </summary>
    private const int TAIL_FRAMES = RATE * 5 / 2;
    /// <summary>
    /// Channels count from 0 here, so this is General MIDI's channel 10.
    /// </summary>
    private const int DRUM_CHANNEL = 9;
    private const int MIDI_MAX = 127;
    private const int CONTROL_CHANGE = 0xB0;
    private const int PROGRAM_CHANGE = 0xC0;
    private const int VOLUME = 7;
    private const int PAN = 10;
    private const int REVERB = 91;
    private const int REVERB_SEND = 45;
    /// <summary>
    /// The average level aimed at, relative to full scale: -26 dB is a factor of about 0.05, and
    /// the -22 dB of a jingle about 0.08.
    /// </summary>
    private const float LOOP_DECIBELS = -26;
    private const float JINGLE_DECIBELS = -22;
    private const float PEAK_LIMIT = 0.7f;

    public static void RenderAll(string bankPath)
    {
        var bank = new SoundFont(bankPath);
        Parallel.ForEach(
            Soundtrack.Scores,
            score => Encode(Master(Perform(score, bank), score), ContentFolder.PathOf(score.FileName))
        );
    }

    private static float[] Perform(Score score, SoundFont bank)
    {
        var synthesizer = new Synthesizer(
            bank,
            new SynthesizerSettings(RATE) { MaximumPolyphony = 256, BlockSize = 32 }
        );
        var channels = Seat(score, synthesizer);

        // No two strokes of a real player are alike; the seed keeps each render the same.
        var touch = new Random(1);
        // Each note gives two events, a stroke and an end; a stroke with velocity 0 is MIDI's way
        // to release a key. With a sustain of 0.9, a note of two steps from step 4 ends at 5.8.
        var events = score.Notes.SelectMany(note =>
            new[]
            {
                (Step: note.Start, note, Velocity: (int)(MIDI_MAX * note.Force * (0.9 + 0.1 * touch.NextDouble()))),
                (Step: note.Start + note.Length * note.Player.Sustain, note, Velocity: 0),
            }
        );

        float[] stereo = new float[((int)(score.Seconds * RATE) + TAIL_FRAMES) * 2];
        int done = 0;
        // Ends sort before strokes on the same step; otherwise a repeated key held for its full
        // length would be released just after it was struck again.
        foreach (var (step, note, velocity) in events.OrderBy(e => e.Step).ThenBy(e => e.Velocity))
        {
            // Renders the sound up to this event before applying it. The events must come in order
            // of time, since the span runs from the last position to this one.
            int due = Math.Min((int)(score.SecondsAt(step) * RATE) * 2, stereo.Length);
            synthesizer.RenderInterleaved(stereo.AsSpan(done..due));
            done = due;
            synthesizer.NoteOn(channels[note.Player], note.Key, velocity);
        }
        synthesizer.RenderInterleaved(stereo.AsSpan(done..));
        return stereo;
    }

    private static Dictionary<Player, int> Seat(Score score, Synthesizer synthesizer)
    {
        // With the drum channel set aside, a synthesizer of 16 channels seats 15 different melodic
        // players; one more makes Dequeue throw. Drum players share one channel, whatever their
        // number.
        Queue<int> free = new(Enumerable.Range(0, synthesizer.ChannelCount).Where(channel => channel != DRUM_CHANNEL));
        return score
            .Notes.Select(note => note.Player)
            .Distinct()
            .ToDictionary(
                player => player,
                player =>
                {
                    bool isDrums = player.Instrument == InstrumentEnum.DRUMS;
                    int channel = isDrums ? DRUM_CHANNEL : free.Dequeue();
                    synthesizer.ProcessMidiMessage(channel, PROGRAM_CHANGE, isDrums ? 0 : (int)player.Instrument, 0);
                    synthesizer.ProcessMidiMessage(channel, CONTROL_CHANGE, VOLUME, (int)(MIDI_MAX * player.Volume));
                    // Maps -1 to 0, the centre to 63 and 1 to 127.
                    synthesizer.ProcessMidiMessage(
                        channel,
                        CONTROL_CHANGE,
                        PAN,
                        (int)(MIDI_MAX * (player.Pan + 1) / 2)
                    );
                    synthesizer.ProcessMidiMessage(channel, CONTROL_CHANGE, REVERB, REVERB_SEND);
                    return channel;
                }
            );
    }

    private static short[] Master(float[] stereo, Score score)
    {
        int body = stereo.Length - TAIL_FRAMES * 2;
        // The fade falls from 1 to almost 0 over the tail. For a loop, the faded tail is also
        // added to the opening, so that the sound carries over the seam once the tail is cut off.
        for (int i = body; i < stereo.Length; i++)
        {
            stereo[i] *= (float)(stereo.Length - i) / (stereo.Length - body);
            if (score.IsLoop)
                stereo[i - body] += stereo[i];
        }
        // Measured after the folding, so that the added tail counts. The gain is the smaller of
        // what reaches the target level and what keeps the highest peak at 0.7, which also keeps
        // the samples within a short.
        float level = (float)Math.Sqrt(stereo[..body].Average(sample => (double)sample * sample));
        float gain = MathF.Min(
            MathF.Pow(10, (score.IsLoop ? LOOP_DECIBELS : JINGLE_DECIBELS) / 20) / level,
            PEAK_LIMIT / stereo.Max(MathF.Abs)
        );
        return Array.ConvertAll(
            score.IsLoop ? stereo[..body] : stereo,
            sample => (short)(sample * gain * short.MaxValue)
        );
    }

    private static void Encode(short[] stereo, string path)
    {
        // Raw input is taken as 16-bit stereo, so just the rate is named. The fixed serial number
        // keeps repeated renders from differing by a random one.
        using var encoder = Process.Start(
            new ProcessStartInfo(
                "oggenc",
                ["--quiet", "--raw", $"--raw-rate={RATE}", "--serial=1", "--quality=2", "--output", path, "-"]
            )
            {
                RedirectStandardInput = true,
            }
        )!;
        encoder.StandardInput.BaseStream.Write(MemoryMarshal.AsBytes(stereo.AsSpan()));
        // Closing the pipe tells oggenc that the input is over; waiting without it would never
        // end.
        encoder.StandardInput.Close();
        encoder.WaitForExit();
        if (encoder.ExitCode != 0)
            throw new IOException($"oggenc could not write {path}.");
    }
}
