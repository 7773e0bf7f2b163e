/*
 * Drives the character panel and the wardrobe behind it: choosing and buying characters, skipping
 * levels, and buying or wearing costumes and weapons. Tests open the panels through the driver,
 * and OpenWardrobe prepares soup and level for those about costumes. Many steps depend on the menu
 * giving its input back after an animation, so waiting for that input is both a step and a check.
 * The last test launches one device three times to see what an offline start makes of stored
 * choices.
 */
namespace Corvane.Pallor.WholeGame.Tests.UIMenu;

public sealed class CharacterPanelTests : IDisposable
{
    private const CharacterEnum GRINWICK = CharacterEnum.GRINWICK;
    /// <summary>
    /// A position in the costume carousel, counted from zero; buying there yields grinwick_bonus_1.
    /// </summary>
    private const int FIRST_BONUS_COSTUME = 5;

    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void A_bought_character_takes_over_on_Done_even_with_the_stages_open() =>
        m_Device.Launch(game =>
        {
            game.ReachMenu().SetSoup(100_000);
            game.Tap(game.FocusEpisode(EpisodeEnum.PIRATE).m_CardButton);
            var panel = game.OpenCharacters();
            var lupin = game.CharacterButton(CharacterEnum.LUPIN);
            Assert.Equal("PREVIEW", lupin.m_LevelText.Text);

            game.Tap(lupin);
            game.WaitUntil(() => game.Find<ActorVisual>()?.Name.Contains("Lupin") == true);
            game.Tap(panel.m_PurchaseButton);
            game.Answer("YES");
            // Buying alone does not switch the active character; that happens when the panel is
            // left by Done.
            Assert.Equal(GRINWICK, game.User.ActiveCharacter);

            var select = game.OpenPanel<EpisodeSelectControl>(panel.m_DoneButton);
            Assert.Equal(CharacterEnum.LUPIN, select.m_CharacterControl.Character.Type);
            // No game may have started behind the open panels before PLAY NOW is tapped.
            Assert.Null(GameTimer.Instance);
            game.Tap("PLAY NOW");
            Assert.Equal("Lupin", game.WaitFor<EpisodeStageDetailsCard>().m_CharacterNameText.Text);
        });

    [Fact]
    public void Every_panel_gives_back_the_menu_input_that_it_took_even_when_the_window_closes_over_it() =>
        m_Device.Launch(game =>
        {
            // Opening a panel waits for the menu to take input again; so must every other tap.
            void TapThenUseTheMenu(Component button)
            {
                game.Tap(button);
                // Gives the tap time to take the menu's input; without the pause the wait below
                // could be satisfied before anything had happened.
                game.Wait(1);
                game.WaitForMenuInput();
            }

            var ability = game.ReachMenu().OpenPanel<AbilityUpgradeControl>(game.EpisodeSelect.m_AbilityControls[0]);
            game.OpenPanel<EpisodeSelectControl>(ability.m_DoneButton);
            var panel = game.OpenCharacters();
            TapThenUseTheMenu(game.CharacterButton(CharacterEnum.LUPIN));
            TapThenUseTheMenu(panel.m_CancelButton);
            game.OpenPanel<CharacterSelectControl>(game.OpenCustomization().m_BackButton);
            TapThenUseTheMenu(game.CharacterButton(CharacterEnum.CELESTA));
            game.CloseWindow();
            // Giving input back more often than it was taken shows up only as a log line, so the
            // log is searched once the window has closed.
            Assert.DoesNotContain(game.Host.LogLines, line => line.Contains("called too many times"));
        });

    [Fact]
    public void Skipping_a_level_costs_the_missing_experience_in_whole_hundreds() =>
        m_Device.Launch(game =>
        {
            var curve = game.ReachMenu().App.AppDataVO.GameDefinition.XPDefinition;
            // One point is missing to level 2, and that single point costs a full hundred: 150 -
            // 100 = 50. The refusal before it must cost nothing.
            game.User.AddCharacterXP(GRINWICK, curve.GetXPForLevel(2) - 1);
            game.SetSoup(150);
            var panel = game.OpenCharacters();

            game.Tap(panel.m_SkipLevelButton);
            game.Answer("NO");
            game.Tap(panel.m_SkipLevelButton);
            game.Answer("YES");
            game.WaitForMenuInput();

            Assert.Equal((50, 2), (game.User.TallowSoup, game.User.GetCharacterLevel(GRINWICK)));
            // The skip lands exactly on the new level, with no experience left over.
            Assert.Equal($"0/{curve.GetXPForLevel(3)}", panel.m_XPBarText.Text);
        });

    [Fact]
    public void The_costume_that_was_asked_for_is_the_one_bought_while_the_carousel_glides() =>
        m_Device.Launch(game =>
        {
            var panel = OpenWardrobe(game);
            game.ScrollToSkin(FIRST_BONUS_COSTUME);
            // Kept from before the purchase, to check at the end that the replaced portrait's
            // texture has been released.
            var oldPortrait = game.FindAll<ViewMainContent>()[0].EpisodeSelect.m_CharacterControl.m_Icon.Sprite!;

            // Starts the carousel gliding to another costume, then taps purchase at once. The
            // costume in focus at the tap must be bought, not the one the glide arrives at.
            panel.m_CharacterScrollRect.FocusOnIndex(0);
            game.TapAt(panel.m_PurchaseButton.RectTransform.ScreenCenter);
            game.Answer("YES");

            Assert.True(game.WaitForMenuInput() > UIModel.SELECT_CALLBACK_DELAY);
            Assert.Equal("grinwick_bonus_1", game.User.GetActiveCharacterSkin(GRINWICK));
            Assert.True(game.Sees("EQUIPPED") && CharacterPortraitUtil.HasPortraits(GRINWICK));
            Assert.True(oldPortrait.Texture.IsDestroyed);
        });

