/*
 * Covers what a new player meets first, which is the title screen and the opening letter, and then
 * the character portraits that the game renders to picture files with a SkinData.txt record beside
 * them. The portrait tests follow those files through their life: written on the first launch,
 * reused on the next, made again when damaged, and replaced by a white texture when they go bad
 * during play. Tests that look at the files between launches find them through m_Device.Folder,
 * while those that act inside a launch use Device.PersistentDataPath.
 */
using System.Text.Json.Nodes;

namespace Corvane.Pallor.WholeGame.Tests.UIMenu;

public sealed class FirstLaunchTests : IDisposable
{
    private readonly TestDevice m_Device = new();

    private string Portraits => Path.Combine(m_Device.Folder, "CharacterPortraits");

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void The_title_moves_and_its_lightning_strikes_on_time() =>
        m_Device.Launch(game =>
        {
            // The comparison with true is needed because the lookup yields null until the title
            // exists. Stopping right when the animations are enabled gives the strike below a
            // known starting point.
            game.PressOnUntil(() => game.Find<TitleScreenLayout>()?.EnableAnimations == true, "the title");
            var title = game.WaitFor<TitleScreenLayout>();
            var arm = title.m_CanArm.LocalRotation;
            game.WaitUntil(() => title.m_Lightning1.Alpha == 1, seconds: 0.8);
            // Read before the wait of 5 seconds, so the 13.2 seconds checked at the end are the
            // full time from one strike to the next and include that wait.
            double first = game.Host.Clock.Seconds;
            game.Wait(5);

            Assert.Equal(0, title.m_Lightning1.Alpha);
            Assert.NotEqual(arm, title.m_CanArm.LocalRotation);
            Assert.True(game.Sees("TAP TO BEGIN") && game.Sees("Build " + game.App.BuildNumber));
            game.WaitUntil(() => title.m_Lightning1.Alpha == 1);
            Assert.Equal(13.2, game.Host.Clock.Seconds - first, 0.05);
        });

    [Fact]
    public void The_tilt_shifts_the_layers_in_proportion_as_far_as_their_limit() =>
        m_Device.Launch(game =>
        {
            var planes = game.ReachTitle().WaitFor<TitleScreenLayout>().m_ParallaxPlanes;
            // The resting positions are taken before any tilt, as the shifts are measured against
            // them.
            float[] rest = [.. planes.Select(plane => plane.m_PlaneRoot.AnchoredPosition.X)];
            Device.Tilt = 0.5f;
            game.Wait(5);
            Device.Tilt = 0;
            // The shifts are read a second after the tilt has gone back to 0, so the layers must
            // still hold an offset then and not jump back at once.
            game.Wait(1);

            // Rest minus current position, so a move to the left counts as positive.
            float[] shifts = [.. planes.Select((plane, i) => rest[i] - plane.m_PlaneRoot.AnchoredPosition.X)];
            Assert.All(
                shifts,
                (shift, i) =>
                {
                    Assert.InRange(shift, 1, planes[i].m_MaxOffset);
                    // Each layer moves by its place in the list times the first layer's shift: if
                    // the first has moved 4 units, the third must have moved 12.
                    Assert.Equal(shifts[0] * (i + 1), shift, 0.01f);
                }
            );
        });

    [Fact]
    public void The_letter_is_read_and_the_portraits_are_taken_once()
    {
        m_Device.Launch(game =>
        {
            var title = game.ReachTitle().WaitFor<ViewPreloaderContent>();
            game.Wait(1);
            game.Tap(title.TapToBeginButton);
            var letter = game.WaitFor<PromptOsricMessageContent>();
            // The button must stay dead for 2.5 seconds after the letter appears and be live 0.2
            // seconds later, which pins the delay between 2.5 and 2.7 seconds.
            game.Wait(2.5);
            Assert.False(game.CanTap(letter.ContinueButton));
            game.Wait(0.2);
            Assert.True(game.CanTap(letter.ContinueButton));
            game.ReachMenu().CloseWindow();
        });
        // Ordinal order puts capitals before small letters, so SkinData.txt comes ahead of the
        // pictures. The write times are kept to be compared after the second launch.
        var written = Directory
            .GetFiles(Portraits)
            .Order(StringComparer.Ordinal)
            .ToDictionary(file => Path.GetFileName(file), File.GetLastWriteTimeUtc);
        Assert.Equal(
            [
                "SkinData.txt",
                "character_celesta_DEFAULT.png",
                "character_grinwick_DEFAULT.png",
                "character_lupin_DEFAULT.png",
            ],
            written.Keys
        );
        // The record holds one entry for each of the three pictures.
        Assert.Equal(
            3,
            JsonNode.Parse(File.ReadAllText(Path.Combine(Portraits, "SkinData.txt")))!["SkinMap"]!.AsObject().Count
        );

        m_Device.Launch(game =>
            game.PressOnUntil(
                () =>
                {
                    // The check sits inside the condition, so it runs each time the condition is
                    // polled on the way to the menu. A letter that showed up briefly would be
                    // missed by a single check at the end.
                    Assert.Null(game.Find<PromptOsricMessageContent>());
                    return game.IsAtMenu;
                },
                "the menu"
            )
        );
        // Unchanged write times show that the second launch used the files as they were and did
        // not render them again.
        Assert.All(
            written,
            file => Assert.Equal(file.Value, File.GetLastWriteTimeUtc(Path.Combine(Portraits, file.Key)))
        );
    }

