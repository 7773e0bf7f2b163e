/*
 * Steps through a sprite list at a fixed frame rate and plays a rumble about twelve times a
 * second, louder each time up to full volume. Play resets the clocks and starts the wave,
 * UpdateEffect feeds it time, and Complete ends it. Frames and sound keep separate clocks, so the
 * rumble does not depend on m_FramesPerSecond.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The order in which a wave shows its frames.</summary>
public enum WaveEffectMode
{
    LOOPING,
    ELASTIC,
    RANDOM,
}

/// <summary>The sprite-animated shock wave that rolls down a lane with a rising rumble.</summary>
public sealed class WaveEffect : AbstractEffect, IShowsSprites
{
    private const float START_VOLUME = 0.2f;
    private const float VOLUME_INCREMENT = 0.08f;
    private const float AUDIO_RATE = 1f / 12;

    [Stored]
    internal WaveEffectMode m_Mode;

    [Stored]
    internal float m_FramesPerSecond = 20;

    [Stored]
    internal float m_StartingScaleRatio = 0.33f;

    [Stored]
    internal SpriteRenderer m_Sprite = null!;

    [Stored]
    internal List<Sprite> m_SpriteList = [];

    public IReadOnlyList<Sprite> Sprites => m_SpriteList;

    private bool m_IsPlaying;
    private float m_FrameTime;
    private int m_ActiveFrameIndex;
    /// <summary>
    /// Direction of ELASTIC, 1 or -1. Play does not reset it; a leftover -1 at frame 0 is turned
    /// round by NextFrame.
    /// </summary>
    private int m_Incrementor = 1;
    private float m_AudioVolume;
    private float m_AudioTime;

    public event Action? OnSpriteChange;

    public override void Play()
    {
        m_FrameTime = m_AudioTime = 0;
        m_ActiveFrameIndex = 0;
        m_Sprite.Sprite = m_SpriteList[0];
        Transform.LocalScale = Vector3.One * m_StartingScaleRatio;
        m_AudioVolume = START_VOLUME;
        m_IsPlaying = true;
    }

    public override void UpdateEffect(float delta)
    {
        if (!m_IsPlaying)
            return;
        StepFrames(delta);
        StepSound(delta);
    }

    /// <summary>Ends the wave; it never ends by itself.</summary>
    public void Complete()
    {
        m_IsPlaying = false;
        DispatchComplete();
    }

    protected override void OnEnable()
    {
        m_IsPlaying = false;
        m_Sprite.Sprite = null;
    }

    private void StepFrames(float delta)
    {
        var shown = m_ActiveFrameIndex;
        var secondsPerFrame = 1 / m_FramesPerSecond;
        // Leftover time carries over: at 20 frames a second, a delta of 0.12 s advances two frames
        // and keeps 0.02 s. Only the last frame reached is shown.
        for (m_FrameTime += delta; m_FrameTime >= secondsPerFrame; m_FrameTime -= secondsPerFrame)
            m_ActiveFrameIndex = NextFrame();

        if (m_ActiveFrameIndex == shown)
            return;
        m_Sprite.Sprite = m_SpriteList[m_ActiveFrameIndex];
        OnSpriteChange?.Invoke();
    }

    private int NextFrame()
    {
        switch (m_Mode)
        {
            case WaveEffectMode.ELASTIC:
                // Turns round at either end without repeating the end frame: four frames run 0, 1,
                // 2, 3, 2, 1, 0.
                if (m_ActiveFrameIndex + m_Incrementor is var next && (next < 0 || next >= m_SpriteList.Count))
                    m_Incrementor = -m_Incrementor;
                return m_ActiveFrameIndex + m_Incrementor;
            case WaveEffectMode.RANDOM:
                // Draws at or above the current frame shift up by one, so no frame comes twice
                // running: at frame 2, a draw of 1 stays 1 and a draw of 2 becomes 3.
                var other = Rng.Range(0, m_SpriteList.Count - 1);
                return other < m_ActiveFrameIndex ? other : other + 1;
            default:
                return (m_ActiveFrameIndex + 1) % m_SpriteList.Count;
        }
    }

    private void StepSound(float delta)
    {
        m_AudioTime += delta;
        if (m_AudioTime < AUDIO_RATE)
            return;
        m_AudioTime -= AUDIO_RATE;
        RunSound.Play("BossWaveAttack.wav")?.Volume = m_AudioVolume;
        // From 0.2, ten steps of 0.08 reach the cap of 1.
        m_AudioVolume = Math.Min(1, m_AudioVolume + VOLUME_INCREMENT);
    }
}
