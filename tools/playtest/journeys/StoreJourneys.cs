namespace Corvane.Pallor.Playtest;

/// <summary>The ways through the store, the product pages and the account forms.</summary>
public static class StoreJourneys
{
    private const float NOTCHES = 2;
    private const double WHEEL_SECONDS = 0.4;
    private const int MOST_TURNS = 40;

    extension(GameDriver game)
    {
        public ModalInGameStoreContent OpenStore(bool onMerchTab = false)
        {
            var menu = game.ReachMenu().WaitFor<ViewMainContent>();
            game.Tap(onMerchTab ? menu.StoreButton : menu.TallowSoupButton);
            return game.WaitForPlayIn<ModalInGameStoreContent>();
        }

        /// <summary>Turns the wheel down the frontmost list until something in it can be tapped.</summary>
        public T ScrollDownTo<T>(Func<T?> find)
            where T : Component
        {
            for (int turn = 0; turn < MOST_TURNS; turn++)
            {
                if (
                    game.TryWaitUntil(
                        () => find() is { } found && HitTester.Reaches(found.RectTransform),
                        WHEEL_SECONDS
                    )
                )
                    return find()!;
                InputQueue.Wheel(Screen.SafeArea.Center, new Vector2(0, -NOTCHES));
            }
            throw game.Failure($"Scrolling did not bring the {typeof(T).Name} into reach.");
        }

        public void ScrollAndTap(Component element) => game.Tap(game.ScrollDownTo(() => element));

        /// <summary>Scrolls down the merchandise to the card with that title, and opens its page.</summary>
        public ModalMerchandiseStoreContent OpenProduct(string title)
        {
            game.Tap(
                game.ScrollDownTo(() =>
                    game.FindAll<MerchStoreItemCell>().Find(card => card.TitleLbl.Text == title)?.EngageBtn
                )
            );
            return game.WaitForPlayIn<ModalMerchandiseStoreContent>();
        }

        public ModalDropdownContent OpenOption(int index)
        {
            game.ScrollAndTap(game.FindAll<MerchOptionDropdown>()[index].EnabledSelectBtn);
            return game.WaitForPlayIn<ModalDropdownContent>();
        }

        /// <summary>Picks a value from the open list and confirms it.</summary>
        public void ChooseValue(string value)
        {
            game.Tap(value);
            game.Dismiss(game.WaitFor<ModalDropdownContent>().DoneBtn);
        }

        public ModalMerchCartContent AddToCart()
        {
            game.Tap(game.WaitFor<ModalMerchandiseStoreContent>().m_CartAddBtn);
            return game.WaitForPlayIn<ModalMerchCartContent>();
        }

        /// <summary>Taps a button that closes its screen, and waits until the screen has gone.</summary>
        public void Dismiss(Button button)
        {
            game.Tap(button);
            game.WaitUntil(() => button.IsDestroyed, what: $"{button.Name} to close its screen");
        }

        public ModalAccountContent OpenAccount()
        {
            game.Tap(game.ReachMenu().OpenSettings().AccountButton);
            return game.WaitForPlayIn<ModalAccountContent>();
        }

        /// <summary>Taps a button that leads to another pane of the account screen, and waits for that pane.</summary>
        public T SwitchPane<T>(Button button)
            where T : AbstractAccountPane
        {
            game.Tap(button);
            game.WaitUntil(() => game.FindAll<AbstractAccountPane>() is [T]);
            return game.WaitFor<T>();
        }

        /// <summary>Clicks into a field, replaces its text, and goes on to the next with Tab for each further text.</summary>
        public void FillIn(InputField first, params string[] texts)
        {
            game.Tap(first);
            InputQueue.KeyDown(KeyEnum.A, KeyModifiersEnum.CONTROL);
            foreach (string text in texts)
            {
                game.Type(text);
                game.Press(KeyEnum.TAB);
            }
        }
    }
}
