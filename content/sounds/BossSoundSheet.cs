/*
 * Base for the sound sheets of bosses. It finds the library to fill through the boss's entry in
 * the game definition, and it prefixes sound names with the boss's name. Cue, BigCue and BySize
 * all end in Cue, which adds the same room to each sound, while Dazed adds a loop directly.
 */
namespace Corvane.Pallor.Content.Sounds;

/// <summary>A boss's sounds, which are loaded with its model.</summary>
internal abstract class BossSoundSheet(BossEnum boss, string bossName) : SoundSheet
{
    /// <summary>
    /// Single throws unless exactly one boss definition carries this boss's ID, so a missing or
    /// duplicate entry stops here.
    /// </summary>
    protected override string LibraryIn(Catalogue catalogue) =>
        (string)
            catalogue.AppData["GameDefinition"]!["BossDefinitions"]!
                .AsArray()
                .Single(entry => (string?)entry!["ID"] == BossConstants.GetIDForType(boss))!["BossAssetLibrary"]!;

    protected void Cue(string name, Func<Sound> recipe, LoudnessEnum loudness = LoudnessEnum.NORMAL) =>
        Add(bossName + name, loudness, () => recipe().Room(0.22f, 0.6f));

    protected void BigCue(string name, Func<Sound> recipe) => Cue(name, recipe, LoudnessEnum.LOUD);

    /// <summary>Adds NameSmall, NameMedium and NameLarge, for the sizes 1 to 3.</summary>
    protected void BySize(string name, Func<int, Sound> recipe)
    {
        // For the boss name Marlow, "Hurt" gives MarlowHurtSmall, MarlowHurtMedium and
        // MarlowHurtLarge. Only the large one is loud.
        Cue(name + "Small", () => recipe(1));
        Cue(name + "Medium", () => recipe(2));
        BigCue(name + "Large", () => recipe(3));
    }

    /// <summary>A woozy hum under circling birds.</summary>
    protected void Dazed(Voice voice) =>
        AddLoop(
            bossName + "DazedLoop",
            LoudnessEnum.QUIET,
            () =>
                (
                    voice.Swoon(1.8f)
                    + Synth.Row(8, 0.3f, _ => Synth.Sine(0.09f, 2400, Synth.Between(3000, 3600), 2700).Swell()) * 0.25f
                )
                    .Room()
                    .Wrap(2.4f)
        );
}
