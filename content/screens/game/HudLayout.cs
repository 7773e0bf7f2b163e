/*
 * Builds the prefabs that a run is played in: the main object with its world root, the replay
 * screen and the heads-up display. AddTo enters them in the catalogue and also files the ability
 * background sprites. Hud makes the display and passes it to the Add helpers, which hang their
 * parts under its header or footer and store references to them in its fields. The header and
 * footer must therefore be set before the helpers that read them are called. Fighter,
 * StatusParticles, Wing and Dial hold the construction that is used more than once.
 */
using Corvane.Pallor.Content.Models;

namespace Corvane.Pallor.Content.Screens;

/// <summary>The root of a run and its heads-up display.</summary>
public sealed class HudLayout : IContentSource
{
    private const float STRIP_HEIGHT = 360;
    private const float PORTRAIT_SIZE = 190;
    private const float BAR_WIDTH = 350;
    private const float BAR_HEIGHT = 64;
    /// <summary>
    /// Taken off both ends and both edges, so a fill measures 350 - 18 = 332 by 64 - 18 = 46.
    /// </summary>
    private const float BAR_INSET = 9;
    private const float ABILITY_SIZE = 184;
    /// <summary>
    /// Smaller than ABILITY_SIZE, so neighbouring slots overlap by 184 - 170 = 14.
    /// </summary>
    private const float ABILITY_STEP = 170;
    /// <summary>
    /// Half of ABILITY_SIZE; the sash, sockets and medals share it, which keeps them in one line.
    /// </summary>
    private const float ABILITY_INSET = 92;

    /// <summary>From this height up the lanes have narrowed enough to leave room for a button on either side.</summary>
    private const float WING_HEIGHT = 730;

    public void AddTo(Catalogue catalogue)
    {
        var main = SceneObject.CreateTemplate("GameMain").AddComponent<GameMainContent>();
        // The world root is a child of the main object, so it belongs to the same prefab and is
        // created along with it.
        main.GameWorldRoot = new SceneObject("World", main.Transform).Transform;
        catalogue.AddPrefab(main);

        var replay = Kit.Screen<ViewGameReplayContent>("ViewGameReplay");
        replay.Dimmer();
        catalogue.AddPrefab(replay);

        catalogue.AddPrefab(Hud());
        // Each background is filed under the bare name that AbilityActivationControl defines,
        // while its art is found under "game/" plus that name. Renaming a constant therefore means
        // renaming the art too.
        foreach (
            string name in (string[])
                [
                    AbilityActivationControl.READY_ABILITY_BACKGROUND_NAME,
                    AbilityActivationControl.USED_ABILITY_BACKGROUND_NAME,
                    AbilityActivationControl.INACTIVE_BACKGROUND_NAME,
                ]
        )
            catalogue.Library("LibraryGameViewUIAssets").AddSprite(name, Kit.Art("game/" + name));
    }

