/*
 * Keeps one sighting for each actor in view and turns the game's exact state into what a player
 * could have noticed. Look is to be called regularly with the seconds elapsed: it advances the
 * clock, gathers actors, admits new ones that are in the picture, has Measure update them, and
 * drops those that are gone. Noticed then yields the sightings that were not overlooked and are
 * older than the reaction time. Skill sets that time and the chance of a slip.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>What the scripted player knows of a run: only actors that the camera has shown, after a reaction time.</summary>
internal sealed class Eyes(Skill skill, Random random)
{
    private const float GLANCE_HEIGHT = 0.5f;
    /// <summary>
    /// Caps the speed worked out from a sudden jump in position: 5 units in 0.02 seconds would give
    /// 250, and is held to 80.
    /// </summary>
    private const float MAX_RELATIVE_SPEED = 80;
    private const float LANE_CHANGE_DISTANCE = 1.5f;

    /// <summary>A strike follows its marker closely, so a marker is minded for a moment after it has gone.</summary>
    private const float MARKER_MEMORY_SECONDS = 0.35f;

    /// <summary>
    /// New sightings go to the end, an order that IsOverlooked relies on to find the latest marker.
    /// </summary>
    private readonly List<Sighting> m_Sightings = [];
    private readonly List<AbstractActor> m_Actors = [];

    public float Now { get; private set; }

    /// <summary>
    /// Evaluated on enumeration, against the current clock: with a reaction time of 0.3, an actor
    /// seen at 2.0 appears from 2.3 on.
    /// </summary>
    public IEnumerable<Sighting> Noticed =>
        m_Sightings.Where(seen => !seen.IsOverlooked && Now - seen.SeenAt >= skill.ReactionSeconds);

    public static bool IsMarker(AbstractActorSessionVO life) =>
        life.Definition?.ID is EffectConstants.ID_BOSS_TELEGRAPH_TARGET or EffectConstants.ID_MINION_TELEGRAPH_TARGET;

    /// <summary>
    /// A box is measured along its own axes, with Abs undoing negative scales: size 2 at scale -1.5
    /// gives 1.5. Other colliders give their world bounds.
    /// </summary>
    public static Vector3 HalfSizeOf(Collider collider) =>
        collider is BoxCollider box ? Vector3.Abs(box.Size * box.Transform.LossyScale) / 2 : collider.Bounds.Extents;

    public void Look(GameDataManager run, float secondsSinceLastLook)
    {
        Now += secondsSinceLastLook;
        m_Actors.Clear();
        foreach (
            var type in (ReadOnlySpan<ActorTypeEnum>)
                [
                    ActorTypeEnum.PICKUP,
                    ActorTypeEnum.OBSTACLE,
                    ActorTypeEnum.DANGER,
                    ActorTypeEnum.PROJECTILE,
                    ActorTypeEnum.MINION,
                    ActorTypeEnum.EFFECT,
                ]
        )
            m_Actors.AddRange(run.GameplayDirector.GetActorsOfType(type));

        foreach (var actor in m_Actors)
        {
            if (actor.IsCulled || actor is Effect && !IsMarker(actor.SessionVO))
                continue;

            // Matching the session as well as the actor makes an actor that returns with a new
            // session a fresh sighting, with its own reaction time.
            var sighting = m_Sightings.Find(seen => seen.Actor == actor && seen.Life == actor.SessionVO);
            bool isNew = sighting is null;
            // Only the first sight needs the camera; a known actor is followed even outside the
            // picture.
            if (isNew && !IsInPicture(run.Camera, actor))
                continue;
            if (isNew)
                m_Sightings.Add(sighting = new Sighting(actor, Now, IsOverlooked(actor)));
            Measure(sighting!, run.Character, isNew ? 0 : secondsSinceLastLook);
        }

        // Whatever was measured in this look has LastSeenAt equal to Now and stays; the rest go at
        // once, except markers, which linger.
        m_Sightings.RemoveAll(seen => Now - seen.LastSeenAt > (IsMarker(seen.Life) ? MARKER_MEMORY_SECONDS : 0));
    }

    /// <summary>An attack's marker and its shots are one thing to notice or to miss.</summary>
    private bool IsOverlooked(AbstractActor actor)
    {
        if (actor is Projectile && m_Sightings.FindLast(seen => IsMarker(seen.Life)) is { } marker)
            return marker.IsOverlooked;
        // Minions never slip by; for others the roll is made once, at first sight, and holds for
        // the whole sighting.
        return actor is not Minion && Slips();
    }

    public bool Slips() => random.NextSingle() < skill.SlipChance;

    /// <summary>
    /// Z must be positive because a point behind the camera can also project into the 0 to 1 range.
    /// </summary>
    private static bool IsInPicture(Camera camera, AbstractActor actor) =>
        camera.WorldToViewportPoint(actor.Transform.Position + Vector3.Up * GLANCE_HEIGHT)
            is { X: >= 0 and <= 1, Y: >= 0 and <= 1, Z: > 0 };

    /// <summary>
    /// Zero seconds stands for a first sight: there is no earlier centre to compare, so speed comes
    /// from the two sessions.
    /// </summary>
    private void Measure(Sighting sighting, Character runner, float seconds)
    {
        var actor = sighting.Actor;
        // Only Z is relative to the runner: an actor at 120 with the runner at 100 is 20 ahead.
        var centre = actor.VirtualPosition - new Vector3(0, 0, runner.VirtualPositionZ);
        if (sighting.Collider is { } collider)
        {
            centre.Y += collider.Bounds.Center.Y - actor.Transform.Position.Y;
            sighting.HalfSize = HalfSizeOf(collider) with { Y = collider.Bounds.Extents.Y };
        }

        sighting.Speed =
            seconds > 0
                ? Maths.Clamp((centre.Z - sighting.Centre.Z) / seconds, -MAX_RELATIVE_SPEED, MAX_RELATIVE_SPEED)
                : actor.SessionVO.Speed - runner.SessionVO.Speed;

        // A marker that follows the runner into another lane has to be noticed afresh.
        if (
            seconds > 0 && IsMarker(sighting.Life) && MathF.Abs(centre.X - sighting.SeenAtX) > LANE_CHANGE_DISTANCE
            || seconds == 0
        )
            (sighting.SeenAt, sighting.SeenAtX) = (Now, centre.X);
        // Stored only now, because the speed above needs the previous centre: 20 to 19 in 0.05
        // seconds is -20, closing in.
        sighting.Centre = centre;
        sighting.LastSeenAt = Now;
    }
}
