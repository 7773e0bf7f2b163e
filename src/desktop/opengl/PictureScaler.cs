namespace Corvane.Pallor.Desktop;

/// <summary>
/// Chooses the resolution of the camera's picture and of the interface from the time that frames take, so that a
/// renderer without a GPU keeps the display's rate by drawing fewer pixels rather than less of the game. A GPU always
/// gets the whole screen.
/// </summary>
/// <remarks>
/// The picture shrinks only when frames stay too dear for more than a moment: a moment of load passes by itself, and
/// where the frame is mostly the scene's setting up, as on a large screen, fewer pixels would not have mended it. It
/// grows back a step as soon as its frames leave room for the step's pixels, or cost no more than they did while that
/// step held before the load, so that a moment of load costs pixels only for a moment; a step that is taken back soon
/// after waits twice as long before it is tried again. What a step's pixels cost is learnt from the steps taken: where
/// the frame's time hardly depends on its pixels, the picture grows back from frames that a picture paid for by its
/// pixels could not afford to grow from. Only the step that was taken back waits the longer: the steps
/// beneath it grow back as quickly as ever, so that a moment of load that shrank the picture further costs it only
/// for that moment. A new scene, as a run after the menu, starts at the largest picture with those waits forgotten.
/// On a screen larger than the software cap the interface is laid out in as many pixels as the picture may have at
/// most and stretched with it. While frames are cheap with the picture at its largest, the interface is drawn at the
/// screen's own size, so that its text is sharp. That is the first thing given up when frames run late and the last
/// taken back, and each time that it proves too dear it waits twice as long before it is tried again.
/// </remarks>
public sealed class PictureScaler
{
    /// <summary>A software renderer never draws the picture larger than this, whatever the screen.</summary>
    public const int MOST_SOFTWARE_PIXELS = 540 * 960;

    private const double FRAME_SECONDS = 1.0 / Time.FRAMES_PER_SECOND;

    /// <summary>Above this share of a frame's time the picture shrinks.</summary>
    private const double TOO_DEAR = 0.88;

    /// <summary>
    /// The picture grows a step when its frames would take no more than this share with the step's pixels, as far as
    /// what they cost has been learnt, so that it stays clear of shrinking again. Cheap frames grow it in any case.
    /// </summary>
    private const double ROOM_TO_GROW = 0.8;

    /// <summary>The share of a frame's time that is taken to grow with the picture's pixels until a step has shown it.</summary>
    private const double FIRST_PIXEL_SHARE = 0.5;

    /// <summary>Below this share the interface is tried at the screen's own size.</summary>
    private const double CHEAP = 0.6;
    private const int FRAMES_PER_VERDICT = 20;

    /// <summary>Verdicts in a row that must find room before the picture grows, so that it settles.</summary>
    private const int ROOMY_VERDICTS_TO_GROW = 2;

    /// <summary>Verdicts in a row that must find frames cheap before the interface is tried sharp.</summary>
    private const int CHEAP_VERDICTS_TO_SHARPEN = 4;

    /// <summary>
    /// Verdicts in a row that must find frames too dear before the picture shrinks: a moment of load shorter than that
    /// passes by itself, and where the frame is mostly the scene's setting up a smaller picture would not have mended it.
    /// </summary>
    private const int DEAR_VERDICTS_TO_SHRINK = 2;

    /// <summary>Longer frames are loads and hitches, which a smaller picture would not mend.</summary>
    private const double LONGEST_FRAME_SECONDS = 0.25;

    /// <summary>Sizes come in steps, so that the picture's textures are few and soon found again.</summary>
    private const float STEP = 0.05f;

    /// <summary>The least that the picture shrinks to, as a share of its largest.</summary>
    private const float SMALLEST = 0.5f;

    /// <summary>A frame this many frames long gives a sharp interface up at once, so that a try costs one late frame.</summary>
    private const double SHARP_TOO_DEAR = 1.5;

