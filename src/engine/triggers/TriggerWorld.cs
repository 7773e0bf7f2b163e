/*
 * Keeps the list of switched-on volumes and, at each Step, checks their pairs against the contacts
 * of the last step. Step measures the volumes, gathers the pairs that newly overlap or passed
 * through each other, stores the centres for the next sweep, and only then runs the hooks of both
 * sides. Colliders enter and leave the list through Add and Remove; layers, ignored pairs and
 * shared bodies rule pairs out.
 */
namespace Corvane.Engine.Triggers;

/// <summary>Finds the pairs of volumes that have begun to overlap and tells both, once a frame, before the updates.</summary>
public static class TriggerWorld
{
    private const int LAYER_COUNT = 32;
    private const int MAX_SWEEP_SAMPLES = 32;

    /// <summary>A volume that moved farther than this against another in one frame was put there; it did not pass it.</summary>
    private const float MAX_SWEEP_DISTANCE = 5;

    private static readonly List<Collider> s_Colliders = [];
    private static readonly List<Collider> s_Candidates = [];
    private static readonly uint[] s_IgnoredLayers = new uint[LAYER_COUNT];
    private static readonly HashSet<(Collider, Collider)> s_IgnoredPairs = [];
    private static readonly List<(Collider, Collider)> s_Entered = [];
    private static HashSet<(Collider, Collider)> s_Touching = [];
    private static HashSet<(Collider, Collider)> s_WereTouching = [];

    /// <summary>All layers touch each other until told otherwise.</summary>
    public static void SetLayersCollide(int a, int b, bool collide)
    {
        // Both rows are written because FindContacts reads only the first volume's: ignoring
        // layers 2 and 5 sets bit 5 of row 2 and bit 2 of row 5.
        s_IgnoredLayers[a] = collide ? s_IgnoredLayers[a] & ~(1u << b) : s_IgnoredLayers[a] | 1u << b;
        s_IgnoredLayers[b] = collide ? s_IgnoredLayers[b] & ~(1u << a) : s_IgnoredLayers[b] | 1u << a;
    }

    public static void IgnoreCollision(Collider a, Collider b, bool ignore = true)
    {
        s_IgnoredPairs.RemoveWhere(static pair => pair.Item1.IsDestroyed || pair.Item2.IsDestroyed);
        // The pair may have been stored in the other order; dropping that spelling lets either
        // order undo it.
        s_IgnoredPairs.Remove((b, a));
        if (ignore)
            s_IgnoredPairs.Add((a, b));
        else
            s_IgnoredPairs.Remove((a, b));
    }

    internal static void Add(Collider collider)
    {
        collider.LastCenter = null;
        s_Colliders.Add(collider);
    }

    internal static void Remove(Collider collider) => s_Colliders.Remove(collider);

    internal static void Reset()
    {
        Array.Clear(s_IgnoredLayers);
        s_IgnoredPairs.Clear();
        // With the contacts forgotten, volumes that still overlap are reported again at the next
        // step.
        s_Touching.Clear();
    }

    internal static void Step()
    {
        (s_Touching, s_WereTouching) = (s_WereTouching, s_Touching);
        Measure();
        FindContacts();
        // The old set is emptied here, so that the swap at the next step hands over an empty one
        // to fill.
        s_WereTouching.Clear();
        // Centres are stored before the hooks run, so a volume that a hook switches off and on
        // keeps the null that Add gives it.
        foreach (var collider in s_Candidates)
            collider.LastCenter = collider.Volume.Center;
        s_Candidates.Clear();

        foreach (var (a, b) in s_Entered)
        {
            // An earlier contact of this step may have taken one of them out of play.
            if (!a.IsActiveAndEnabled || !b.IsActiveAndEnabled)
                continue;
            Report(a, b);
            Report(b, a);
        }

        s_Entered.Clear();
    }

    private static void Measure()
    {
        foreach (var collider in s_Colliders)
        {
            collider.Volume = collider.Measure();
            collider.Travel = collider.Volume.Center - (collider.LastCenter ?? collider.Volume.Center);
            var bounds = collider.Volume.Bounds;
            collider.Sweep = bounds.Including(bounds with { Center = bounds.Center - collider.Travel });
            s_Candidates.Add(collider);
        }
    }

    private static void FindContacts()
    {
        for (int i = 0; i < s_Candidates.Count; i++)
        {
            var a = s_Candidates[i];
            uint ignored = s_IgnoredLayers[a.SceneObject.Layer];
            for (int j = i + 1; j < s_Candidates.Count; j++)
            {
                var b = s_Candidates[j];
                // A pair ruled out here is not recorded as touching, so if it is allowed later
                // while overlapping, it counts as newly entered.
                if ((ignored >> b.SceneObject.Layer & 1) != 0 || !a.Sweep.Intersects(b.Sweep) || !MayTouch(a, b))
                    continue;

                // Volumes keep their order in the list while both stay on, so a pair has one spelling.
                bool areBothOld = a.LastCenter is not null && b.LastCenter is not null;
                bool wasTouching = areBothOld && s_WereTouching.Contains((a, b));
                bool isTouching = a.Volume.Overlaps(b.Volume);
                if (isTouching)
                    s_Touching.Add((a, b));
                if (!wasTouching && (isTouching || areBothOld && PassedThrough(a, b)))
                    s_Entered.Add((a, b));
            }
        }
    }

    private static bool MayTouch(Collider a, Collider b) =>
        (a.AttachedBody is not { } body || body != b.AttachedBody)
        && !s_IgnoredPairs.Contains((a, b))
        && !s_IgnoredPairs.Contains((b, a));

    /// <summary>Looks along the way that one volume took past the other, so that a fast shot cannot tunnel.</summary>
    private static bool PassedThrough(Collider a, Collider b)
    {
        // The motion of a as seen from b, so that b can be kept at its present place.
        var travel = a.Travel - b.Travel;
        if (travel.Length() is 0 or > MAX_SWEEP_DISTANCE)
            return false;

        // Two balls of radius 0.25 with a relative travel of 2 give 4 samples, tried 0.5, 1 and
        // 1.5 back; the present place is left out because the caller has tested it. Volumes
        // without thickness give infinity, which the cap turns into 32 before the cast.
        float steps = travel.Length() / (a.Volume.Thinness + b.Volume.Thinness);
        int samples = (int)MathF.Min(MathF.Ceiling(steps), MAX_SWEEP_SAMPLES);
        for (int i = 1; i < samples; i++)
            if (b.Volume.Overlaps(a.Volume with { Center = a.Volume.Center - travel * i / samples }))
                return true;
        return false;
    }

    private static void Report(Collider collider, Collider other)
    {
        // Looked up before the hooks run, as a hook may move or destroy the object.
        var bodyObject = collider.AttachedBody?.SceneObject;
        foreach (var component in collider.SceneObject.Components)
            component.Run(HookEnum.TRIGGER_ENTER, other);
        // A body on the collider's own object has been told in the loop above.
        if (bodyObject is null || bodyObject == collider.SceneObject)
            return;
        foreach (var component in bodyObject.Components)
            component.Run(HookEnum.TRIGGER_ENTER, other);
    }
}
