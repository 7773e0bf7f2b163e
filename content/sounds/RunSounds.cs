/*
 * Registers the effects that belong to no single boss, all for one library. Compose runs five
 * groups in turn, and each hands the sheet clip names, a loudness and a function that mixes Foley
 * props into a Sound. One-shots go through Add, variants that take a pitch factor through
 * AddTakes, and seamless sounds through AddLoop. Loops have a rule of their own: their layers are
 * spliced or wrapped to one common length, and the rates inside them are chosen to fit it.
 */
using static Corvane.Pallor.Content.Sounds.Foley;
using static Corvane.Pallor.Content.Sounds.LoudnessEnum;
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>What can be heard in any run: the runner, pickups, abilities, obstacles and the tricks that all bosses share.</summary>
internal sealed class RunSounds : SoundSheet
{
    /// <summary>
    /// The last argument is the treatment of the voice; returning the sound as it came leaves this
    /// one plain.
    /// </summary>
    private static readonly Voice s_Runner = new(340, 1.35f, 0.05f, sound => sound);

    /// <summary>
    /// The catalogue is not consulted, as the library is the same for the whole sheet.
    /// SoundKeysCheck holds the same name in IN_A_RUN, so the two must change together.
    /// </summary>
    protected override string LibraryIn(Catalogue catalogue) => "LibraryGPAudio";

    protected override void Compose()
    {
        Runner();
        Pickups();
        Abilities();
        Obstacles();
        BossTricks();
    }

    /// <summary>
    /// Notes are semitones from middle C, so 21 is about 880 Hz. They start 0.05 s apart and ring
    /// for 0.28 s, so they overlap into a chord. Callers with a higher multiplier pass the notes of
    /// the lower one and add to them, which makes the bigger pickup sound like a fuller version of
    /// the same chime.
    /// </summary>
    private static Sound Soup(params float[] notes) =>
        (Tune(0.05f, hertz => Bell(hertz, 0.28f), notes) + Bubble(520) * 0.6f).Room(0.12f, 0.3f);

    private void Runner()
    {
        AddTakes("CharacterStep", 2, FAINT, pitch => Wood(400 * pitch, 0.07f) + Thump(110 * pitch, 0.06f) * 0.4f);
        // The with expression makes a changed copy, so s_Runner keeps its own pitch for the other
        // clips. The 340 repeats the pitch given to s_Runner and has to follow it if that changes.
        // The thump takes no pitch, which keeps the weight of the blow equal between takes.
        AddTakes(
            "CharacterTakeHit",
            3,
            LOUD,
            pitch =>
                Wood(300 * pitch, 0.2f)
                + Thump(90) * 0.7f
                + ((s_Runner with { Pitch = 340 * pitch }).Hurt(1) * 0.7f).At(0.04f)
                + Clatter(3, 0.2f, 800) * 0.3f
        );
        Add("CharacterChangeLane", QUIET, () => Whoosh(0.17f, 700, 1900, 1100));
        Add(
            "CharacterJump",
            QUIET,
            () => Spring(0.32f, 240, 520, 640) + Wood(450, 0.06f) * 0.5f + Whoosh(0.25f, 600, 1800) * 0.3f
        );
        Add(
            "CharacterJumpLand",
            QUIET,
            () => Wood(290) + Thump(95, 0.14f) * 0.7f + (Wood(420, 0.08f) * 0.5f).At(0.05f)
        );
        Add(
            "CharacterThrowWeaponSmall",
            NORMAL,
            () => Whoosh(0.2f, 1200, 3200, 1800) + s_Runner.Say("i", 0.09f, 1.2f, 1.5f) * 0.3f
        );
        Add(
            "CharacterThrowWeaponMedium",
            NORMAL,
            () => Whirl(0.36f, 1700, 14) + s_Runner.Say("ua", 0.15f, 1, 1.35f) * 0.35f
        );
        // Against the medium throw this one is longer, an octave lower and slower, with 8 turns a
        // second instead of 14, so size is heard as weight.
        Add(
            "CharacterThrowWeaponLarge",
            NORMAL,
            () => Whirl(0.55f, 850, 8) + s_Runner.Say("iaa", 0.3f, 0.9f, 1.4f, 1.1f) * 0.4f
        );
        Add(
            "CharacterDeathObstacle",
            LOUD,
            () =>
                (
                    Thump(70, 0.35f)
                    + Wood(210, 0.3f)
                    + (s_Runner.Hurt(2) * 0.6f).At(0.05f)
                    + (Clatter(10, 0.7f, 620) * 0.6f).At(0.12f)
                ).Room()
        );
        // The wood is passed as a function with Between inside it, so the pitch is drawn when a
        // bounce is made and the hits need not sound alike.
        Add(
            "CharacterDeathFallOver",
            NORMAL,
            () =>
                (
                    Thump(85) * 0.8f
                    + Bounces(6, 0.17f, () => Wood(Between(330, 520)))
                    + SlideWhistle(0.45f, 900, 700, 330) * 0.25f
                ).Room()
        );
    }

