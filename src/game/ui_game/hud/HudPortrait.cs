/*
 * Swaps an image between two sprites that are looked up once. Wince shows the hurt face and starts
 * a timer, which brings back the default face unless the owner is dead by then.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>A portrait on the display, which winces for a moment after a hit and for good after a fatal one.</summary>
internal sealed class HudPortrait : IDisposable
{
    private const float WINCE_DURATION = 1;

    private readonly Image m_Image;
    private readonly Sprite? m_Default;
    private readonly Sprite? m_Wincing;
    private readonly Func<bool> m_IsDead;
    private uint m_HurtHandleID;

    public HudPortrait(Image image, string lookupKey, string defaultName, string wincingName, Func<bool> isDead)
    {
        m_Image = image;
        m_Default = UIAssets.GetSprite(lookupKey, defaultName);
        m_Wincing = UIAssets.GetSprite(lookupKey, wincingName);
        m_IsDead = isDead;
        image.PreserveAspect = true;
        Show(UIPortraitEnum.DEFAULT);
    }

    public void Show(UIPortraitEnum face) => m_Image.Sprite = face == UIPortraitEnum.WINCING ? m_Wincing : m_Default;

    public void Wince()
    {
        Show(UIPortraitEnum.WINCING);
        // Without this, a second hit 0.6 seconds after the first would be cut short by the first
        // timer, after 0.4 seconds instead of a full one.
        GameTimer.Instance.CancelCall(m_HurtHandleID);
        m_HurtHandleID = GameTimer.Instance.CallLaterSeconds(WINCE_DURATION, Recover);
    }

    public void Dispose() => GameTimer.Instance?.CancelCall(m_HurtHandleID);

    private void Recover()
    {
        if (!m_IsDead())
            Show(UIPortraitEnum.DEFAULT);
    }
}
