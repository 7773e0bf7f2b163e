namespace Corvane.Pallor.UIMenu;

/// <summary>A layered picture whose planes shift with the tilt and whose parts move in slow loops.</summary>
public abstract class ParallaxCardLayout : VBehaviour
{
    private const float TILT_TO_OFFSET = 1.5f;
    private const int FOREVER = -1;

    public RectTransform Title = null!;

    /// <summary>Each plane moves one step more than the one before it.</summary>
    [Stored]
    internal ParallaxPlane[] m_ParallaxPlanes = [];

    private readonly List<Sequence> m_Sequences = new(4);
    private UpdateHandle? m_UpdateHandle;

    public bool EnableAnimations
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (value)
                m_UpdateHandle = UpdateHandle
                    .Create("ParallaxCardLayout: " + SceneObject.Name)
                    .AddOnUpdateCallback(HandleOnUpdate);
            else
                ClearParallax();
            PauseSequences(!value);
        }
    }

    public virtual void Init(bool enableAnimations)
    {
        ClearSequences();
        foreach (var plane in m_ParallaxPlanes)
            plane.Init();
        BuildSequences();
        PauseSequences(!enableAnimations);
        EnableAnimations = enableAnimations;
    }

    protected static Tween Turn(Transform part, float degrees, float seconds, EaseEnum ease) =>
        part.TweenLocalRotate(new Vector3(0, 0, degrees), seconds, RotateModeEnum.BEYOND_360)
            .SetRelative()
            .SetEase(ease);

    protected abstract void BuildSequences();

    /// <summary>Called in each frame in which the planes moved.</summary>
    protected virtual void ParallaxUpdate(float parallaxFactor) { }

    /// <summary>An empty sequence that plays and pauses with the layout.</summary>
    protected Sequence AddSequence()
    {
        var sequence = Tween.Sequence();
        m_Sequences.Add(sequence);
        return sequence;
    }

    protected Sequence AddLoop() => AddSequence().SetLoops(FOREVER);

    /// <summary>Turns a part there and back for ever, taking the given time each way.</summary>
    protected void AddSway(Transform part, float degrees, float seconds) =>
        AddLoop()
            .Append(Turn(part, degrees, seconds, EaseEnum.IN_OUT_QUAD))
            .Append(Turn(part, -degrees, seconds, EaseEnum.IN_OUT_QUAD));

    protected override void DisposeSelf()
    {
        ClearParallax();
        ClearSequences();
        base.DisposeSelf();
    }

    private void PauseSequences(bool pause)
    {
        foreach (var sequence in m_Sequences)
        {
            if (pause)
                sequence.Pause();
            else
                sequence.Play();
        }
    }

    private void ClearSequences()
    {
        foreach (var sequence in m_Sequences)
            sequence.Kill();
        m_Sequences.Clear();
    }

    private void ClearParallax()
    {
        m_UpdateHandle?.Dispose();
        m_UpdateHandle = null;
    }

    private void HandleOnUpdate(object? sender, EventArgs args)
    {
        float factor = Device.Tilt * TILT_TO_OFFSET;
        // All or none, so that the layers keep their proportions.
        for (int i = 0; i < m_ParallaxPlanes.Length; i++)
        {
            if (!m_ParallaxPlanes[i].CanTranslate(factor * (i + 1)))
                return;
        }

        for (int i = 0; i < m_ParallaxPlanes.Length; i++)
            m_ParallaxPlanes[i].ApplyOffset(factor * (i + 1));
        ParallaxUpdate(factor);
    }
}