    /// <summary>
    /// Puts the display together from the outside in. The swipe area goes straight under the
    /// screen, while the header, footer, prompt and intro parts go under Root, so that
    /// RootCanvasGroup governs them together and leaves the input area out.
    /// </summary>
    private static ViewGameContent Hud()
    {
        var hud = Kit.Screen<ViewGameContent>("ViewGame");
        hud.InputControl = hud.SwipeArea();
        var root = hud.RootCanvasGroup = hud.Group("Root");

        // AddHealth and AddCounters build under this box, so it has to be assigned before they
        // run.
        hud.Header = root.Box("Header").Pivoted(0.5f, 1).Top(0).Wide(STRIP_HEIGHT);
        hud.Header.EdgeShade(STRIP_HEIGHT, 0.6f, atTop: true);
        AddHealth(hud);
        AddCounters(hud);
        hud.PauseBtn = hud.Header.IconButton("IconPause").Named("Pause").TopRight(90, 290);
        // P taps this button during play, and the pause dialog binds the same key to its resume
        // button.
        KeyFinger.Add(hud.PauseBtn.SceneObject, GestureEnum.TAP, KeyEnum.P);
        hud.CheatBtn = hud.Header.IconButton("IconGear").TopRight(220, 290).SceneObject;
        hud.FPSDisplay = hud.Header.Label("FPS", TextSize.FINE).Top(340).SceneObject;

        // Wing reads this field for both its parent and its m_Footer reference, so it must be set
        // before the abilities and the weapon are added.
        hud.Footer = root.Box("Footer").Pivoted(0.5f, 0).Bottom(0).Wide(STRIP_HEIGHT);
        AddAbilities(hud);
        AddWeapon(hud);

        hud.CountdownImage = root.Slot("Countdown", 0, 0).At(0, 480);
        // Built hidden, since it belongs to a second chance and not to the start of a run. Its
        // mention of Space holds because SwipeArea binds that key to a tap.
        var prompt = root.Panel("PanelPlum", 820, 240).Named("ResumePrompt").At(0, -330).Hidden();
        prompt.Title("Back on your feet!").At(0, 40, 740, 120);
        prompt.Label("Tap or press Space to go on").At(0, -56, 740, 60);
        hud.SecondChanceResumePrompt = prompt.SceneObject;

        hud.IntroHolder = root.Box("IntroHolder");
        hud.IntroSkipButton = root.Button("SKIP", ButtonStyleEnum.BLACK, 240, 104)
            .Named("IntroSkip")
            .BottomRight(150, 76);
        return hud;
    }

    /// <summary>
    /// Unpacks the two results of Fighter by position. The fill comes before the trail in the
    /// tuple, and several neighbours have the same type, so a swapped pair would still compile.
    /// </summary>
    private static void AddHealth(ViewGameContent hud)
    {
        (
            hud.BossHealthFill,
            hud.BossHealthFillAnim,
            hud.BossHealthFillGlow,
            hud.BossHealthCurrent,
            hud.BossHealthTotal,
            hud.BossPortraitImg
        ) = Fighter(hud.Header, side: 0, Color.Hex("#F0384E"), Palette.CURTAIN);
        (
            hud.CharacterHealthFill,
            hud.CharacterHealthFillAnim,
            hud.CharacterHealthFillGlow,
            hud.CharacterHealthCurrent,
            hud.CharacterHealthTotal,
            hud.CharacterPortraitImg
        ) = Fighter(hud.Header, side: 1, Palette.GOOD, Color.Hex("#2F6F8F"));
        // Hung on the whole medallion and not on the portrait, because the portrait lies inside a
        // round mask that would cut the particles off.
        hud.CharacterHealthParticleSystem = StatusParticles(hud.CharacterPortraitImg.Whole(), 80);
    }

    /// <summary>A portrait in a top corner (0 left, 1 right), with a health bar that reaches towards the middle.</summary>
    private static (RectTransform, RectTransform, CanvasGroup, TextLabel, TextLabel, Image) Fighter(
        Component header,
        int side,
        Color health,
        Color ground
    )
    {
        // Turns the side into a direction: 0 gives 1 and 1 gives -1. The bar thus sits 350 to the
        // right of the left corner, or 350 to the left of the right corner.
        float inwards = 1 - 2 * side;
        var bar = header.Box("Health").Anchor(side, 1, inwards * 350, -90).Size(BAR_WIDTH, BAR_HEIGHT);
        var glow = bar.Group("Glow", 0);
        // The negative inset spreads the glow beyond the edge of the bar; without it the track
        // would cover it.
        glow.Image("Rounded").Fill(-Gap.XS).Tinted(Palette.LAMP);
        bar.Image("BarTrack").Fill();

        var groove = bar.Box("Groove").Fill(BAR_INSET);
        // Pivots on the left end, so that end stays put when the width or horizontal scale
        // changes. This holds for both fighters: the right-hand bar is not mirrored.
        RectTransform Fill(string name, Color color) =>
            groove
                .Image("BarFill")
                .Named(name)
                .Tinted(color)
                .Pivoted(0, 0.5f)
                .Left(0)
                .Size(BAR_WIDTH - 2 * BAR_INSET, BAR_HEIGHT - 2 * BAR_INSET)
                .RectTransform;
        // Made before the health fill so that it lies beneath it and shows where the fill has
        // drawn back.
        var trail = Fill("Trail", Palette.PARCHMENT);
        var fill = Fill("Fill", health);

        var numbers = bar.Row(4).At(0, 0, BAR_WIDTH, BAR_HEIGHT);
        var current = numbers.Label("0").Outlined().Inline();
        numbers.Label("/", TextSize.FINE).Outlined().Inline();
        var total = numbers.Label("0", TextSize.FINE).Outlined().Inline();

        var portrait = header.Medallion(PORTRAIT_SIZE, ground);
        // Medallion returns the picture inside the window, so the placing has to go to Whole;
        // moving the picture itself would shift it within its rim.
        portrait.Whole().Anchor(side, 1, inwards * 108, -112);
        return (fill, trail, glow, current, total, portrait);
    }

