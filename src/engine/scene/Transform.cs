namespace Corvane.Engine.Scenes;

/// <summary>A scene object's pose and its place in the tree. World values are worked out only when asked for.</summary>
public class Transform : Component
{
    private static readonly List<Transform> s_NoChildren = [];

    [Stored]
    private Vector3 m_LocalPosition;

    [Stored]
    private Quaternion m_LocalRotation = Quaternion.Identity;

    [Stored]
    private Vector3 m_LocalScale = Vector3.One;

    private List<Transform> m_Children = s_NoChildren;
    private Matrix4x4 m_LocalToWorld;
    private Quaternion m_Rotation;
    private bool m_IsStale = true;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public ListView<Transform> Children => new(m_Children);

    public int ChildCount => m_Children.Count;

    public virtual Vector3 LocalPosition
    {
        get => m_LocalPosition;
        set
        {
            m_LocalPosition = value;
            MarkMoved();
        }
    }

    public Quaternion LocalRotation
    {
        get => m_LocalRotation;
        set
        {
            m_LocalRotation = value;
            MarkMoved();
        }
    }

    public Vector3 LocalScale
    {
        get => m_LocalScale;
        set
        {
            m_LocalScale = value;
            MarkMoved();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => LocalRotation.EulerAngles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.InverseTransformPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            if (m_IsStale)
                UpdateWorld();
            return m_Rotation;
        }
        set =>
            LocalRotation = Parent is null
                ? value
                : Quaternion.Normalize(Quaternion.Conjugate(Parent.Rotation) * value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.EulerAngles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>The product of the scales up the tree; exact unless a turned child sits under an uneven scale.</summary>
    public Vector3 LossyScale => Parent is null ? m_LocalScale : Parent.LossyScale * m_LocalScale;

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Rotation = Quaternion.LookRotation(value);
    }

    public Vector3 Right => Rotation * Vector3.Right;

    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3,Matrix4x4)"/> takes it.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (m_IsStale)
                UpdateWorld();
            return ref m_LocalToWorld;
        }
    }

    public int SiblingIndex
    {
        get => Parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;
            Parent.m_Children.Remove(this);
            Parent.m_Children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            Parent.OnChildrenChanged();
        }
    }

    internal Matrix4x4 LocalToParent
    {
        get
        {
            var local = Matrix4x4.CreateFromQuaternion(m_LocalRotation);
            local.X *= m_LocalScale.X;
            local.Y *= m_LocalScale.Y;
            local.Z *= m_LocalScale.Z;
            local.Translation = LocalPosition;
            return local;
        }
    }

    public Transform GetChild(int index) => m_Children[index];

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsChildOf(Transform ancestor) => this == ancestor || Parent is not null && Parent.IsChildOf(ancestor);

    /// <summary>Finds a descendant by names joined with "/", active or not. The empty path is this transform.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
            return this;

        int slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? [] : path[(slash + 1)..];
        foreach (var child in m_Children)
            if (name.SequenceEqual(child.Name) && child.Find(rest) is { } found)
                return found;
        return null;
    }

    /// <summary>The path by which <paramref name="ancestor"/> finds this transform; from the top when it is null.</summary>
    public string PathFrom(Transform? ancestor) =>
        this == ancestor ? ""
        : Parent == ancestor || Parent is null ? Name
        : $"{Parent.PathFrom(ancestor)}/{Name}";

    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && (parent.IsDestroyed || parent.IsChildOf(this)))
            throw new InvalidOperationException($"{Name} cannot be put under {parent.Name}.");

        var (position, rotation, scale) = worldPositionStays ? (Position, Rotation, LossyScale) : default;
        bool wasInScene = Root.SceneObject.IsSceneRoot;
        Unlink();
        Parent = parent;
        if (parent is not null)
        {
            if (parent.m_Children == s_NoChildren)
                parent.m_Children = [];
            parent.m_Children.Add(this);
        }
        else if (wasInScene)
            SceneManager.AddRoot(SceneObject);

        MarkMoved();
        OnParentChanged();
        if (worldPositionStays)
        {
            LocalScale = Divide(scale, parent?.LossyScale ?? Vector3.One);
            Rotation = rotation;
            Position = position;
        }

        parent?.OnChildrenChanged();
        SceneObject.RefreshActivity();
    }

    public void LookAt(Vector3 point) => LookAt(point, Vector3.Up);

    public void LookAt(Vector3 point, Vector3 up)
    {
        if (point != Position)
            Rotation = Quaternion.LookRotation(point - Position, up);
    }

    /// <summary>Turns about the object's own axes.</summary>
    public void Rotate(Vector3 eulerAngles) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.Euler(eulerAngles));

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    public void Rotate(Vector3 axis, float degrees) =>
        LocalRotation = Quaternion.Normalize(LocalRotation * Quaternion.AngleAxis(degrees, axis));

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 InverseTransformPoint(Vector3 point)
    {
        var inParent = Parent?.InverseTransformPoint(point) ?? point;
        return Divide(Quaternion.Conjugate(m_LocalRotation) * (inParent - LocalPosition), m_LocalScale);
    }

    public sealed override void DestroyNow() => SceneObject.DestroyNow();

    /// <summary>Takes the object from its parent, or out of the scene if it is a root.</summary>
    internal void Unlink()
    {
        SceneManager.RemoveRoot(SceneObject);
        var parent = Parent;
        Parent = null;
        parent?.m_Children.Remove(this);
        parent?.OnChildrenChanged();
    }

    /// <summary>Drops the world pose of this transform and of all below it.</summary>
    private protected void MarkMoved()
    {
        // A stale transform has only stale descendants.
        if (m_IsStale)
            return;
        m_IsStale = true;
        foreach (var child in m_Children)
            child.MarkMoved();
    }

    /// <summary>The object has come under another parent, or to the root of the scene.</summary>
    internal virtual void OnParentChanged() { }

    /// <summary>A child has come, gone, moved in the order or been switched on or off.</summary>
    internal virtual void OnChildrenChanged() { }

    private static Vector3 Divide(Vector3 value, Vector3 by) =>
        new(by.X == 0 ? 0 : value.X / by.X, by.Y == 0 ? 0 : value.Y / by.Y, by.Z == 0 ? 0 : value.Z / by.Z);

    private void UpdateWorld()
    {
        m_LocalToWorld = Parent is null ? LocalToParent : LocalToParent * Parent.LocalToWorld;
        m_Rotation = Parent is null ? m_LocalRotation : Parent.m_Rotation * m_LocalRotation;
        m_IsStale = false;
    }
}
