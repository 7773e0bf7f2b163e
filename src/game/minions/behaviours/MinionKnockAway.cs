/*
 * Works out the whole flight in the constructor and plays it as a three-second sequence that culls
 * the minion at its end. Spin has to be called on each update for the tumbling, since the sequence
 * moves only the position. Dispose ends a flight that is still under way.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The flight of a minion that the boss has run into: up and out to the side, spinning.</summary>
internal sealed class MinionKnockAway : IDisposable
{
    private const float MIN_DISTANCE_FOR_SFX = 15;
    private const float MAX_DISTANCE_FOR_SFX = 60;
    private const float KNOCK_AWAY_MIN_SPEED_MULT = 1.5f;
    private const float KNOCK_AWAY_MAX_SPEED_MULT = 2.5f;
    private const float KNOCK_AWAY_ROLL_PER_UNIT = 30;
    private const float KNOCK_AWAY_MAX_ROLL_OFFSET = 20;
    private const float KNOCK_AWAY_FLY_MIN_ANGLE = 3;
    private const float KNOCK_AWAY_FLY_DISTANCE = 20;
    private const float KNOCK_AWAY_FLY_TIME = 3;
    private const float KNOCK_AWAY_DEGREES_PER_SECOND = 1080;

    private readonly Minion m_Minion;
    private readonly Vector3 m_KnockAwayRotateAxis;
    private readonly Sequence m_KnockAwaySequence;

    public MinionKnockAway(Minion minion, Boss boss)
    {
        m_Minion = minion;
        var body = minion.Position;
        var fromBoss = (body.Position - boss.Transform.Position) with { Y = 0 };
        // The direction from the boss has no height, so this axis lies level, at right angles to
        // the push.
        m_KnockAwayRotateAxis = Vector3.Cross(fromBoss.Normalized, Vector3.Down);
        minion.SessionVO.Speed = boss.SessionVO.Speed * Rng.Range(KNOCK_AWAY_MIN_SPEED_MULT, KNOCK_AWAY_MAX_SPEED_MULT);

        float cameraDistance = Vector3.Distance(body.Position, minion.GameDataManager.Camera.Transform.Position);
        // Full volume at 15 units from the camera, half at 37.5, none at 60.
        float volume = 1 - Maths.InverseLerp(MIN_DISTANCE_FOR_SFX, MAX_DISTANCE_FOR_SFX, cameraDistance);

        float angle =
            minion.VirtualPositionX * KNOCK_AWAY_ROLL_PER_UNIT
            + Rng.Range(-KNOCK_AWAY_MAX_ROLL_OFFSET, KNOCK_AWAY_MAX_ROLL_OFFSET);
        // At least 3 degrees to one side, so that no flight goes straight up; exactly 0 becomes
        // -3. With X at 2 and no random offset the angle is 60, which gives about 17.3 sideways
        // and 10 upwards.
        angle = angle > 0 ? Math.Max(angle, KNOCK_AWAY_FLY_MIN_ANGLE) : Math.Min(angle, -KNOCK_AWAY_FLY_MIN_ANGLE);
        var flight = Quaternion.AngleAxis(angle, Vector3.Forward) * Vector3.Up * KNOCK_AWAY_FLY_DISTANCE;

        // The climb and the fall take half the time each, easing out and then in, which makes the
        // height follow a parabola.
        const float HALF_TIME = KNOCK_AWAY_FLY_TIME / 2;
        m_KnockAwaySequence = GameClock
            .Start()
            .AppendCallback(() => RunSound.Play(AudioClipGroupEnum.PICK_UP_KNOCK_AWAY)?.Volume = volume)
            .Insert(0, body.TweenLocalMoveX(flight.X, KNOCK_AWAY_FLY_TIME).SetRelative())
            .Insert(0, body.TweenLocalMoveY(flight.Y, HALF_TIME).SetRelative().SetEase(EaseEnum.OUT_QUAD))
            .Insert(HALF_TIME, body.TweenLocalMoveY(-flight.Y, HALF_TIME).SetRelative().SetEase(EaseEnum.IN_QUAD))
            .OnComplete(minion.Cull);
    }

    public void Spin(float deltaTime) =>
        m_Minion.Orientation.Rotation =
            Quaternion.AngleAxis(deltaTime * KNOCK_AWAY_DEGREES_PER_SECOND, m_KnockAwayRotateAxis)
            * m_Minion.Orientation.Rotation;

    public void Dispose() => DeltaTimeManager.DisposeSequence(m_KnockAwaySequence);
}
