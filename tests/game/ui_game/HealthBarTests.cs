/*
 * Checks the health bar's fill, its delayed trail and its glow. The constructor sizes the fill
 * before building the bar on three bare transforms, and the tests set a health share, let the
 * headless host run for a while and read the transforms back. DeltaTimeManager is shared, so
 * Dispose clears it after the bar and before the host.
 */
namespace Corvane.Pallor.Tests.UIGame;

public sealed class HealthBarTests : IDisposable
{
    private const float WIDTH = 400;

    private readonly HeadlessHost m_Host = new();
    private readonly RectTransform m_Fill = RectTransform.Create("Fill");
    private readonly RectTransform m_Trail = RectTransform.Create("Trail");
    private readonly CanvasGroup m_Glow = RectTransform.Create("Glow").SceneObject.AddComponent<CanvasGroup>();
    private readonly GameHealthBarController m_Bar;

    public HealthBarTests()
    {
        DeltaTimeManager.Instance.UpdateAnimationDeltaTime(1);
        m_Fill.AnchorMin = m_Fill.AnchorMax = new Vector2(0, 0.5f);
        m_Fill.SizeDelta = new Vector2(WIDTH, 40);
        m_Bar = GameHealthBarController.CreateLeftToRightDepletionBar(m_Fill, m_Trail, m_Glow);
    }

    public void Dispose()
    {
        m_Bar.Dispose();
        DeltaTimeManager.Instance.Dispose();
        m_Host.Dispose();
    }

    [Fact]
    public void The_trail_waits_a_second_after_the_last_hit_and_survives_a_revival()
    {
        m_Bar.UpdateHealthToPercentage(0.5f);
        m_Host.Wait(0.8);
        m_Bar.UpdateHealthToPercentage(0.25f);
        m_Host.Wait(0.8);
        // It is 1.6 seconds since the first hit but only 0.8 since the second, which restarted the
        // wait, so the trail still has its full width. The fill is 400 × 0.25 = 100 wide and has
        // moved right by the 300 lost.
        Assert.Equal((100, 300, WIDTH), (m_Fill.SizeDelta.X, m_Fill.AnchoredPosition.X, m_Trail.SizeDelta.X));

        m_Bar.UpdateHealthToPercentage(0);
        m_Host.Wait(2.1);
        m_Bar.UpdateHealthToPercentage(0.5f);
        m_Host.Wait(1.1);
        // After the revival to half, the trail is hidden and matches the fill's new width, 400 ×
        // 0.5 = 200, ready for the next hit.
        Assert.Equal((200, false), (m_Trail.SizeDelta.X, m_Trail.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(6, false)]
    [InlineData(0, false)]
    public void Only_critical_health_keeps_the_bar_pulsing(int hitPoints, bool isPulsing)
    {
        m_Bar.UpdateHealthToPercentage((float)hitPoints / 100);
        m_Host.Wait(1);

        // Looked at over two of its pulses, well after the flash of a hit has ended: a pulse goes all the way down and
        // up again, and a bar that does not pulse stays dark.
        List<float> glow = [];
        for (int step = 0; step < 24; step++)
        {
            m_Host.Wait(0.05);
            glow.Add(m_Glow.Alpha);
        }

        Assert.Equal(isPulsing ? (true, true) : (false, true), (glow.Max() > 0.9f, glow.Min() < 0.1f));
    }
}
