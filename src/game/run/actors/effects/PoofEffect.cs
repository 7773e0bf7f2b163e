/*
 * Steps through a list of sprites at ten a second and reports completion after the last. Play
 * shows the first sprite, sets the scale and starts listening to the game timer, which drives
 * UpdateSprites from then on. Listening ends when the sprites run out or the component is
 * disabled.
 */
namespace Corvane.Pallor.Run;

/// <summary>A puff of smoke drawn as a flip-book, in three sizes.</summary>
public sealed class PoofEffect : AbstractEffect, IShowsSprites
{
    private const float FRAMES_PER_SECOND = 10;
    private const float SECONDS_PER_FRAME = 1 / FRAMES_PER_SECOND;

    private static readonly Dictionary<PoofSizeEnum, float> SCALE_MAP = new()
    {
        [PoofSizeEnum.SMALL] = 0.25f,
        [PoofSizeEnum.MEDIUM] = 0.6f,
        [PoofSizeEnum.LARGE] = 1,
    };

    [Stored]
    internal SpriteRenderer m_Sprite = null!;

    [Stored]
    internal List<Sprite> m_SpriteList = [];

    public IReadOnlyList<Sprite> Sprites => m_SpriteList;

    private float m_Time;
    private int m_SpriteIndex;

    /// <summary>Set by the requester between taking the effect and its playing.</summary>
    public PoofSizeEnum Size { get; set; } = PoofSizeEnum.LARGE;

    public override void Play()
    {
        m_Time = 0;
        m_SpriteIndex = 0;
        m_Sprite.Sprite = m_SpriteList[0];
        Transform.LocalScale = Vector3.One * SCALE_MAP[Size];
        GameTimer.Instance.OnDeltaTime += UpdateSprites;
    }

    protected override void OnEnable() => m_Sprite.Sprite = null;

    protected override void OnDisable() => GameTimer.StopListening(UpdateSprites);

    private void UpdateSprites(float deltaTime)
    {
        m_Time += deltaTime;
        if (m_Time < SECONDS_PER_FRAME)
            return;
        // Carrying the remainder keeps the rate even: a tick that brings the time to 0.13 shows
        // the next sprite and leaves 0.03. One tick moves on by one sprite at most.
        m_Time -= SECONDS_PER_FRAME;
        if (++m_SpriteIndex < m_SpriteList.Count)
        {
            m_Sprite.Sprite = m_SpriteList[m_SpriteIndex];
            return;
        }
        // The last sprite gets its tenth of a second too, so five sprites last about half a
        // second. Listening ends before the report, on which the carrier culls itself.
        GameTimer.StopListening(UpdateSprites);
        DispatchComplete();
    }
}