    private void Pickups()
    {
        Add("PickUpTallowSoup", QUIET, () => Soup(21, 26));
        Add("PickUpTallowSoupX2", QUIET, () => Soup(21, 26, 28));
        Add("PickUpTallowSoupX4", NORMAL, () => Soup(21, 26, 28, 33));
        Add("PickUpTallowSoupX6", NORMAL, () => Soup(14, 21, 26, 28, 33, 38));
        // The bell doubles the frequency of the wood, an octave above it. The tune starts at 0.04
        // s, just before the ratchet's second click at 0.05 s.
        Add(
            "PickUpWeapon",
            NORMAL,
            () =>
                (
                    Ratchet(2, 0.05f, 900) * 0.7f
                    + Tune(0.07f, hertz => Wood(hertz, 0.3f) + Bell(hertz * 2) * 0.5f, 7, 14).At(0.04f)
                ).Room()
        );
        // The notes 14, 18, 21, 26 and 30 spell a rising D major chord; a changed note should stay
        // within it to keep the chime bright.
        Add(
            "PickUpSpecial",
            NORMAL,
            () =>
                (
                    Tune(0.06f, hertz => Bell(hertz, 0.7f).Wobble(0.006f, 7), 14, 18, 21, 26, 30)
                    + Whoosh(0.5f, 1500, 6000) * 0.15f
                ).Room(0.35f, 0.8f)
        );
        AddTakes("PickUpKnockAway", 3, QUIET, pitch => Tin(640 * pitch, 0.22f) + Whirl(0.35f, 1800 * pitch, 18) * 0.4f);
    }

