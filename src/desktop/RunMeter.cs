using System.Globalization;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// Sums up a run as the player saw it, from the end of its countdown to its end: the frames shown over the wall
/// time, the picture's size as a share of the screen's, the share of frames drawn with the picture's effects, and the
/// frames that came so late that a player sees them.
/// </summary>
public sealed class RunMeter
{
    /// <summary>A frame longer than two of the display's is a hitch.</summary>
    public const double HITCH_SECONDS = 0.033;

    private bool m_IsRunOn;
    private double m_StartSeconds;
    private double m_LastSeconds;
    private int m_Frames;
    private int m_Hitches;
    private double m_PictureShares;
    private int m_FramesWithEffects;

    /// <summary>Takes a frame that has just been shown; gives the run's line for the log when the run has ended.</summary>
    /// <param name="seconds">When the frame was shown, by the host's clock.</param>
    /// <param name="isRunOn">Whether a run is being played, from the end of its countdown.</param>
    /// <param name="pictureShare">The picture's size, as a share of the screen's.</param>
    /// <param name="hasEffects">Whether the picture was drawn with its effects.</param>
    public string? Take(double seconds, bool isRunOn, float pictureShare, bool hasEffects = true)
    {
        if (isRunOn && !m_IsRunOn)
            (m_StartSeconds, m_Frames, m_Hitches, m_PictureShares, m_FramesWithEffects) = (seconds, 0, 0, 0, 0);
        else if (isRunOn)
        {
            m_Frames++;
            m_PictureShares += pictureShare;
            m_FramesWithEffects += hasEffects ? 1 : 0;
            if (seconds - m_LastSeconds > HITCH_SECONDS)
                m_Hitches++;
        }
        bool hasEnded = m_IsRunOn && !isRunOn;
        m_IsRunOn = isRunOn;
        if (isRunOn)
            m_LastSeconds = seconds;
        if (!hasEnded)
            return null;

        double wall = m_LastSeconds - m_StartSeconds;
        return string.Create(
            CultureInfo.InvariantCulture,
            $"[HOST] - The run showed {m_Frames} frames in {wall:0.0} s, fps={(wall > 0 ? m_Frames / wall : 0):0.0} picture={Mean(m_PictureShares):0.00} effects={Mean(m_FramesWithEffects):0.00} over_33ms={m_Hitches}"
        );
    }

    private double Mean(double sum) => m_Frames > 0 ? sum / m_Frames : 0;
}
