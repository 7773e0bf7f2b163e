/*
 * Builds tweens that move, scale, turn, punch or shake a transform by reading and writing its
 * local pose through a pair of closures. The extension methods pass those closures to the tween,
 * directly or through the private helpers, and set the transform as the target by which KillTarget
 * finds it. The start pose is read only when the tween first moves. Punch and Shake, however, work
 * out their offsets at creation through Swings, and Wobble plays that array as a path, so loops
 * and restarts repeat the same swings.
 */
namespace Corvane.Engine.Tweens;

/// <summary>Which way a rotation tween takes to its end angles.</summary>
public enum RotateModeEnum
{
    /// <summary>The shorter way round on each axis.</summary>
    SHORTEST,

    /// <summary>Straight through the numbers, so that 720 is two turns.</summary>
    BEYOND_360,

    /// <summary>The angles are a turn about the object's own axes, on top of the rotation that it starts with.</summary>
    ADDITIVE,
}

/// <summary>Tweens of a transform's pose; they end with the transform.</summary>
public static class TransformTweens
{
    extension(Transform transform)
    {
        // Writes all three axes at each step, so of two such tweens running on one transform, the
        // one updated later wins.
        public ValueTween<Vector3> TweenLocalMove(Vector3 end, float seconds) =>
            Tween
                .To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds)
                .SetTarget(transform);

        public ValueTween<float> TweenLocalMoveX(float end, float seconds) => MoveAxis(transform, 0, end, seconds);

        public ValueTween<float> TweenLocalMoveY(float end, float seconds) => MoveAxis(transform, 1, end, seconds);

