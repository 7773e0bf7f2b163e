namespace Corvane.Pallor.Desktop;

/// <summary>
/// Chooses the resolution of the camera's picture and of the interface from the time that frames take, so that a
/// renderer without a GPU keeps the display's rate by drawing fewer pixels rather than less of the game. A GPU always
/// gets the whole screen.
/// </summary>
/// <remarks>
/// On a screen larger than the software cap the interface is laid out in as many pixels as the picture may have at
/// most and stretched with it. While frames are cheap with the picture at its largest, the picture is first stretched
/// at the screen's own size with its edges kept sharp, and then the interface is drawn at that size too, so that its
/// text is sharp. Both are the first things given up when frames run late and the last taken back, and each time that
/// they prove too dear they wait twice as long before they are tried again.
/// </remarks>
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

    /// <summary>A frame this many frames long gives a sharp interface up at once, so that a try costs one late frame.</summary>
    private const double SHARP_TOO_DEAR = 1.5;

    private const int LONGEST_SHARP_WAIT = 64;

    private const int SHARP_STRETCH = 1;
    private const int SHARP_INTERFACE = 2;

    private readonly bool m_Adjusts;
    private double m_Seconds;
    private int m_Frames;
    private int m_CheapVerdicts;
    private int m_SharpWait = 1;

    /// <summary>What is drawn at the screen's own size: nothing, the picture's stretch, or that and the interface.</summary>
    private int m_SharpParts;

    public PictureScaler(bool isSoftware, int width, int height)
    {
        m_Adjusts = isSoftware;
        Largest = isSoftware ? Math.Min(1, MathF.Sqrt(MOST_SOFTWARE_PIXELS / (float)Math.Max(1, width * height))) : 1;
        Scale = Largest;
    }

    /// <summary>The largest picture, as a share of the screen's size.</summary>
    public float Largest { get; }

    /// <summary>The picture's size, as a share of the screen's.</summary>
    public float Scale { get; private set; }

    /// <summary>Whether the interface is drawn at the screen's own size.</summary>
    public bool IsSharp => m_SharpParts == SHARP_INTERFACE;

    /// <summary>Whether the picture is stretched at the screen's own size with its edges kept sharp.</summary>
    public bool SharpensStretch => m_SharpParts >= SHARP_STRETCH;

    /// <summary>The interface's size, as a share of the screen's.</summary>
    public float InterfaceScale => IsSharp ? 1 : Largest;

    /// <summary>Takes the time that one frame took, from its start to the end of its swap.</summary>
    public void Measure(double seconds)
    {
        if (!m_Adjusts || seconds > LONGEST_FRAME_SECONDS)
            return;
        if (m_SharpParts > 0 && seconds > SHARP_TOO_DEAR * FRAME_SECONDS)
        {
            GiveUpSharpness();
            return;
        }
        m_Seconds += seconds;
        if (++m_Frames < FRAMES_PER_VERDICT)
            return;

        double share = m_Seconds / m_Frames / FRAME_SECONDS;
        (m_Seconds, m_Frames) = (0, 0);
        m_CheapVerdicts = share < CHEAP ? m_CheapVerdicts + 1 : 0;
        if (share > TOO_DEAR && m_SharpParts > 0)
            GiveUpSharpness();
        else if (share > TOO_DEAR)
            Scale = Math.Max(SMALLEST * Largest, Scale - STEP);
        else if (m_CheapVerdicts >= CHEAP_VERDICTS_TO_GROW && Scale < Largest)
            (Scale, m_CheapVerdicts) = (Math.Min(Largest, Scale + STEP), 0);
        else if (
            m_CheapVerdicts >= CHEAP_VERDICTS_TO_GROW * m_SharpWait
            && Largest < 1
            && m_SharpParts < SHARP_INTERFACE
        )
            (m_SharpParts, m_CheapVerdicts) = (m_SharpParts + 1, 0);
    }

    private void GiveUpSharpness()
    {
        (m_SharpParts, m_CheapVerdicts, m_Seconds, m_Frames) = (0, 0, 0, 0);
        m_SharpWait = Math.Min(LONGEST_SHARP_WAIT, 2 * m_SharpWait);
    }
}
