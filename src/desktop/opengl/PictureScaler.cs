namespace Corvane.Pallor.Desktop;

/// <summary>
/// Chooses the resolution of the camera's picture, and whether its effects are drawn, from the time that frames take,
/// so that a renderer without a GPU keeps the display's rate by drawing fewer pixels rather than less of the game. The
/// picture may be as large as the screen: what a machine can afford is what its frames show, not a number of pixels.
/// A GPU always gets the whole screen and every effect.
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
/// The picture's effects are given up before its pixels whenever what they were last seen to cost is more than a step
/// of pixels would save, or while that is not known, and always before the picture shrinks below half the screen; they
/// come back only once the picture is whole and its frames leave room for them, and each time that they prove too
/// dear again they wait twice as long before they are tried again. So a loaded machine loses its sharpness last.
/// On a screen larger than <see cref="SMALL_INTERFACE_PIXELS"/> the interface is drawn at the screen's own size until
/// nothing else is left to give up: frames that stay too dear with the picture at its least and without its effects,
/// or with no picture in them at all, as in the menus. It is then laid out in that many pixels and stretched, and it
/// comes back once frames are cheap, each time that it is given up after twice as long a wait.
/// Once a fight is over, its picture is what lies behind the cards that sum it up, darkened and mostly covered: that
/// menu scene holds it to <see cref="MENU_PIXELS"/> and, where that is less than the screen, without its effects, as
/// that costs the player least there, and gives the interface's size up before any further step of the picture.
/// </remarks>
public sealed class PictureScaler
{
    /// <summary>
    /// A picture shrinks no further than to this many pixels, as much as that of the smallest screen that is played
    /// shrinks to, or to <see cref="SMALLEST"/> of its screen if that is fewer.
    /// </summary>
    private const int LEAST_PIXELS = 270 * 480;

    /// <summary>The pixels that the interface is laid out in while frames cannot afford the screen's own.</summary>
    public const int SMALL_INTERFACE_PIXELS = 540 * 960;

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

    /// <summary>Below this share frames are cheap whatever a step or an effect costs.</summary>
    private const double CHEAP = 0.6;
    private const int FRAMES_PER_VERDICT = 20;

    /// <summary>Verdicts in a row that must find room before the picture grows, so that it settles.</summary>
    private const int ROOMY_VERDICTS_TO_GROW = 2;

    /// <summary>Verdicts in a row that must find room for the effects before they are tried again.</summary>
    private const int ROOMY_VERDICTS_FOR_EFFECTS = 4;

    /// <summary>Verdicts in a row that must find frames cheap before the interface is tried at the screen's size again.</summary>
    private const int CHEAP_VERDICTS_TO_SHARPEN = 4;

    private const int LONGEST_SHARP_WAIT = 64;

    /// <summary>A frame this many frames long without a picture gives a sharp interface up at once.</summary>
    private const double SHARP_TOO_DEAR = 1.5;

    /// <summary>
    /// Verdicts in a row that must find frames too dear before the picture shrinks: a moment of load shorter than that
    /// passes by itself, and where the frame is mostly the scene's setting up a smaller picture would not have mended it.
    /// </summary>
    private const int DEAR_VERDICTS_TO_SHRINK = 2;

    /// <summary>Longer frames are loads and hitches, which a smaller picture would not mend.</summary>
    private const double LONGEST_FRAME_SECONDS = 0.25;

    /// <summary>Sizes come in steps, so that the picture's textures are few and soon found again.</summary>
    private const float STEP = 0.05f;

    private const float STEP_TOLERANCE = 1e-3f;

    /// <summary>The least that the picture shrinks to while it has effects to give up, as a share of the screen's size.</summary>
    private const float SMALLEST = 0.5f;

    /// <summary>The most pixels that a picture behind a menu is drawn in.</summary>
    public const int MENU_PIXELS = 540 * 960;

    private const int LONGEST_EFFECTS_WAIT = 64;

    /// <summary>A step that lasts this many verdicts has held; one that is taken back sooner waits twice as long.</summary>
    private const int VERDICTS_TO_HOLD = 15;

    private const int LONGEST_GROWTH_WAIT = 16;

    private readonly bool m_Adjusts;
    private double m_Seconds;
    private int m_Frames;
    private int m_RoomyVerdicts;
    private int m_DearVerdicts;
    private int m_GrowthWait = 1;
    private int m_VerdictsSinceGrowth = VERDICTS_TO_HOLD;
    private int m_EffectsWait = 1;
    private int m_EffectsRoomyVerdicts;
    private int m_CheapVerdicts;
    private int m_SharpWait = 1;