        public ValueTween<Vector3> TweenScale(Vector3 end, float seconds) =>
            Tween
                .To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds)
                .SetTarget(transform);

        public ValueTween<Vector3> TweenScale(float end, float seconds) =>
            transform.TweenScale(new Vector3(end), seconds);

        public ValueTween<float> TweenScaleY(float end, float seconds) => ScaleAxis(transform, 1, end, seconds);

        public ValueTween<Vector3> TweenLocalRotate(
            Vector3 angles,
            float seconds,
            RotateModeEnum mode = RotateModeEnum.SHORTEST
        ) =>
            Rotate(() => transform.LocalRotation, value => transform.LocalRotation = value, angles, seconds, mode)
                .SetTarget(transform);

        public Tween TweenPunchPosition(Vector3 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Wobble(
                    () => transform.LocalPosition,
                    value => transform.LocalPosition = value,
                    Punch(punch, seconds, vibrato, elasticity),
                    seconds
                )
                .SetTarget(transform);

        /// <param name="randomness">How many degrees each swing may stray from the reverse of the one before.</param>
        public Tween TweenShakePosition(
            float seconds,
            Vector3 strength,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) =>
            Wobble(
                    () => transform.LocalPosition,
                    value => transform.LocalPosition = value,
                    Shake(strength, seconds, vibrato, randomness, fadeOut),
                    seconds
                )
                .SetTarget(transform);

        public Tween TweenShakePosition(
            float seconds,
            float strength = 1,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        ) => transform.TweenShakePosition(seconds, new Vector3(strength), vibrato, randomness, fadeOut);
    }

    /// <summary>
    /// The setter reads the position afresh at each step and replaces one element, so an X and a Y
    /// tween can run together without undoing each other.
    /// </summary>
    private static ValueTween<float> MoveAxis(Transform transform, int axis, float end, float seconds) =>
        Tween
            .To(
                () => transform.LocalPosition[axis],
                value => transform.LocalPosition = transform.LocalPosition.WithElement(axis, value),
                end,
                seconds
            )
            .SetTarget(transform);

    private static ValueTween<float> ScaleAxis(Transform transform, int axis, float end, float seconds) =>
        Tween
            .To(
                () => transform.LocalScale[axis],
                value => transform.LocalScale = transform.LocalScale.WithElement(axis, value),
                end,
                seconds
            )
            .SetTarget(transform);

    private static ValueTween<Vector3> Rotate(
        Func<Quaternion> getter,
        Action<Quaternion> setter,
        Vector3 angles,
        float seconds,
        RotateModeEnum mode
    )
    {
        if (mode != RotateModeEnum.ADDITIVE)
        {
            // From 350 to 10, the shortest maths adds a difference of 20 and ends at 370, the same
            // pose; the plain maths counts down through 340 degrees.
            var maths = mode == RotateModeEnum.SHORTEST ? ValueMaths.ShortestAngles : ValueMaths.Vector3;
            // The Euler angles are read once, at the start. Later steps blend those stored
            // numbers, so a rotation that reads back as different angles cannot disturb the path.
            return new(() => getter().EulerAngles, value => setter(Quaternion.Euler(value)), angles, seconds, maths);
        }

        // Filled by the first write and then kept, so that each step turns from the same rotation
        // instead of piling onto the last one, and a rewind or a new loop returns to it.
        Quaternion? start = null;
        return Tween.To(
            () => Vector3.Zero,
            turn => setter((start ??= getter()) * Quaternion.Euler(turn)),
            angles,
            seconds
        );
    }

    /// <summary>Leads a value through offsets from its start, and back to it.</summary>
    private static Tween Wobble(Func<Vector3> getter, Action<Vector3> setter, Vector3[] offsets, float seconds)
    {
        // The end value is ignored, because the offsets alone shape the path. The first and last
        // are zero, so t of 0 and of 1 both give the start.
        var path = new ValueMaths<Vector3>(
            ValueMaths.Vector3.Add,
            (start, _, t) =>
            {
                float place = Maths.Clamp01(t) * (offsets.Length - 1);
                // With 6 offsets, t of 0.5 gives place 2.5, between offsets 2 and 3. At t of 1 the
                // place is 5, and the cap at 4 keeps index + 1 inside the array.
                int index = Math.Min((int)place, offsets.Length - 2);
                return start
                    + Vector3.Lerp(offsets[index], offsets[index + 1], Ease.Evaluate(EaseEnum.OUT_QUAD, place - index));
            }
        );
        // Linear over the whole path, so that each stretch between offsets takes equal time; the
        // easing happens within the stretches. Calling SetEase on the result replaces this and
        // warps the timing.
        return new ValueTween<Vector3>(getter, setter, default, seconds, path).SetEase(EaseEnum.LINEAR);
    }

    /// <summary>
    /// With 5 stretches and an elasticity of 1 the swings are 1, -0.8, 0.6 and -0.4 times the
    /// punch. An elasticity of 0 turns the reverse swings into returns to rest.
    /// </summary>
    private static Vector3[] Punch(Vector3 punch, float seconds, int vibrato, float elasticity) =>
        Swings(seconds, vibrato, (index, left) => punch * left * (index % 2 == 0 ? 1 : -elasticity));

    private static Vector3[] Shake(Vector3 strength, float seconds, int vibrato, float randomness, bool fadeOut)
    {
        float angle = Rng.Range(0f, 360f);
        return Swings(
            seconds,
            vibrato,
            (_, left) =>
            {
                // Carried over from swing to swing, so it relies on Swings calling in index order.
                // From 30 degrees, a stray of 10 leads to 220.
                angle += 180 + Rng.Range(-randomness, randomness);
                // The turn about Y tips part of the swing into depth; a strength of 0 on Z
                // flattens it again.
                var direction = Quaternion.Euler(0, Rng.Range(-randomness, randomness), angle) * Vector3.Right;
                return direction * strength * (fadeOut ? left : 1);
            }
        );
    }

    /// <summary>Offsets that begin and end at rest. A swing is told its index and the share of the time still left.</summary>
    private static Vector3[] Swings(float seconds, int vibrato, Func<int, float, Vector3> swing)
    {
        // At least 2 stretches, so that even the shortest tween has one swing between its rests. A
        // vibrato of 10 over 0.5 seconds gives 5 stretches and 4 swings, with shares of 1, 0.8,
        // 0.6 and 0.4 left.
        int count = Math.Max((int)(vibrato * seconds), 2);
        var offsets = new Vector3[count + 1];
        for (int i = 1; i < count; i++)
            offsets[i] = swing(i - 1, 1 - (i - 1f) / count);
        return offsets;
    }
}
