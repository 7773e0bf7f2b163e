/*
 * Keeps the tweens that the Tween constructor registers and advances them from Update, which
 * handles either the fixed-step tweens or the others in one call. A kill only marks a tween; the
 * list is pruned after the walk, so indexes hold while callbacks add or kill.
 */
namespace Corvane.Engine.Tweens;

/// <summary>Moves every tween that is not inside a sequence, in the order of creation.</summary>
internal static class TweenManager
{
    private static readonly List<Tween> s_Tweens = [];

    public static void Add(Tween tween) => s_Tweens.Add(tween);

    public static void Update(float seconds, bool isFixedStep)
    {
        // What a callback creates waits for the next update.
        for (int i = 0, count = s_Tweens.Count; i < count; i++)
        {
            var tween = s_Tweens[i];
            if (tween.Owner is not null || tween.UsesFixedStep != isFixedStep)
                continue;

            try
            {
                if (tween.Target is EngineObject { IsDestroyed: true })
                    tween.Kill();
                else if (tween.IsPlaying)
                    tween.Advance(seconds);
            }
            catch (Exception exception)
            {
                // A tween whose getter or setter throws is ended here, so that the others still
                // move and it does not throw again at each update.
                Log.Exception(exception);
                tween.Kill();
            }
        }

        s_Tweens.RemoveAll(static tween => !tween.IsActive || tween.Owner is not null);
    }

    public static void Kill(Predicate<Tween> isChosen, bool complete)
    {
        // The count is taken first, so tweens that a kill callback creates are spared.
        for (int i = 0, count = s_Tweens.Count; i < count; i++)
            if (s_Tweens[i] is { Owner: null, IsActive: true } tween && isChosen(tween))
                tween.Kill(complete);
    }

    public static void Reset() => s_Tweens.Clear();
}
