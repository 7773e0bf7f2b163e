/*
 * Creates a content group for every row of s_Depths, then subscribes to pairs of store events. A
 * showing event deactivates the groups listed with it, and its hiding counterpart activates them
 * again through the same Show and Hide that other code can call by key. Disposing takes back the
 * subscriptions but leaves the groups in place.
 */
using static Corvane.Pallor.App.ContentGroupConstants;
using static Vellum.Framework.SubscriberConstants;

namespace Corvane.Pallor.App;

/// <summary>Lays the screen groups out in depth, and switches off those that a store screen covers.</summary>
internal sealed class ScreenGroups : VAbstractDisposable
{
    // The lower its z, the nearer a group is to the camera.
    private static readonly (string ID, float Z)[] s_Depths =
    [
        (UGUI_VIEW, 0),
        (UGUI_MODAL, -5),
        (UGUI_HUD, -10),
        (UGUI_PROMPT, -15),
        (UGUI_SECOND_CHANCE_PROMPT, -16),
        (UGUI_STORE, -20),
        (UGUI_STORE_DETAIL, -25),
        (UGUI_STORE_CART, -30),
        (UGUI_MERCH_IMAGE_VIEWER, -35),
        (UGUI_ACCOUNT, -45),
        (UGUI_ACCOUNT_CONFLICT, -50),
        (UGUI_DROPDOWN, -70),
        (UGUI_BLOCKER, -75),
        (UGUI_LOADER, -78),
        (UGUI_NO_CONNECTION_ERROR, -80),
        (UGUI_ERROR, -82),
        (UGUI_TALLOW_SOUP_ERROR, -85),
        (GAME_VIEW, 0),
        (UGUI_ANDROID_QUIT, -90),
    ];

    private readonly ContentManager m_ContentManager;
    /// <summary>
    /// Keeps the very delegates that were subscribed, because the lambdas made in HideBetween could
    /// not be created again for Unsubscribe.
    /// </summary>
    private readonly List<(string Key, Action Callback)> m_Subscriptions = [];

    public ScreenGroups(ContentManager contentManager, Transform interfaceRoot, Transform gameRoot)
    {
        m_ContentManager = contentManager;
        // The depth also decides the drawing order, since AbstractPallorController sorts a canvas
        // by its distance to the camera. With the root at 0 and a camera at -100, the loader at
        // -78 is 22 away and gets order -22, in front of a view at 0 with order -100.
        foreach (var (id, z) in s_Depths)
            contentManager.CreateNewContentGroup(
                ContentGroupDataVO.Create(
                    id,
                    ContentGroupMode.SINGLE,
                    id == GAME_VIEW ? gameRoot : interfaceRoot,
                    new Vector3(0, 0, z)
                )
            );

        // Subscribed only after the groups exist, as Hide and Show throw for an unknown key. The
        // pairs build on each other: with store, detail and cart opened in turn, the views, the
        // store and the detail are off and the cart remains.
        HideBetween(SHOWING_STORE, HIDING_STORE, UGUI_VIEW, UGUI_MODAL, UGUI_HUD, UGUI_PROMPT);
        HideBetween(SHOWING_STORE_DETAIL, HIDING_STORE_DETAIL, UGUI_STORE);
        HideBetween(SHOWING_STORE_CART, HIDING_STORE_CART, UGUI_STORE_DETAIL);
        HideBetween(SHOWING_STORE_DROPDOWN, HIDING_STORE_DROPDOWN, UGUI_STORE_DETAIL);
    }

    public void Hide(string key) => Find(key, "hide").SetActive(false);

    public void Show(string key) => Find(key, "show").SetActive(true);

    protected override void DisposeSelf()
    {
        // The subscriber outlives this object's use, so callbacks left behind would go on
        // switching groups after disposal.
        foreach (var (key, callback) in m_Subscriptions)
            Subscriber.Instance.Unsubscribe(key, callback);
        base.DisposeSelf();
    }

    /// <summary>
    /// Fails loudly on an unknown key instead of ignoring it; the verb serves only the exception's
    /// text.
    /// </summary>
    private SceneObject Find(string key, string verb) =>
        m_ContentManager.GetContentGroup(key)?.SceneObject
        ?? throw new ArgumentException($"Tried to {verb} content group with key {key} but none exists!");

    private void HideBetween(string showingKey, string hidingKey, params string[] groups)
    {
        Subscribe(showingKey, () => Array.ForEach(groups, Hide));
        Subscribe(hidingKey, () => Array.ForEach(groups, Show));
    }

    private void Subscribe(string key, Action callback)
    {
        m_Subscriptions.Add((key, callback));
        Subscriber.Instance.Subscribe(key, callback);
    }
}
