/*
 * Checks boss effects by driving their clock by hand. Make builds an effect on a template, fills
 * its fields there and returns an instance, so the fields are set before the instance exists. The
 * tests then subscribe, call Play and pass time through UpdateEffect, watching events and the
 * sprite. The host is created with the test class, ahead of the scene objects.
 */
namespace Corvane.Pallor.Tests.Bosses;

public sealed class BossEffectTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(WaveEffectMode.LOOPING, 3, new[] { 1, 2, 0, 1, 2, 0 })]
    [InlineData(WaveEffectMode.ELASTIC, 3, new[] { 1, 2, 1, 0, 1, 2 })]
    [InlineData(WaveEffectMode.RANDOM, 2, new[] { 1, 0, 1, 0, 1, 0 })]
    public void A_wave_shows_its_frames_in_the_order_of_its_mode(WaveEffectMode mode, int frames, int[] expected)
    {
        var wave = Make<WaveEffect>(
            (effect, sprite) =>
            {
                // Fast enough that all the frames pass before the first rumble is due.
                (effect.m_Mode, effect.m_Sprite, effect.m_FramesPerSecond) = (mode, sprite, 128);
                effect.m_SpriteList = [.. Enumerable.Range(0, frames).Select(_ => new Sprite())];
            }
        );
        List<int> shown = [];
        wave.OnSpriteChange += () => shown.Add(wave.m_SpriteList.IndexOf(wave.m_Sprite.Sprite!));

        wave.Play();
        foreach (var _ in expected)
            wave.UpdateEffect(1f / 128);

        Assert.Equal(expected, shown);
    }

    [Fact]
    public void A_marker_locks_once_after_one_full_turn_even_across_a_long_frame_and_then_blinks_until_its_end()
    {
        var marker = Make<BossTelegraphTargetEffect>((effect, sprite) => effect.m_Target = sprite);
        var (locks, ends) = (0, 0);
        marker.OnRotationComplete += _ => locks++;
        marker.OnComplete += () => ends++;
        marker.InitTelegraphTargetEffectParameters(2, 0.6f);
        marker.Play();
        // Taken from the instance, since the sprite handed to the set-up belongs to the template.
        var picture = marker.m_Target;
        var heading = picture.Transform.Up;

        marker.UpdateEffect(0.6f);
        // The turn takes 0.6 of the 2 seconds, which is 1.2, so after 0.6 the picture points the
        // opposite way.
        Assert.Equal(-1, Vector3.Dot(heading, picture.Transform.Up), 0.001f);
        Assert.Equal(0, locks);

        // This update runs from 0.6 to 1.5, past the end of the turn at 1.2, and must stop at one
        // full turn.
        marker.UpdateEffect(0.9f);
        Assert.Equal(1, Vector3.Dot(heading, picture.Transform.Up), 0.001f);
        Assert.Equal(0.4f, picture.Transform.LocalScale.X, 0.001f);

        HashSet<float> alphas = [];
        // Forty frames add 0.67 seconds, which passes the end at 2.
        for (var frame = 0; frame < 40; frame++)
        {
            marker.UpdateEffect(1f / 60);
            alphas.Add(picture.Color.A);
        }
        Assert.Equal([0.25f, 1], alphas.Order());
        Assert.Equal((1, 1), (locks, ends));
    }

    private static T Make<T>(Action<T, SpriteRenderer> setUp)
        where T : AbstractEffect, new()
    {
        var root = SceneObject.CreateTemplate("Effect");
        setUp(root.AddComponent<T>(), new SceneObject("Sprite", root.Transform).AddComponent<SpriteRenderer>());
        return root.Instantiate().RequireComponent<T>();
    }
}