    private const int LONGEST_SHARP_WAIT = 64;

    /// <summary>A step that lasts this many verdicts has held; one that is taken back sooner waits twice as long.</summary>
    private const int VERDICTS_TO_HOLD = 8;

    private const int LONGEST_GROWTH_WAIT = 16;

    private readonly bool m_Adjusts;
    private double m_Seconds;
    private int m_Frames;
    private int m_CheapVerdicts;
    private int m_RoomyVerdicts;
    private int m_DearVerdicts;
    private int m_GrowthWait = 1;
    private int m_VerdictsSinceGrowth = VERDICTS_TO_HOLD;
    private int m_SharpWait = 1;

    /// <summary>The size that the last step taken back soon after grew to; growing to it again waits the longer wait.</summary>
    private float m_TakenBack = float.MaxValue;
    private double m_PixelShare = FIRST_PIXEL_SHARE;

    /// <summary>The verdict's share before the last growth and the growth of the pixels, until the next verdict shows what it cost.</summary>
    private (double Share, double Growth)? m_LastGrowth;

    /// <summary>
    /// For each step beneath the largest, the mean share of its frames in its last stay that held, when frames too
    /// dear made the picture leave it; not a number while it has not held.
    /// </summary>
    private readonly double[] m_HeldShares;

    /// <summary>The frames of the stay at the present step that were not too dear: their shares' sum, and how many.</summary>
    private (double Sum, int Count) m_Stay;

    public PictureScaler(bool isSoftware, int width, int height)
    {
        m_Adjusts = isSoftware;
        Largest = isSoftware ? Math.Min(1, MathF.Sqrt(MOST_SOFTWARE_PIXELS / (float)Math.Max(1, width * height))) : 1;
        Scale = Largest;
        m_HeldShares = new double[StepOf(SMALLEST * Largest) + 1];
        Array.Fill(m_HeldShares, double.NaN);
    }

    /// <summary>The largest picture, as a share of the screen's size.</summary>
    public float Largest { get; }

    /// <summary>The picture's size, as a share of the screen's.</summary>
    public float Scale { get; private set; }

    /// <summary>Whether the interface is drawn at the screen's own size.</summary>
    public bool IsSharp { get; private set; }

    /// <summary>The interface's size, as a share of the screen's.</summary>
    public float InterfaceScale => IsSharp ? 1 : Largest;

    /// <summary>Takes the time that one frame took, from its start to the end of its swap.</summary>
    public void Measure(double seconds)
    {
        if (!m_Adjusts || seconds > LONGEST_FRAME_SECONDS)
            return;
        if (IsSharp && seconds > SHARP_TOO_DEAR * FRAME_SECONDS)
        {
            GiveUpSharpness();
            return;
        }
        m_Seconds += seconds;
        if (++m_Frames < FRAMES_PER_VERDICT)
            return;

        double share = m_Seconds / m_Frames / FRAME_SECONDS;
        (m_Seconds, m_Frames) = (0, 0);
        if (m_LastGrowth is var (before, pixels))
        {
            // Half of what is learnt comes from the last step, so that one moment of load misleads for a step or two.
            double seen = (share / Math.Max(before, 1e-6) - 1) / (pixels - 1);
            (m_PixelShare, m_LastGrowth) = ((m_PixelShare + Math.Clamp(seen, 0, 1)) / 2, null);
        }
        float grown = Math.Min(Largest, Scale + STEP);
        m_CheapVerdicts = share < CHEAP ? m_CheapVerdicts + 1 : 0;
        m_DearVerdicts = share > TOO_DEAR ? m_DearVerdicts + 1 : 0;
        if (share <= TOO_DEAR)
            m_Stay = (m_Stay.Sum + share, m_Stay.Count + 1);
        float growth = grown / Scale * (grown / Scale);
        double grownShare = share * (1 + m_PixelShare * (growth - 1));
        m_RoomyVerdicts =
            share < CHEAP || grownShare < ROOM_TO_GROW || share <= HeldShareOf(grown) ? m_RoomyVerdicts + 1 : 0;
        if (
            m_VerdictsSinceGrowth < VERDICTS_TO_HOLD
            && ++m_VerdictsSinceGrowth == VERDICTS_TO_HOLD
            && ReachesTakenBack(Scale)
        )
            (m_GrowthWait, m_TakenBack) = (1, float.MaxValue);
        if (share > TOO_DEAR && IsSharp)
            GiveUpSharpness();
        else if (m_DearVerdicts >= DEAR_VERDICTS_TO_SHRINK)
            Shrink();
        else if (
            m_RoomyVerdicts >= ROOMY_VERDICTS_TO_GROW * (ReachesTakenBack(grown) ? m_GrowthWait : 1)
            && Scale < Largest
        )
        {
            (Scale, m_CheapVerdicts, m_RoomyVerdicts, m_VerdictsSinceGrowth, m_Stay) = (grown, 0, 0, 0, (0, 0));
            m_LastGrowth = (share, growth);
        }
        else if (m_CheapVerdicts >= CHEAP_VERDICTS_TO_SHARPEN * m_SharpWait && Largest < 1 && !IsSharp)
            (IsSharp, m_CheapVerdicts) = (true, 0);
    }

