namespace Corvane.Pallor.UIMenu;

/// <summary>The city's card: searchlights sweep under a slowly turning wheel of clouds.</summary>
public sealed class EpisodeCardLayoutCity : ParallaxCardLayout
{
    [Stored]
    internal RectTransform m_Clouds = null!;

    [Stored]
    internal RectTransform m_SearchLight1 = null!;

    [Stored]
    internal RectTransform m_SearchLight2 = null!;

    protected override void BuildSequences()
    {
        AddSway(m_SearchLight1, degrees: -50, seconds: 10);
        AddSway(m_SearchLight2, degrees: 50, seconds: 10);
        AddLoop().Append(Turn(m_Clouds, degrees: 360, seconds: 360, EaseEnum.LINEAR));
    }
}