    /// <summary>
    /// Builds the soup counter with its multiplier, then the experience and progress pills. The two
    /// pills mirror each other at 325 from their own sides.
    /// </summary>
    private static void AddCounters(ViewGameContent hud)
    {
        var soup = hud.Header.Box("Soup").TopLeft(170, 270).Size(280, 80);
        // Animating this root moves the pill, icon and amount. The multiplier and the particles
        // hang on the outer box instead, so they keep still.
        var jumping = hud.TallowSoupAnimRoot = soup.Panel("Pill", 280, 80).Transform;
        jumping.Icon("IconSoup", 96).Left(34, 2);
        hud.TallowSoupLbl = jumping.Label("0", TextSize.LARGE).Fill(84, Gap.M, 0, 0);
        hud.TallowSoupLbl.Wrap = false;
        hud.TallowSoupMultiplierLbl = soup.Label("x2", TextSize.HEADING, Palette.LAMP)
            .Outlined()
            .Right(-56)
            .Size(110, 90)
            .Turned(8);
        // An empty box at the same left offset as the soup icon, 34, gives the particles a centre
        // on the can.
        hud.TallowSoupParticleSystem = StatusParticles(soup.Box("Can").Left(34).Size(0), 45);

        // The "XP" that code writes is grey, so this one needs a dark ground too.
        hud.ExperienceLbl = hud
            .Header.Panel("Pill", 230, 58)
            .TopLeft(325, 162)
            .Label("<color=#999999><size=90%>XP </size></color>0", TextSize.SMALL)
            .Fill(Gap.S, Gap.S, 0, 0);
        hud.ProgressLbl = hud
            .Header.Panel("Pill", 230, 58)
            .TopRight(325, 162)
            .Label("0", TextSize.SMALL)
            .Fill(Gap.S, Gap.S, 0, 0);
        hud.ExperienceLbl.Wrap = hud.ProgressLbl.Wrap = false;
    }

    /// <summary>
    /// Adds a particle emitter in a point-sized box at the parent's centre. The upward acceleration
    /// equals the radius, so it is 80 for the portrait and 45 for the soup can, and larger emitters
    /// drift faster.
    /// </summary>
    private static StatusEffectParticles StatusParticles(Component parent, float radius)
    {
        var particles = RunEffects.AddStatusParticles(parent.Box("Status").At(0, 0, 0, 0), radius, size: 56);
        (particles.InCanvas, particles.Acceleration) = (true, Vector3.Up * radius);
        return particles.RequireComponent<StatusEffectParticles>();
    }

    /// <summary>
    /// Makes a footer box whose HudWing knows the footer and its own direction: -1 for the left
    /// side, 1 for the right.
    /// </summary>
    private static HudWing Wing(ViewGameContent hud, string name, float outwards)
    {
        var wing = hud.Footer.Box(name).Attach<HudWing>();
        (wing.m_Footer, wing.m_Outwards) = (hud.Footer, outwards);
        return wing;
    }

