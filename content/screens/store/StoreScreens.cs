/*
 * Builds the store screen with its two tabs, and the cart screen. Both start with the backdrop,
 * then add their card lists, then the bars that cards scroll beneath, and end with
 * StorePage.Finish, which puts the cover over everything. That order is the drawing order, so a
 * part added too early ends up behind the cards. Along the way the parts are assigned to the
 * fields of the content object, through which its code reaches them.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The store's two tabs and the cart.</summary>
public sealed class StoreScreens : IContentSource
{
    private const float TAB_WIDTH = 470;
    private const float TAB_LINE = 270;
    /// <summary>
    /// The lists begin where the tab strip ends. The strip is LIST_TOP high and centred at half of
    /// that, so this one value moves both together.
    /// </summary>
    private const float LIST_TOP = 352;
    private const float CART_FOOTER_HEIGHT = 470;
    private const float TOTALS_WIDTH = 900;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Store());
        catalogue.AddPrefab(Cart());
    }

    private static ModalInGameStoreContent Store()
    {
        var content = Kit.Screen<ModalInGameStoreContent>("ModalInGameStore");
        StorePage.Backdrop(content);
        // Both tabs' lists fill this same area and lie on top of each other, so only one of them
        // should be active at a time.
        var lists = content.Box("Lists").Fill(0, 0, LIST_TOP, 0);
        (content.TallowScroll, content.TallowLayoutGroup) = StorePage.CardList(lists, "TallowScroll", Gap.M);
        (content.MerchScroll, content.MerchLayoutGroup) = StorePage.CardList(lists, "MerchScroll", Gap.M);
        (content.TallowContent, content.MerchContent) = (content.TallowScroll.Content, content.MerchScroll.Content);
        (content.MerchTopMarker, content.MerchBottomMarker) = StorePage.Markers(lists);

        content
            .Wash(Palette.NIGHT, "TabStrip")
            .Top(LIST_TOP / 2)
            .Wide(LIST_TOP)
            .Wash(Palette.BRASS, "Edge")
            .Bottom(0)
            .Wide(8);
        (content.TallowSoupTabButton, content.TallowSoupSelectedText) = Tab(content, "TallowSoupTab", "IconSoup", -1);
        (content.MerchTabButton, content.MerchSelectedText) = Tab(content, "MerchTab", "IconStore", 1);
        (content.TallowSoupText, content.TallowSoupHeaderGO) = (
            content.TallowSoupTabButton.Caption(),
            content.TallowSoupSelectedText.Holder().SceneObject
        );
        (content.MerchText, content.MerchHeaderGO) = (
            content.MerchTabButton.Caption(),
            content.MerchSelectedText.Holder().SceneObject
        );

        // Comes after the lists and the tab strip so that the curtain hangs over them. The plaque
        // is 320 wide instead of the default 720, which leaves room for the soup balance at its
        // left.
        var (header, title) = StorePage.Header(content, titleWidth: 320);
        title.Text = "STORE";
        header.SoupBalance(300).Holder().TopLeft(196, StorePage.HEADER_LINE);
        content.CloseButton = header.CloseButton().TopRight(88, StorePage.HEADER_LINE);
        StorePage.Finish(content, lists);
        return content;
    }

    /// <summary>
    /// Builds a tab in two states at the same spot: a black button, and over it a brass panel for
    /// the selected state. Returns the button and the panel's caption; the caller gets the panel
    /// from the caption's holder.
    /// </summary>
    private static (SFXButton Button, TextLabel SelectedCaption) Tab(
        Component parent,
        string name,
        string icon,
        int side
    )
    {
        // With side -1 or 1 the tabs lie half of (470 + Gap.M) from the middle. Their centres are
        // then 470 + Gap.M apart, which leaves exactly Gap.M between them.
        float x = side * (TAB_WIDTH + Gap.M) / 2;
        var button = parent.Button("", ButtonStyleEnum.BLACK, TAB_WIDTH).Named(name).Top(TAB_LINE, x);
        var selected = parent
            .Panel("ButtonBrass", TAB_WIDTH, Controls.BUTTON_HEIGHT)
            .Named(name + "Selected")
            .Top(TAB_LINE, x);
        var caption = selected.Label("", TextSize.LARGE);
        // Both states get the same insets and icon, so nothing shifts when one replaces the other.
        // The icon is 76 wide and centred at 72, so it ends at 110, where the caption begins.
        foreach (var label in new[] { button.Caption(), caption })
            label.Fill(110, Gap.L, 12, 28).Holder().Icon(icon, 76).Left(72, Gap.XS);
        return (button, caption);
    }

    private static ModalMerchCartContent Cart()
    {
        var content = Kit.Screen<ModalMerchCartContent>("ModalMerchCart");
        StorePage.Backdrop(content);
        // The list starts at the header's line, 88, and not at its full height of 200, so cards
        // slide behind the curtain before they are cut off. The top padding of 200 - 88 + Gap.S
        // still puts the first card below the curtain.
        var list = content.Box("List").Fill(0, 0, StorePage.HEADER_LINE, CART_FOOTER_HEIGHT);
        (content.CartScroll, content.MerchLayoutGroup) = StorePage.CardList(
            list,
            "CartScroll",
            StorePage.HEADER_HEIGHT - StorePage.HEADER_LINE + Gap.S
        );
        content.CartContent = content.CartScroll.Content;
        (content.MerchTopMarker, content.MerchBottomMarker) = StorePage.Markers(list);

        var footer = StorePage.Footer(content, CART_FOOTER_HEIGHT);
        // The footer's rows are placed by their centres. The subtotal covers 41 to 111, the bonus
        // gift 115 to 185 and the server message 189 to 299, so a taller row needs the ones below
        // it moved.
        content.SubtotalLbl = footer.Label("", TextSize.LARGE).FlushLeft().Top(76).Size(TOTALS_WIDTH, 70);
        content.SubtotalValueLbl = footer
            .Label("", TextSize.LARGE, Palette.LAMP)
            .FlushRight()
            .Top(76)
            .Size(TOTALS_WIDTH, 70);
        content.BonusGiftLbl = footer.Label().FlushLeft().Top(150).Size(TOTALS_WIDTH, 70);
        content.BonusGiftValueLbl = footer.SoupAmount(color: Palette.LAMP);
        // The soup amount is laid out by its holder, so the right alignment that matches the
        // subtotal's value is set on the holder's layout group.
        content
            .BonusGiftValueLbl.Holder()
            .Top(150)
            .Size(TOTALS_WIDTH, 70)
            .Attach<HorizontalLayoutGroup>()
            .ChildAlignment = AlignmentEnum.MIDDLE_RIGHT;
        content.ServerMessageLbl = footer
            .Label("", TextSize.FINE, Palette.MIST)
            .Top(244)
            .Size(TOTALS_WIDTH + Gap.XL, 110);
        content.CheckoutBtn = footer.Button("", ButtonStyleEnum.GOOD, 620).Named("CheckOut").Bottom(96);
        content.CheckoutLbl = content.CheckoutBtn.Caption();

        (var header, content.HeaderLbl) = StorePage.Header(content);
        content.CloseBtn = header.CloseButton().TopRight(88, StorePage.HEADER_LINE);
        // The arrows get a box of their own that starts 112 further down than the list, at the
        // header's full height, because the curtain would hide an arrow at the list's own top.
        StorePage.Finish(content, list.Box("Arrows").Fill(0, 0, StorePage.HEADER_HEIGHT - StorePage.HEADER_LINE, 0));
        return content;
    }
}
