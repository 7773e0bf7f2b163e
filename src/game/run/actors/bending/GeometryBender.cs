/*
 * Collects the meshes and decorative slots below it once, in Awake, and passes each BendToSpline
 * call on to all of them. Children added later are not bent. Orientations are cached for the
 * length of one bend.
 */
namespace Corvane.Pallor.Run;

/// <summary>Bends a visual that was modelled straight along +Z, with its decorative slots, onto the track.</summary>
public sealed class GeometryBender : VBehaviour
{
    private readonly List<MeshStorage> m_Meshes = [];
    private readonly List<TransformStorage> m_Transforms = [];
    private readonly Dictionary<float, OrientationStruct> m_OrientationLookup = [];

    public void BendToSpline(EnvironmentSpline spline, Vector3 worldPosition, float objectVirtualZ)
    {
        // The cache is keyed by distance alone, so frames from another spline or an earlier bend
        // would otherwise be reused.
        m_OrientationLookup.Clear();
        foreach (var mesh in m_Meshes)
            mesh.BendToSpline(spline, worldPosition, objectVirtualZ);
        foreach (var slot in m_Transforms)
            slot.BendToSpline(spline, worldPosition, objectVirtualZ);
    }

    /// <summary>The vertices of a straight piece lie on few distinct distances, which share their frames.</summary>
    public OrientationStruct GetCachedOrientation(EnvironmentSpline spline, float virtualZ)
    {
        // Keys are exact floats: only identical distances share a frame, and nearly equal ones are
        // each computed.
        if (!m_OrientationLookup.TryGetValue(virtualZ, out var orientation))
            m_OrientationLookup[virtualZ] = orientation = spline.GetOrientation(virtualZ);
        return orientation;
    }

    protected override void Awake()
    {
        base.Awake();
        // Passing true includes inactive children, so parts switched off at this point are bent
        // too.
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
            m_Meshes.Add(new MeshStorage(renderer, this));
        foreach (var slot in GetComponentsInChildren<DecorativeSlot>(true))
            m_Transforms.Add(new TransformStorage(slot.Transform));
    }

    protected override void DisposeSelf()
    {
        foreach (var mesh in m_Meshes)
            mesh.Dispose();
        m_Meshes.Clear();
        m_Transforms.Clear();
        base.DisposeSelf();
    }
}
