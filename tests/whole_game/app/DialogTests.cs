/*
 * Drives the game on a test device through its modal messages and its loader: the quit question in
 * a run, the error for too little soup, generic and fatal errors. The tests launch the game with a
 * callback, bring it to the title, the menu or a run, trigger a message and answer it by key, tap
 * or button label. Waits matter as much as answers, because a message takes several frames to load
 * and play in, and some tests act in the middle of that. The device outlives a launch, so a second
 * launch can read what the first one saved.
 */
namespace Corvane.Pallor.WholeGame.Tests.App;

public sealed class DialogTests : IDisposable
{
    private readonly TestDevice m_Device = new();

    public void Dispose() => m_Device.Dispose();

    [Fact]
    public void Escape_pauses_a_run_under_a_question_that_resumes_it_or_saves_and_quits()
    {
        m_Device.Launch(game =>
        {
            game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE).Press(KeyEnum.ESCAPE);
            game.WaitForText("Are you sure you want to quit?");
            Assert.Equal(["White YES", "Black NO"], game.MessageButtons);
            // Kept so that the state of this very controller can be read after the next key press
            // and tap.
            var question = game.ScreenIn(ContentGroupConstants.UGUI_ANDROID_QUIT)!;

            // A second Escape and a tap on YES, sent as soon as the text is seen, must not answer
            // the question: two seconds later it is still up, fully played in, and the run stands
            // still.
            game.Press(KeyEnum.ESCAPE);
            game.TapAt(game.FindAll<ErrorGenericButton>()[0].RectTransform.ScreenCenter);
            game.Wait(2);
            Assert.Equal(
                (ContentState.PlayedIn, false),
                (question.State, game.IsSteering || GameTimer.Instance.DeltaTimeModifier > 0)
            );

            game.Answer("NO");
            game.WaitUntil(() => game.IsSteering, seconds: 5);

            // Now the pause window is open before the question is asked, so NO only takes the
            // question away. The run has to stay paused, which is why the time modifier must still
            // be 0 five seconds later.
            game.Pause();
            game.Press(KeyEnum.ESCAPE);
            game.Answer("NO");
            game.Wait(5);
            Assert.Equal(0, GameTimer.Instance.DeltaTimeModifier);

            game.Press(KeyEnum.ESCAPE);
            game.Wait(1);
            game.Tap("YES");
            // The soup changes after YES but before the quit, so the 4321 read by the next launch
            // must have been saved after the tap.
            game.Wait(0.7);
            game.SetSoup(4321);
            game.WaitUntil(() => Runtime.HasQuit, seconds: 1);
        });