    /// <summary>The most that the picture grows to: all of the screen, but behind a menu.</summary>
    private float m_Most = 1;

    /// <summary>The most that a picture behind a menu grows to, on a step.</summary>
    private readonly float m_MenuMost;

    /// <summary>Whether a frame of the verdict being gathered had a picture in it.</summary>
    private bool m_HadPicture;

    /// <summary>Whether the effects have come back in this scene, so that giving them up again makes them wait longer.</summary>
    private bool m_HaveEffectsReturned;

    /// <summary>The share of a frame that the effects were last seen to cost; not a number until they have been given up.</summary>
    private double m_EffectsShare = double.NaN;

    /// <summary>The verdict's share before the effects were given up, until the next verdict shows what they cost.</summary>
    private double? m_ShareWithEffects;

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
        Smallest = Math.Min(SMALLEST, MathF.Sqrt(LEAST_PIXELS / (float)Math.Max(1, width * height)));
        m_HeldShares = new double[StepOf(Smallest) + 1];
        Array.Fill(m_HeldShares, double.NaN);
        SmallInterface = isSoftware
            ? Math.Min(1, MathF.Sqrt(SMALL_INTERFACE_PIXELS / (float)Math.Max(1, width * height)))
            : 1;
        // The step beneath, so that it is never more pixels than that; the tolerance keeps a share that lies on a step.
        float menuShare = Math.Min(1, MathF.Sqrt(MENU_PIXELS / (float)Math.Max(1, width * height)));
        m_MenuMost = Math.Max(Smallest, MathF.Floor(menuShare / STEP + STEP_TOLERANCE) * STEP);
        // The first screens are the menus: the interface waits to be seen cheap before it is drawn at the screen's size.
        IsSharp = SmallInterface >= 1;
    }

    /// <summary>The largest picture, as a share of the screen's size: all of it.</summary>
    public float Largest => 1;

    /// <summary>The least that the picture shrinks to once it has no effects left to give up.</summary>
    public float Smallest { get; }

    /// <summary>The picture's size, as a share of the screen's.</summary>
    public float Scale { get; private set; } = 1;

    /// <summary>Whether the picture's effects are left out, since frames cannot afford them.</summary>
    public bool SparesEffects { get; private set; }

    /// <summary>The interface's size while frames cannot afford the screen's own, as a share of the screen's size.</summary>
    public float SmallInterface { get; }

    /// <summary>Whether the interface is drawn at the screen's own size.</summary>
    public bool IsSharp { get; private set; }

    /// <summary>Whether the picture lies behind a menu, as once a fight is over, rather than being what is played.</summary>
    public bool IsMenuScene { get; private set; }

    /// <summary>The interface's size, as a share of the screen's.</summary>
    public float InterfaceScale => IsSharp ? 1 : SmallInterface;

    /// <summary>Takes the time that one frame took, from its start to the end of its swap.</summary>
    /// <param name="hadPicture">Whether the frame drew a camera's picture, whose size and effects could be given up.</param>
    public void Measure(double seconds, bool hadPicture = true)
    {
        if (!m_Adjusts || seconds > LONGEST_FRAME_SECONDS)
            return;
        // Behind a menu the arrival of its cards brings a long frame of its own: there only a dear verdict counts.
        if (IsSharp && SmallInterface < 1 && !hadPicture && seconds > SHARP_TOO_DEAR * FRAME_SECONDS)
        {
            GiveUpSharpness();
            (m_Seconds, m_Frames, m_HadPicture) = (0, 0, false);
            return;
        }
        m_HadPicture |= hadPicture;
        m_Seconds += seconds;
        if (++m_Frames < FRAMES_PER_VERDICT)
            return;

        double share = m_Seconds / m_Frames / FRAME_SECONDS;
        bool hadPictures = m_HadPicture;
        (m_Seconds, m_Frames, m_HadPicture) = (0, 0, false);
        Learn(share);
        float grown = Math.Min(m_Most, OnStep(Scale + STEP));
        m_DearVerdicts = share > TOO_DEAR ? m_DearVerdicts + 1 : 0;
        if (share <= TOO_DEAR)
            m_Stay = (m_Stay.Sum + share, m_Stay.Count + 1);
        float growth = grown / Scale * (grown / Scale);
        double grownShare = share * (1 + m_PixelShare * (growth - 1));
        m_RoomyVerdicts =
            share < CHEAP || grownShare < ROOM_TO_GROW || share <= HeldShareOf(grown) ? m_RoomyVerdicts + 1 : 0;
        bool hasRoomForEffects = Scale >= Largest && (share < CHEAP || share + EffectsShareOr(0) < ROOM_TO_GROW);
        m_EffectsRoomyVerdicts = hasRoomForEffects ? m_EffectsRoomyVerdicts + 1 : 0;
        m_CheapVerdicts = share < CHEAP && !IsSharp ? m_CheapVerdicts + 1 : 0;
        // Behind a menu the picture is held small already, and the interface is what the player looks at.
        bool isPlayed = hadPictures && !IsMenuScene;
        bool hasNothingElse = !isPlayed || (Scale <= Smallest && SparesEffects);
        if (
            m_VerdictsSinceGrowth < VERDICTS_TO_HOLD
            && ++m_VerdictsSinceGrowth == VERDICTS_TO_HOLD
            && ReachesTakenBack(Scale)
        )
            (m_GrowthWait, m_TakenBack) = (1, float.MaxValue);
        if (
            m_DearVerdicts >= (isPlayed ? DEAR_VERDICTS_TO_SHRINK : 1)
            && IsSharp
            && SmallInterface < 1
            && hasNothingElse
        )
            GiveUpSharpness();
        else if (m_DearVerdicts >= DEAR_VERDICTS_TO_SHRINK && GivesUpEffectsBeforePixels(share))
            GiveUpEffects(share);
        else if (m_DearVerdicts >= DEAR_VERDICTS_TO_SHRINK)
            Shrink();
        else if (!IsSharp && m_CheapVerdicts >= CHEAP_VERDICTS_TO_SHARPEN * m_SharpWait)
            (IsSharp, m_CheapVerdicts) = (true, 0);
        else if (
            m_RoomyVerdicts >= ROOMY_VERDICTS_TO_GROW * (ReachesTakenBack(grown) ? m_GrowthWait : 1)
            && Scale < m_Most
        )
        {
            (Scale, m_RoomyVerdicts, m_VerdictsSinceGrowth, m_Stay) = (grown, 0, 0, (0, 0));
            m_LastGrowth = (share, growth);
        }
        else if (SparesEffects && m_EffectsRoomyVerdicts >= ROOMY_VERDICTS_FOR_EFFECTS * m_EffectsWait)
            (SparesEffects, m_EffectsRoomyVerdicts, m_HaveEffectsReturned) = (false, 0, true);
    }

    /// <summary>
    /// Starts a scene whose frames may cost quite otherwise than the last one's, as a run after the menu: the picture
    /// starts it at its largest and with its effects, the interface at the screen's own size, with all that the last
    /// scene taught of its steps' waits and of what its effects cost forgotten, and shrinks within a few verdicts if the
    /// scene cannot afford it. What the picture's pixels cost is kept.
    /// </summary>
    public void StartScene()
    {
        if (!m_Adjusts)
            return;
        (Scale, m_Seconds, m_Frames, m_RoomyVerdicts, m_LastGrowth) = (Largest, 0, 0, 0, null);
        (m_GrowthWait, m_TakenBack, m_VerdictsSinceGrowth) = (1, float.MaxValue, VERDICTS_TO_HOLD);
        (m_DearVerdicts, m_Stay) = (0, (0, 0));
        (SparesEffects, m_EffectsWait, m_EffectsRoomyVerdicts, m_HaveEffectsReturned) = (false, 1, 0, false);
        (m_EffectsShare, m_ShareWithEffects) = (double.NaN, null);
        (IsSharp, m_CheapVerdicts, m_HadPicture) = (true, 0, false);
        (m_Most, IsMenuScene) = (Largest, false);
        Array.Fill(m_HeldShares, double.NaN);
    }

    /// <summary>
    /// Starts a menu scene over the last scene's picture, as the cards that sum up a fight once it is over: until the
    /// next scene the picture is held to <see cref="MENU_PIXELS"/>, and drawn without its effects where that is less
    /// than the screen, since it is mostly covered and darkened there; the interface, which the player reads, keeps
    /// its size until frames are too dear with that alone, and the picture shrinks further only once it has gone.
    /// </summary>
    public void StartMenuScene()
    {
        if (!m_Adjusts)
            return;
        (m_Most, IsMenuScene, SparesEffects) = (m_MenuMost, true, SparesEffects || m_MenuMost < Largest);
        (Scale, m_Seconds, m_Frames, m_RoomyVerdicts, m_LastGrowth) = (Math.Min(Scale, m_Most), 0, 0, 0, null);
        (m_GrowthWait, m_TakenBack, m_VerdictsSinceGrowth) = (1, float.MaxValue, VERDICTS_TO_HOLD);
        (m_DearVerdicts, m_Stay, m_CheapVerdicts, m_EffectsRoomyVerdicts, m_ShareWithEffects) = (0, (0, 0), 0, 0, null);
        m_HadPicture = false;
        Array.Fill(m_HeldShares, double.NaN);
    }

    /// <summary>Learns what the last growth of the picture, or the effects given up, turned out to cost.</summary>
    private void Learn(double share)
    {
        if (m_LastGrowth is var (before, pixels))
        {
            // Half of what is learnt comes from the last step, so that one moment of load misleads for a step or two.
            double seen = (share / Math.Max(before, 1e-6) - 1) / (pixels - 1);
            (m_PixelShare, m_LastGrowth) = ((m_PixelShare + Math.Clamp(seen, 0, 1)) / 2, null);
        }
        if (m_ShareWithEffects is { } withEffects)
        {
            double saved = Math.Clamp(withEffects - share, 0, 1);
            (m_EffectsShare, m_ShareWithEffects) = (
                double.IsNaN(m_EffectsShare) ? saved : (m_EffectsShare + saved) / 2,
                null
            );
        }
    }

    /// <summary>
    /// Whether frames too dear give up the effects rather than a step of pixels: while what they cost is not known,
    /// when they cost more than the step would save, and before the picture would shrink below half the screen.
    /// </summary>
    private bool GivesUpEffectsBeforePixels(double share)
    {
        if (SparesEffects)
            return false;
        float shrunk = Scale - STEP;
        double stepSaves = share * m_PixelShare * (1 - shrunk / Scale * (shrunk / Scale));
        return shrunk < SMALLEST - STEP / 2 || double.IsNaN(m_EffectsShare) || m_EffectsShare >= stepSaves;
    }

    private void GiveUpEffects(double share)
    {
        // Effects that come back and prove too dear again wait twice as long before they are tried again, so that
        // the glow does not come and go with the fight's moments.
        if (m_HaveEffectsReturned)
            m_EffectsWait = Math.Min(LONGEST_EFFECTS_WAIT, 2 * m_EffectsWait);
        (SparesEffects, m_ShareWithEffects, m_EffectsRoomyVerdicts) = (true, share, 0);
    }

    /// <summary>
    /// Lays the interface out in fewer pixels, waiting twice as long as last time before trying the screen's own again,
    /// so that a screen too dear for it does not switch back and forth.
    /// </summary>
    private void GiveUpSharpness()
    {
        (IsSharp, m_CheapVerdicts, m_DearVerdicts) = (false, 0, 0);
        m_SharpWait = Math.Min(LONGEST_SHARP_WAIT, 2 * m_SharpWait);
    }

    private double EffectsShareOr(double unknown) => double.IsNaN(m_EffectsShare) ? unknown : m_EffectsShare;

    private void Shrink()
    {
        if (m_VerdictsSinceGrowth < VERDICTS_TO_HOLD)
        {
            (m_GrowthWait, m_VerdictsSinceGrowth) = (Math.Min(LONGEST_GROWTH_WAIT, 2 * m_GrowthWait), VERDICTS_TO_HOLD);
            m_TakenBack = Scale;
        }
        else if (m_Stay.Count > 0)
            m_HeldShares[StepOf(Scale)] = m_Stay.Sum / m_Stay.Count;
        (Scale, m_Stay) = (Math.Max(Smallest, OnStep(Scale - STEP)), (0, 0));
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

    /// <summary>The size of the step nearest to this one, so that sizes neither drift nor leave their steps.</summary>
    private static float OnStep(float size) => MathF.Round(size / STEP) * STEP;

    /// <summary>Whether a picture of this size is as large as the last step that was soon taken back.</summary>
    private bool ReachesTakenBack(float size) => size >= m_TakenBack - STEP / 2;
}