    private void Abilities()
    {
        // Spread evenly, ten filter points leave nine steps of 0.25 s in 2.25 s, so at the 2 s
        // splice the sweep is back at 400 Hz, where it began. Both saws and the 8 Hz tremolo also
        // complete whole cycles in 2 s: 220, 331 and 16.
        AddLoop(
            "AbilityMagnetLoop",
            FAINT,
            () =>
                (Saw(2.25f, 110) + Saw(2.25f, 165.5f) * 0.6f)
                    .BandPass(4, 400, 1200, 400, 1200, 400, 1200, 400, 1200, 400, 1200)
                    .Tremolo(0.4f, 8)
                    .Splice(2)
        );
        // The sines at 440 and 442 Hz beat twice a second, so the loop holds four beats, with 6
        // and 10 cycles of the two tremolos. An uneven count would be heard as a jolt at the seam.
        // The shards are scattered over the same 2 s and wrapped, not spliced.
        AddLoop(
            "AbilityShieldLoop",
            FAINT,
            () =>
                (
                    Sine(2.25f, 440)
                    + Sine(2.25f, 442) * 0.6f
                    + Sine(2.25f, 660).Tremolo(0.7f, 3) * 0.6f
                    + Sine(2.25f, 1320).Tremolo(1, 5) * 0.25f
                ).Splice(2) + (Shards(7, 2) * 0.3f).Wrap(2)
        );
        // Ten notes at 0.2 s fill the 2 s loop. The run climbs to 24 and stops at 16 on the way
        // down, because the next pass supplies the 14; adding it here would sound it twice. The
        // last bell starts at 1.8 s and rings for 0.8 s, so its tail has to go through Wrap.
        AddLoop(
            "AbilityDazeLoop",
            FAINT,
            () =>
                Tune(0.2f, hertz => Bell(hertz, 0.8f).Wobble(0.03f, 5), 14, 16, 18, 20, 22, 24, 22, 20, 18, 16)
                    .Room(0.4f, 0.8f)
                    .Wrap(2)
        );
        AddTakes(
            "AbilityShieldBlock",
            3,
            NORMAL,
            pitch =>
                (
                    Glass(880 * pitch, 0.6f) + Spring(0.3f, 300 * pitch, 420 * pitch) * 0.6f + Thump(130, 0.12f) * 0.5f
                ).Room()
        );
        Add(
            "AbilityBombDrop",
            NORMAL,
            () =>
                Bounces(3, 0.16f, () => Tin(240, 0.18f) + Thump(100, 0.12f)) * 0.5f
                + Hiss(0.9f, 5200).Tremolo(0.6f, 37, 51).Hold(0.05f, 0.4f) * 0.3f
        );
        Add(
            "AbilityBombExplosion",
            LOUD,
            () => (Blast(1.4f) + (Clatter(9, 0.8f, 600) * 0.2f).At(0.25f)).Room(0.3f, 0.9f)
        );
    }

    private void Obstacles()
    {
        Add(
            "ObstacleClose",
            QUIET,
            () => Whoosh(0.45f, 1400, 700, 250) + Creak(0.35f, 60, 30) * 0.4f + (Wood(200, 0.2f) * 0.8f).At(0.42f)
        );
        Add("PirateObstacle1", QUIET, () => Creak(0.6f, 25, 55, 35) + (Splash(0.5f) * 0.5f).At(0.2f));
        Add("PirateObstacle3", QUIET, () => Splash(0.7f, 320) + Thump(80) * 0.5f);
        Add("PirateObstacle4", QUIET, () => Row(2, 0.22f, _ => Tin(780, 0.9f)) * 0.5f + Creak(0.4f, 40, 25) * 0.4f);
        Add("PirateObstacle5", QUIET, () => Junk(9, 0.45f, 1300) * 0.6f + Wood(170, 0.25f).At(0.4f));
        Add("PirateObstacle6", QUIET, () => Squish(380) + (Bubbles(9, 0.5f, 300) * 0.7f).At(0.1f));
        Add("CityObstacle1", QUIET, () => Tin(330, 0.4f) + (Hiss(1, 3200, 2200).Hold(0.05f, 0.6f) * 0.6f).At(0.05f));
        // Two honks of 0.17 s start 0.24 s apart, so 0.07 s of silence separates them before the
        // room is added.
        Add(
            "CityObstacle2",
            QUIET,
            () => Row(2, 0.24f, _ => (Square(0.17f, 415) + Square(0.17f, 523)).BandPass(1.5f, 1300).Hold()).Room(0.3f)
        );
    }