    [Theory]
    [InlineData("SkinData.txt")]
    [InlineData("character_grinwick_DEFAULT.png")]
    public void A_damaged_portrait_file_is_made_again(string file)
    {
        m_Device.Launch(game => game.ReachMenu().CloseWindow());
        // The text breaks off inside an array, so it is neither valid JSON for the record nor a
        // picture for the portrait, and one string serves both cases.
        File.WriteAllText(Path.Combine(Portraits, file), "{\"SkinMap\":[");

        // Launch hands back the value of its script. A portrait as wide as BASE_TEX_SIZE shows
        // that a proper picture was made in place of the damaged file.
        Assert.Equal(
            CharacterPortraitUIModel.BASE_TEX_SIZE,
            m_Device.Launch(game => game.ReachMenu().EpisodeSelect.m_CharacterControl.m_Icon.Sprite!.Texture.Width)
        );
    }

    [Fact]
    public void A_portrait_damaged_during_play_is_served_white() =>
        m_Device.Launch(game =>
        {
            Texture? portrait = null;
            // The menu has to be reached first, so that the portraits exist before one of them is
            // overwritten.
            game.ReachMenu();
            File.WriteAllText(
                $"{Device.PersistentDataPath}/CharacterPortraits/character_lupin_DEFAULT.png",
                "not a picture"
            );
            CharacterPortraitUtil.GetPortrait(
                CharacterEnum.LUPIN,
                CharacterPortraitEnum.DEFAULT,
                texture => portrait = texture
            );
            game.WaitUntil(() => portrait == Texture.White, seconds: 1);
        });

    [Fact]
    public void The_record_names_only_a_costume_whose_picture_was_written() =>
        m_Device.Launch(game =>
        {
            const CharacterEnum GRINWICK = CharacterEnum.GRINWICK;
            string folder = Path.Combine(Device.PersistentDataPath, "CharacterPortraits");
            game.ReachMenu().ExpectError("Portraits for GRINWICK not found");

            // The costume changes again while the first one is being photographed.
            Render("grinwick_bonus_1", thenWear: "grinwick_bonus_2");
            // The record must name the costume that was photographed, not the one worn by the time
            // the picture was ready. As the player now wears grinwick_bonus_2, the game has to
            // report that it has no portraits for him.
            Assert.Contains("\"grinwick_bonus_1\"", File.ReadAllText(Path.Combine(folder, "SkinData.txt")));
            Assert.False(CharacterPortraitUtil.HasPortraits(GRINWICK));

            string picture = Path.Combine(folder, "character_grinwick_DEFAULT.png");
            File.Delete(picture);
            // A folder under the picture's name makes the write fail. The record must then keep
            // naming grinwick_bonus_1, or it would claim a picture that does not exist.
            Directory.CreateDirectory(picture);
            Render("grinwick_bonus_2", thenWear: "grinwick_bonus_2");
            Assert.Contains("\"grinwick_bonus_1\"", File.ReadAllText(Path.Combine(folder, "SkinData.txt")));

            void Render(string skinID, string thenWear)
            {
                bool isDone = false;
                CharacterPortraitUtil.CreatePortraits(GRINWICK, skinID, () => isDone = true);
                // The costume is changed between the request and its callback, which is the gap
                // that this test is about. The callback has to come even when the picture cannot
                // be written, or the wait below would not end.
                game.User.SetActiveCharacterSkin(GRINWICK, thenWear);
                game.WaitUntil(() => isDone);
            }
        });
}
