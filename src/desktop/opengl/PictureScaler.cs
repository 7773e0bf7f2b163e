namespace Corvane.Pallor.Desktop;

/// <summary>
/// Chooses the resolution of the camera's picture from the time that frames take, so that a renderer without a GPU
/// keeps the display's rate by drawing fewer pixels rather than less of the game. A GPU always gets the whole screen.
/// </summary>
public sealed class PictureScaler
{
    /// <summary>A software renderer never draws the picture larger than this, whatever the screen.</summary>
    public const int MOST_SOFTWARE_PIXELS = 540 * 960;

    private const double FRAME_SECONDS = 1.0 / Time.FRAMES_PER_SECOND;

    /// <summary>Above this share of a frame's time the picture shrinks; below the other it may grow again.</summary>
    private const double TOO_DEAR = 0.88;

    private const double CHEAP = 0.6;
    private const int FRAMES_PER_VERDICT = 20;

    /// <summary>Verdicts in a row that must find frames cheap before the picture grows, so that it settles.</summary>
    private const int CHEAP_VERDICTS_TO_GROW = 4;

    /// <summary>Longer frames are loads and hitches, which a smaller picture would not mend.</summary>
    private const double LONGEST_FRAME_SECONDS = 0.25;

    /// <summary>Sizes come in steps, so that the picture's textures are few and soon found again.</summary>
    private const float STEP = 0.05f;

    /// <summary>The least that the picture shrinks to, as a share of its largest.</summary>
    private const float SMALLEST = 0.5f;

    private readonly bool m_Adjusts;
    private double m_Seconds;
    private int m_Frames;
    private int m_CheapVerdicts;

    public PictureScaler(bool isSoftware, int width, int height)
    {
        m_Adjusts = isSoftware;
        Largest = isSoftware ? Math.Min(1, MathF.Sqrt(MOST_SOFTWARE_PIXELS / (float)Math.Max(1, width * height))) : 1;
        Scale = Largest;
    }

    public float Largest { get; }

    public float Scale { get; private set; }

    /// <summary>Takes the time that one frame took, from its start to the end of its swap.</summary>
    public void Measure(double seconds)
    {
        if (!m_Adjusts || seconds > LONGEST_FRAME_SECONDS)
            return;
        m_Seconds += seconds;
        if (++m_Frames < FRAMES_PER_VERDICT)
            return;

        double share = m_Seconds / m_Frames / FRAME_SECONDS;
        (m_Seconds, m_Frames) = (0, 0);
        m_CheapVerdicts = share < CHEAP ? m_CheapVerdicts + 1 : 0;
        if (share > TOO_DEAR)
            Scale = Math.Max(SMALLEST * Largest, Scale - STEP);
        else if (m_CheapVerdicts >= CHEAP_VERDICTS_TO_GROW)
            (Scale, m_CheapVerdicts) = (Math.Min(Largest, Scale + STEP), 0);
    }
}