        Assert.Equal(
            4321,
            m_Device.Launch(game => game.ReachTitle().User.TallowSoup, new LaunchSetup { IsOffline = true })
        );
    }

    [Fact]
    public void A_question_that_is_fading_in_as_a_run_is_left_can_still_be_answered() =>
        m_Device.Launch(game =>
        {
            game.ReachMenu().JumpToRun(EpisodeEnum.PIRATE).Press(KeyEnum.ESCAPE);
            // Short enough to leave the run while the question is still fading in.
            game.Wait(0.3);

            game.App.ExitGameToMainMenu();

            // The question survives the exit from its run. NO would normally set the run going
            // again, so the frame rate tracker has to be found stopped at the menu.
            game.Answer("NO");
            game.ReachMenu();
            Assert.False(FPSTracker.IsRunning);
        });

    [Theory]
    [InlineData(true, "Black CANCEL, White STORE")]
    [InlineData(false, "White CANCEL")]
    public void A_purchase_beyond_ones_means_says_so_once_and_offers_the_store_only_online(
        bool isOnline,
        string buttons
    ) =>
        m_Device.Launch(game =>
        {
            var events = game.RecordEvents();
            game.ReachMenu().SetSoup(321);
            game.App.IsConnectedToNetwork = isOnline;

            game.App.ShowInsufficientTallowSoupError(12500);
            // This call comes while the first message is on its way and must change nothing: the
            // message below shows 12,500 and not 99, next to the balance of 321.
            game.App.ShowInsufficientTallowSoupError(99);

            var message = game.WaitForPlayIn<ErrorGenericContent>();
            Assert.Equal(
                ["OOPS!", "12,500", "321"],
                new[]
                {
                    message.HeaderText,
                    message.TallowSoupAmountText,
                    message.UserTallowSoupDisplay.GetComponentInChildren<TextLabel>()!,
                }.Select(label => label.Text)
            );
            Assert.Equal(buttons, string.Join(", ", game.MessageButtons));
            Assert.Equal(isOnline, events.Contains("EVENT_INSUFFICIENT_SOUP"));
            game.Answer(isOnline ? "STORE" : "CANCEL");
            // One wait serves both cases: online the store has to appear within the second,
            // offline the second has to pass without it.
            Assert.Equal(
                isOnline,
                game.TryWaitUntil(
                    () => game.ScreenIn(ContentGroupConstants.UGUI_STORE) is ModalInGameStoreController,
                    seconds: 1
                )
            );
        });

    [Fact]
    public void Only_the_first_tap_counts_and_its_callback_may_show_the_next_message() =>
        m_Device.Launch(game =>
        {
            var app = game.ReachTitle().App;
            app.ShowGenericError(
                ErrorGenericDataVO
                    .Create()
                    .AddHeaderKey("CP_UNWRITTEN")
                    .AddWhiteButtonRaw(
                        "first",
                        () => app.ShowGenericError(ErrorGenericDataVO.Create().AddHeaderRaw("next"))
                    )
                    .AddBlackButtonRaw("second", () => Assert.Fail("The second tap counted."))
            );
            // A key that has no copy is shown between markers, so missing text is visible on
            // screen and does not stop the message.
            Assert.Equal(
                " !!! NO COPY !!! CP_UNWRITTEN !!! NO COPY !!! ",
                game.WaitForPlayIn<ErrorGenericContent>().HeaderText.Text
            );

            // Both buttons get a tap, the white one first. Its callback shows the next message,
            // while the callback of the black one would fail the test.
            foreach (var button in game.FindAll<ErrorGenericButton>())
                game.TapAt(button.RectTransform.ScreenCenter);

            game.WaitForText("NEXT");
        });

    [Fact]
    public void A_message_replaces_one_at_any_point_of_its_loading_and_a_second_fatal_error_restarts_unasked() =>
        m_Device.Launch(game =>
        {
            var app = game.ReachTitle().App;
            // Each round lets the old message run one frame longer, from 0 to 9, so the
            // replacement meets it at ten different points.
            for (int frames = 0; frames < 10; frames++)
            {
                var replaced = app.ShowGenericError(ErrorGenericDataVO.Create().AddHeaderRaw("old"));
                game.Step(frames);
                app.ShowGenericError(ErrorGenericDataVO.Create().AddHeaderRaw("new").AddWhiteButtonRaw("ok"));
                game.Answer("ok");
                game.WaitUntil(() => game.ScreenIn(ContentGroupConstants.UGUI_ERROR) is null, seconds: 1);
                // No content may remain in the scene, and the replaced controller must hold none
                // either, even if its content was still loading when the new message came.
                Assert.Empty(game.FindAll<ErrorGenericContent>());
                Assert.Null(replaced.GetContent<ErrorGenericContent>());
            }

            game.ExpectError("Error happened while showing the Fatal Error");
            // The first call shows the fatal message; the second finds it being shown, logs the
            // error announced above and restarts the game without waiting for an answer.
            app.ShowFatalError();
            app.ShowFatalError();
            game.AwaitRestart().ReachMenu();
        });

    [Fact]
    public void The_loader_answers_callers_that_find_it_shown_or_hidden_already_and_keeps_spinning() =>
        m_Device.Launch(game =>
        {
            var loader = game.ReachTitle().App.GenericLoader;
            var spinner = loader.RequireContent<LoaderGenericContent>().LoaderSpinnerImage;
            int answers = 0;
            // The loader is hidden at the title, so Hide has nothing to do and calls back at once.
            // Show has to play in first, which leaves the count at 1 for now.
            loader.Hide(() => answers++);
            loader.Show(LoaderGenericController.LoaderState.SPINNER, () => answers++, "ONE", "");
            Assert.Equal(1, answers);
            game.Wait(1);

            // The loader is already up, so this Show has to answer within a few frames: Hide, the
            // first Show and this one make 3. The angle is then sampled two frames apart, and a
            // spinner stopped by the repeated call would give the same value twice.
            loader.Show(LoaderGenericController.LoaderState.SPINNER, () => answers++, "TWO", "");
            game.Step(2);
            var angle = spinner.LocalRotation;
            game.Step(2);

            Assert.Equal(3, answers);
            Assert.NotEqual(angle, spinner.LocalRotation);
        });
}