    [Fact]
    public void Dragging_a_costume_out_of_range_during_its_bow_frees_the_menu() =>
        m_Device.Launch(game =>
        {
            var panel = OpenWardrobe(game);
            game.User.GiveCharacterSkin("grinwick_bonus_1");
            game.ScrollToSkin(FIRST_BONUS_COSTUME);
            // A lazy query, run when the assertion below reads it. Of the five models around the
            // focus only the middle one is animated; its neighbours stand still at speed 0.
            var models = game.FindAll<ActorVisual>()
                .Select(visual =>
                    visual
                        .GetComponentsInChildren<Animator>()
                        .Single(animator => animator.SceneObject.Tag == "Character_Body")
                        .Speed
                );
            Assert.Equal([0, 0, 1, 0, 0], models);

            game.Tap(panel.m_SelectButton);
            Assert.False(game.IsAtMenu);
            // Pulls the carousel 420 units to the right in a tenth of a second, while the menu is
            // held for the bow. The model that is bowing leaves the range, and the menu must not
            // go on waiting for it.
            game.Drag(new Vector2(60, 560), new Vector2(480, 560), seconds: 0.1);
            game.WaitUntil(() => game.IsAtMenu, seconds: 1);
        });

    [Fact]
    public void Weapons_spin_and_each_size_remembers_its_place() =>
        m_Device.Launch(game =>
        {
            var panel = OpenWardrobe(game);
            // An identifier that the wardrobe does not offer. The LARGE list must fall back to its
            // first entry instead of failing.
            game.User.SetActiveWeaponSkin(GRINWICK, WeaponSizeEnum.LARGE, "weapon_since_withdrawn");
            game.User.MakeWeaponSkinAvailable("weapon_switchblade");
            game.Tap(panel.m_WeaponsTabButton);
            game.ScrollToSkin(2);
            game.Tap(panel.m_PurchaseButton);
            game.Answer("YES");
            Assert.Equal("weapon_switchblade", game.User.GetActiveWeaponSkin(GRINWICK, WeaponSizeEnum.SMALL));

            var model = game.WaitFor<WeaponSkinUIModelList>().m_ModelRoot.Find("SMALLListRoot")!.GetChild(2);
            float angle = model.LocalEulerAngles.Y;
            game.Wait(1);
            // A quarter turn per second, within one degree. DeltaAngle keeps this right across the
            // full circle: from 350 to 80 degrees is still 90.
            Assert.Equal(90, Maths.DeltaAngle(angle, model.LocalEulerAngles.Y), 1f);

            game.Tap("LARGE");
            Assert.Equal(0, panel.m_WeaponScrollRect.FocusedIndex);
            game.Tap("SMALL");
            // Going to LARGE and back must not reset the SMALL list, which stays at the weapon
            // bought above.
            Assert.Equal(2, panel.m_WeaponScrollRect.FocusedIndex);
        });

    [Fact]
    public void Offline_an_owned_costume_without_its_model_can_be_worn_and_the_game_starts_again()
    {
        var offline = new LaunchSetup { IsOffline = true };
        // An ordinary online launch comes first, so the offline ones start on a device that has
        // already reached the menu once.
        m_Device.Launch(game => game.ReachMenu().CloseWindow());
        m_Device.Launch(
            game =>
            {
                var panel = OpenWardrobe(game);
                game.User.GiveCharacterSkin("grinwick_episode_1");
                game.ScrollToSkin(FIRST_BONUS_COSTUME);
                Assert.True(game.Sees("once your network connection is restored") && game.Sees("PREVIEW UNAVAILABLE"));

                // Wearing the costume must not leave the menu waiting for a model that cannot be
                // shown.
                game.ScrollToSkin(1);
                game.Tap(panel.m_SelectButton);
                game.Tap(panel.m_WeaponsTabButton);
                game.Wait(2);
                Assert.True(game.IsAtMenu);
                game.CloseWindow();
            },
            offline
        );

        m_Device.Launch(
            game =>
            {
                // Announced before the menu is reached. The missing portraits are reported as an
                // error, but must not keep the game from starting.
                game.ExpectError("Portraits for GRINWICK not found");
                game.ReachMenu();
            },
            offline
        );
    }

    /// <summary>With enough soup, and the level that puts the first bonus costume on sale.</summary>
    private static CharacterCustomizationControl OpenWardrobe(GameDriver game)
    {
        // The level has to be set before the panels open, so that they are built with the bonus
        // costume on sale.
        game.ReachMenu().SetSoup(100_000);
        game.User.SetCharacterLevel(
            GRINWICK,
            game.App.AppDataVO.GameDefinition.SkinDataDefinition.CharacterBonusSkinUnlockLevels[0]
        );
        game.OpenCharacters();
        return game.OpenCustomization();
    }
}
