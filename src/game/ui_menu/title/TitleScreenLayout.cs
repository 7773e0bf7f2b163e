/*
 * Supplies the title picture's loops when BuildSequences is called. Three limbs sway, each with
 * its own angle and duration, and two bolts run through AddLightning with their own delay, fade
 * and pause, so the parts do not move in step.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The title picture: the bosses' limbs sway and lightning strikes behind them.</summary>
public sealed class TitleScreenLayout : ParallaxCardLayout
{
    private const float FLASH_SECONDS = 0.2f;
    private const float HOLD_SECONDS = 1;

    [Stored]
    internal RectTransform m_ChestTentacle1 = null!;

    [Stored]
    internal RectTransform m_ChestTentacle2 = null!;

    [Stored]
    internal RectTransform m_CanArm = null!;

    [Stored]
    internal Image m_Lightning1 = null!;

    [Stored]
    internal Image m_Lightning2 = null!;

    [Stored]
    internal RectTransform m_Title = null!;

    [Stored]
    internal RectTransform m_ContentPanel = null!;

    protected override void BuildSequences()
    {
        AddSway(m_ChestTentacle1, degrees: 35, seconds: 8);
        AddSway(m_ChestTentacle2, degrees: -15, seconds: 5);
        AddSway(m_CanArm, degrees: 20, seconds: 6);
        AddLightning(m_Lightning1, delay: 0.5f, fadeSeconds: 2, pauseSeconds: 10);
        AddLightning(m_Lightning2, delay: 1, fadeSeconds: 3, pauseSeconds: 18);
    }

    /// <summary>
    /// Apart from the delay, a round lasts flash, hold, fade and pause: 0.2 + 1 + 2 + 10 = 13.2
    /// seconds for the first bolt and 0.2 + 1 + 3 + 18 = 22.2 for the second.
    /// </summary>
    private void AddLightning(Image bolt, float delay, float fadeSeconds, float pauseSeconds)
    {
        // Without this the bolt could be seen during the delay, and the flash would have nothing
        // to rise from.
        GraphicUtil.SetAlpha(bolt, 0);
        AddLoop()
            .Append(bolt.TweenAlpha(1, FLASH_SECONDS).SetEase(EaseEnum.IN_CUBIC))
            .AppendInterval(HOLD_SECONDS)
            .Append(bolt.TweenAlpha(0, fadeSeconds).SetEase(EaseEnum.IN_CUBIC))
            .AppendInterval(pauseSeconds)
            .SetDelay(delay);
    }
}