    /// <summary>Medals on a sash, the first at the top. A slot that is not in use shows only its socket.</summary>
    private static void AddAbilities(ViewGameContent hud)
    {
        var wing = Wing(hud, "Abilities", outwards: -1);
        // One step above the lowest slot, at 730 + 170 = 900, the same height as the weapon button
        // opposite.
        wing.Image("game/Sash").BottomLeft(ABILITY_INSET, WING_HEIGHT + ABILITY_STEP);
        hud.AbilityControls = [.. Enumerable.Range(0, AbilityConstants.SLOT_COUNT).Select(slot => Ability(wing, slot))];
    }

    private static AbilityActivationControl Ability(Component wing, int slot)
    {
        // Counts down from the top, so the last slot always lands on WING_HEIGHT. With three
        // slots, for example, the heights are 1070, 900 and 730.
        float height = WING_HEIGHT + (AbilityConstants.SLOT_COUNT - 1 - slot) * ABILITY_STEP;
        // A child of the wing and not of the control, so it stays visible when the control is
        // switched off.
        wing.Image("game/Socket").BottomLeft(ABILITY_INSET, height);
        const float FACE_SIZE = ABILITY_SIZE * 0.72f;
        var background = wing.Image("game/" + AbilityActivationControl.READY_ABILITY_BACKGROUND_NAME)
            .Named($"Ability{slot + 1}")
            .BottomLeft(ABILITY_INSET, height)
            .Size(ABILITY_SIZE);
        var control = background.Pressable().Attach<AbilityActivationControl>();
        // Slot 0 takes key 1, slot 1 takes key 2 and so on. This relies on the digit keys having
        // consecutive values in KeyEnum.
        KeyFinger.Add(control.SceneObject, GestureEnum.TAP, KeyEnum.DIGIT_1 + slot);

        control.m_AbilityButtonBackground = background;
        // From here the order of creation is the order of layers: the overlays go on after the
        // icon so that they can darken it, and the meter ring comes last.
        control.m_Icon = control.Slot("Icon", FACE_SIZE * 0.9f, FACE_SIZE * 0.9f);
        control.m_DisabledOverlay = control
            .Image("Circle")
            .Size(FACE_SIZE)
            .Tinted(Palette.SHADE.Faded(0.4f))
            .SceneObject;
        control.m_CoolDownOverlay = Dial(control.Image("Circle").Size(FACE_SIZE).Tinted(Palette.SHADE.Faded(0.7f)));
        control.m_ActivationMeter = Dial(control.Image("game/Ring").Size(ABILITY_SIZE).Tinted(Palette.GOOD));
        return control;
    }

    /// <summary>
    /// Makes an image reveal itself as a sweep around its centre. The amount shown is not set here,
    /// so it is left to the code that drives the cooldown and activation.
    /// </summary>
    private static Image Dial(Image image)
    {
        (image.Type, image.FillMethod) = (ImageTypeEnum.FILLED, FillMethodEnum.COUNTERCLOCKWISE);
        return image;
    }

    private static void AddWeapon(ViewGameContent hud)
    {
        // The parts of the button are fractions of this, so the whole can be resized here; the
        // hand, for example, is 114 and the weapon icon about 160.
        const float SIZE = 228;
        var button = hud.WeaponBtn = Wing(hud, "Throw", outwards: 1)
            .Image("ButtonRound")
            .Named("Weapon")
            .BottomRight(108, WING_HEIGHT + ABILITY_STEP)
            .Size(SIZE)
            .Pressable();
        // Made before the weapon's icon, so the icon covers it. No field keeps it, as it is fixed
        // decoration.
        button.Icon("menu/HandOpen", SIZE * 0.5f).Turned(10).Tinted(Color.Hex("#B9A5D6"));
        hud.WeaponLight = button.Image("game/Limelight").Size(SIZE * 0.73f).Hidden();
        // Starts fully transparent, so nothing shows until its colour is changed.
        hud.WeaponPickUpFlash = button.Glow(SIZE * 1.1f, Color.Clear);
        hud.WeaponIconImg = button.Slot("Icon", SIZE * 0.7f, SIZE * 0.7f);
        hud.WeaponText = button.Label("THROW", TextSize.BODY).Outlined().Bottom(22).Size(SIZE, 60);
    }
}