    private void BossTricks()
    {
        Add(
            "BossBarrelWoodBounce",
            NORMAL,
            () => (Wood(135, 0.3f).Hollow(160, 0.5f) + Thump(70) * 0.8f + Clatter(2, 0.1f, 400) * 0.3f).Room()
        );
        Add("BossBarrelMetalBounce", NORMAL, () => (Tin(150, 0.7f) + Thump(70) * 0.7f).Room());
        Add(
            "BossBarrelHourglassBounce",
            NORMAL,
            () => (Glass(620) * 0.7f + Wood(180, 0.2f) + Thump(75) * 0.6f + Hiss(0.3f, 5000).Decay(0.03f) * 0.3f).Room()
        );
        // Twelve knocks at 0.1 s and six tremolo cycles at 5 a second both come to 1.2 s, the
        // length given to Splice and Wrap. The rumble is made 0.2 s longer to give the splice
        // something to work with.
        AddLoop(
            "BossBarrelWoodRoll",
            QUIET,
            () =>
                Rumble(1.4f, 260).Tremolo(0.5f, 5).Splice(1.2f)
                + (Row(12, 0.1f, _ => Wood(Between(130, 190))) * 0.45f).Wrap(1.2f)
        );
        AddLoop(
            "BossBarrelMetalRoll",
            QUIET,
            () =>
                Rumble(1.3f, 500).Hollow(150, 0.8f).Tremolo(0.5f, 5).Splice(1.2f)
                + (Row(6, 0.2f, _ => Tin(Between(170, 230), 0.3f)) * 0.35f).Wrap(1.2f)
        );
        // The slower tremolo of 2.5 a second still fits, with three cycles in 1.2 s, as do six
        // glass taps at 0.2 s.
        AddLoop(
            "BossBarrelHourglassRoll",
            QUIET,
            () =>
                (Rumble(1.4f, 240) + Hiss(1.4f, 4800).Tremolo(0.9f, 2.5f) * 0.25f).Splice(1.2f)
                + (Row(6, 0.2f, _ => Glass(Between(560, 700), 0.2f)) * 0.25f).Wrap(1.2f)
        );
        // A wave plays this twelve times a second, so it is one grain of the surf.
        Add("BossWaveAttack", QUIET, () => Whoosh(0.2f, 350, 1100, 600) + Thump(95, 0.1f) * 0.5f + Bubble(300) * 0.25f);
        // The row makes a heartbeat, with thumps at 0, 0.24, 0.9 and 1.14 s. Organ note -22 is
        // about 73 Hz, so the tin at 147 Hz rings an octave above it; -16 lies six semitones up
        // and keeps the chord uneasy.
        Add(
            "BossResurrectionIntro",
            NORMAL,
            () =>
                (
                    Row(2, 0.9f, _ => Thump(58, 0.3f) + (Thump(50, 0.35f) * 0.8f).At(0.24f))
                    + Organ(2.2f, -22, -16).Swell(0.8f) * 0.5f
                    + Tin(147, 2.2f) * 0.6f
                ).Room(0.4f, 1.3f)
        );
        // The notes climb in equal steps of three semitones, which never settle on a key. They
        // start 0.3 s apart and last 1.1 s, so several sound at once. Reversing the cymbal turns
        // its decay into a rise that peaks at the end.
        Add(
            "BossResurrectionMiddle",
            LOUD,
            () =>
                (
                    Rumble(2.4f).Swell(0.8f) * 0.7f
                    + Tune(
                        0.3f,
                        hertz => Saw(1.1f, hertz).LowPass(1800).Tremolo(0.5f, 9).Swell(),
                        -10,
                        -7,
                        -4,
                        -1,
                        2,
                        5
                    )
                    + Cymbal(2.4f).Reverse().Hold() * 0.3f
                ).Room(0.4f, 1.2f)
        );
        // The organ's notes form a D minor chord from -22 upwards, which resolves the uneasy
        // intervals of the two clips before it.
        Add(
            "BossResurrectionOutro",
            LOUD,
            () =>
                (Blast(1.5f) * 0.8f + Organ(1.8f, -22, -10, -3, 2, 5).Hold(0.01f, 1.4f) + Cymbal(1.8f) * 0.35f).Room(
                    0.4f,
                    1.3f
                )
        );
    }
}
