namespace Corvane.Pallor.Playtest;

/// <summary>The ways into the main menu's panels, and the progress that a player may bring to them.</summary>
public static class PanelJourneys
{
    extension(GameDriver game)
    {
        /// <summary>Makes the balance exactly this.</summary>
        public void SetSoup(long balance)
        {
            game.User.SpendTallowSoup(game.User.TallowSoup, TallowSoupSpendTypeEnum.ABILITIES);
            game.User.GiveTallowSoup(balance, TallowSoupEarnTypeEnum.DAILY_REWARD);
        }

        /// <summary>Unlocks an episode and records its first stages as won.</summary>
        public void RecordWins(EpisodeEnum episode, int stages)
        {
            game.User.UnlockEpisode(episode);
            for (int stage = 0; stage < stages; stage++)
                game.User.SetGoalCompleteForEpisodeStage(episode, (EpisodeStageEnum)stage, EpisodeGoalEnum.WIN);
        }

        /// <summary>Waits, without tapping anything, until the menu takes input; returns the seconds that it took.</summary>
        public double WaitForMenuInput()
        {
            double start = game.Host.Clock.Seconds;
            game.WaitUntil(() => game.IsAtMenu);
            return game.Host.Clock.Seconds - start;
        }

        /// <summary>Taps a button that swaps panels, and waits for the new panel to take input.</summary>
        public T OpenPanel<T>(Component button)
            where T : AbstractPallorSubView
        {
            game.Tap(button);
            var panel = game.WaitFor<T>();
            game.WaitForMenuInput();
            return panel;
        }

        public CharacterSelectControl OpenCharacters() =>
            game.OpenPanel<CharacterSelectControl>(game.EpisodeSelect.m_CharacterControl);

        public CharacterCustomizationControl OpenCustomization() =>
            game.OpenPanel<CharacterCustomizationControl>(game.WaitFor<CharacterSelectControl>().m_CustomizeButton);

        public CharacterButtonControl CharacterButton(CharacterEnum character) =>
            game.FindAll<CharacterButtonControl>().Single(button => button.Character.Type == character);

        /// <summary>Steps whichever carousel the customisation shows to a skin.</summary>
        public void ScrollToSkin(int index)
        {
            var panel = game.WaitFor<CharacterCustomizationControl>();
            game.ScrollTo(
                game.WaitFor<ElementSnapScrollRect>(),
                index,
                panel.m_ScrollIndicatorLeft,
                panel.m_ScrollIndicatorRight
            );
        }

        public ModalSettingsContent OpenSettings()
        {
            game.Tap(game.WaitFor<ViewMainContent>().SettingsButton);
            return game.WaitForPlayIn<ModalSettingsContent>();
        }

        public T WaitForPlayIn<T>()
            where T : AbstractContent
        {
            var content = game.WaitFor<T>();
            game.WaitUntil(() => content.GetController<AbstractContentController>()?.State == ContentState.PlayedIn);
            return content;
        }
    }
}
