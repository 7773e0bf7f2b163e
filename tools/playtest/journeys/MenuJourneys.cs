namespace Corvane.Pallor.Playtest;

/// <summary>The ways through start-up and the menu, taken by taps as a player takes them.</summary>
public static class MenuJourneys
{
    private const double TAP_INTERVAL_SECONDS = 0.25;
    private const double JOURNEY_SECONDS = 120;
    private const double SETTLE_SECONDS = 1;

    extension(GameDriver game)
    {
        /// <summary>The same button skips the splash, so the title must also be asking for the tap.</summary>
        public bool IsAtTitle =>
            game.Find<ViewPreloaderContent>() is { } title
            && title.FlavourText.Text == game.App.LocaleManager.GetCopy("TAP_TO_CONTINUE")
            && game.CanTap(title.TapToBeginButton);

        public bool IsAtMenu => game.Find<ViewMainContent>() is { } menu && game.CanTap(menu.SettingsButton);

        public EpisodeSelectControl EpisodeSelect => game.WaitFor<EpisodeSelectControl>();

        /// <summary>The cards of the opened episode; none while the episodes show.</summary>
        public List<EpisodeStageCard> StageCards =>
            game.EpisodeSelect.m_StageCardScrollRect.GetComponentsInChildren<EpisodeStageCard>();

        /// <summary>Accepts the consents, if they are asked, and waits for the title. The profile is loaded by then.</summary>
        public GameDriver ReachTitle() => game.PressOnUntil(() => game.IsAtTitle, "the title");

        /// <summary>Goes on from start-up or from the end of a run, past every prompt, until the menu takes input.</summary>
        public GameDriver ReachMenu()
        {
            do game.PressOnUntil(() => game.IsAtMenu, "the main menu");
            while (game.TryWaitUntil(() => !game.IsAtMenu, SETTLE_SECONDS));
            return game;
        }

        /// <summary>Keeps tapping whatever leads on without spending or changing anything.</summary>
        public GameDriver PressOnUntil(Func<bool> condition, string what)
        {
            for (
                double limit = game.Host.Clock.Seconds + JOURNEY_SECONDS;
                !game.TryWaitUntil(condition, TAP_INTERVAL_SECONDS);

            )
            {
                if (game.Host.Clock.Seconds > limit)
                    throw game.Failure($"Could not reach {what}.");
                if (game.FindWayOn() is { } control)
                    game.TapAt(control.RectTransform.ScreenCenter);
            }

            return game;
        }

        /// <summary>Taps until it has the wanted effect: many buttons are in reach a moment before they listen.</summary>
        public void TapUntil(Component element, Func<bool> condition)
        {
            for (
                double limit = game.Host.Clock.Seconds + JOURNEY_SECONDS / 4;
                !condition();
                game.TryWaitUntil(condition, SETTLE_SECONDS)
            )
            {
                if (game.Host.Clock.Seconds > limit)
                    throw game.Failure($"Tapping {element.Name} had no effect.");
                if (game.CanTap(element))
                    game.TapAt(element.RectTransform.ScreenCenter);
            }
        }

        /// <summary>Waits for the message dialog and answers it with the button of that label.</summary>
        public void Answer(string label)
        {
            game.WaitUntil(
                () => game.Find<ErrorGenericContent>() is not null && game.FindControl(label) is not null,
                what: $"a dialog with \"{label}\""
            );
            var button = game.FindControl(label)!;
            game.TapUntil(button, () => button.IsDestroyed);
        }

        /// <summary>Steps a carousel to an element by its arrows.</summary>
        public void ScrollTo(ElementSnapScrollRect carousel, int index, ScrollIndicator left, ScrollIndicator right)
        {
            while (carousel.FocusedIndex != index)
            {
                int from = carousel.FocusedIndex;
                game.TapUntil(index < from ? left : right, () => carousel.FocusedIndex != from);
                game.WaitUntil(() => carousel.IsAnElementCurrentlyCentered);
            }
        }

        /// <summary>Centres an episode's card, coming back from the stages if they are open.</summary>
        public EpisodeCard FocusEpisode(EpisodeEnum episode)
        {
            var select = game.EpisodeSelect;
            if (game.StageCards.Count > 0)
                game.TapUntil(select.m_BackButton, () => game.StageCards.Count == 0);
            var card = game.FindAll<EpisodeCard>().Single(found => found.Episode.Type == episode);
            game.ScrollTo(
                select.m_EpisodeCardScrollRect,
                card.Index,
                select.m_ScrollIndicatorLeft,
                select.m_ScrollIndicatorRight
            );
            return card;
        }

        /// <summary>Opens an unlocked episode and then the details of one of its stages.</summary>
        public EpisodeStageDetailsCard OpenStage(EpisodeEnum episode, EpisodeStageEnum stage)
        {
            var select = game.EpisodeSelect;
            game.TapUntil(game.FocusEpisode(episode).m_CardButton, () => game.StageCards.Count > 0);
            game.ReachMenu()
                .ScrollTo(
                    select.m_StageCardScrollRect,
                    (int)stage,
                    select.m_ScrollIndicatorLeft,
                    select.m_ScrollIndicatorRight
                );
            var card = game.StageCards.Single(found => found.Stage == stage);
            game.TapUntil(card.m_PlayButton, () => game.Find<EpisodeStageDetailsCard>() is not null);
            return game.WaitFor<EpisodeStageDetailsCard>();
        }

        /// <summary>A control in reach that leads on without spending or changing anything.</summary>
        public Component? FindWayOn()
        {
            var (reward, cards) = (game.Find<DailyRewardCard>(), game.Find<PromptGameOverContent>());
            Component?[] buttons =
            [
                game.Find<ViewPreloaderContent>()?.TapToBeginButton,
                game.Find<PromptOsricMessageContent>()?.ContinueButton,
                reward?.m_StepOneCollectBtn,
                reward?.m_StepTwoDoneBtn,
                reward?.m_StepThreeDoneBtn,
                game.Find<PromptMainMenuUnlocksContent>()?.DoneButton,
                game.Find<GameOverSecondChanceCard>()?.m_NoButton,
                cards?.NextCardButton,
                cards?.BackToMenuButton,
            ];
            return buttons.FirstOrDefault(button => button is not null && game.CanTap(button))
                ?? game.FindControl("I ACCEPT")
                ?? game.FindControl("I AGREE")
                ?? game.FindAll<Selectable>().Find(control => control.Name.Contains("Close") && game.CanTap(control));
        }
    }
}