    /// <summary>
    /// Starts a scene whose frames may cost quite otherwise than the last one's, as a run after the menu: the picture
    /// starts it at its largest, with all that the last scene taught of its steps' waits forgotten, and shrinks within
    /// a few verdicts if the scene cannot afford it. What the picture's pixels cost is kept.
    /// </summary>
    public void StartScene()
    {
        if (!m_Adjusts)
            return;
        (Scale, m_Seconds, m_Frames, m_CheapVerdicts, m_RoomyVerdicts, m_LastGrowth) = (Largest, 0, 0, 0, 0, null);
        (m_GrowthWait, m_TakenBack, m_VerdictsSinceGrowth) = (1, float.MaxValue, VERDICTS_TO_HOLD);
        (m_DearVerdicts, m_Stay) = (0, (0, 0));
        Array.Fill(m_HeldShares, double.NaN);
    }

    private void Shrink()
    {
        if (m_VerdictsSinceGrowth < VERDICTS_TO_HOLD)
        {
            (m_GrowthWait, m_VerdictsSinceGrowth) = (Math.Min(LONGEST_GROWTH_WAIT, 2 * m_GrowthWait), VERDICTS_TO_HOLD);
            m_TakenBack = Scale;
        }
        else if (m_Stay.Count > 0)
            m_HeldShares[StepOf(Scale)] = m_Stay.Sum / m_Stay.Count;
        (Scale, m_Stay) = (Math.Max(SMALLEST * Largest, Scale - STEP), (0, 0));
    }

    /// <summary>
    /// The share that frames cost while this size or the nearest larger one held, as far as one has: a smaller picture
    /// costs no more, so frames that cost no more than that now can afford it again.
    /// </summary>
    private double HeldShareOf(float size)
    {
        for (int step = StepOf(size); step >= 0 && step < m_HeldShares.Length; step--)
        {
            if (!double.IsNaN(m_HeldShares[step]))
                return m_HeldShares[step];
        }
        return double.NaN;
    }

    private int StepOf(float size) => (int)MathF.Round((Largest - size) / STEP);

    /// <summary>Whether a picture of this size is as large as the last step that was soon taken back.</summary>
    private bool ReachesTakenBack(float size) => size >= m_TakenBack - STEP / 2;

    private void GiveUpSharpness()
    {
        (IsSharp, m_CheapVerdicts, m_RoomyVerdicts, m_Seconds, m_Frames) = (false, 0, 0, 0, 0);
        m_SharpWait = Math.Min(LONGEST_SHARP_WAIT, 2 * m_SharpWait);
    }
}
