namespace Corvane.Pallor.Run;

/// <summary>
/// Base of everything that takes part in a run. An actor holds a virtual position (lateral offset, height and
/// distance along the track) and turns it into a world pose at the start of its next step.
/// </summary>
public abstract class AbstractActor : VBehaviour
{
    /// <summary>The child under which the pooled visual hangs.</summary>
    public Transform Visual = null!;

    protected bool m_ShouldIgnoreSplineRotation;

    private readonly List<AbstractModule> m_Modules = [];
    private readonly DistanceFadeSwap m_DistanceFade = new();
    private bool m_HasBeenFlaggedForCulling;
    private bool m_IsVirtualPositionDirty;
    private Vector3 m_VirtualPosition;
    private ActorVisual? m_ObjectVisual;

    /// <summary>Raised at most once per pool life, by <see cref="Cull"/>.</summary>
    public event Action<AbstractActor>? OnShouldBeCulled;

    /// <summary>Hands the world an actor that this one has created; see <see cref="AddToWorld"/>.</summary>
    public event Action<AbstractActor>? OnShouldAddActor;

    public event Action<AbstractActor>? OnActorDisposed;

    public abstract ActorTypeEnum Type { get; }

    /// <summary>The root under which actors of this kind live.</summary>
    public abstract Transform Root { get; }

    public GameDataManager GameDataManager { get; private set; } = null!;
    public GameAssetManager GameAssetManager { get; private set; } = null!;
    public AbstractActorSessionVO SessionVO { get; private set; } = null!;

    // A module is null when the actor's asset has none; each kind of actor knows which ones it carries.
    public CollisionModule CollisionModule { get; private set; } = null!;
    public BendGeometryModule BendGeometryModule { get; private set; } = null!;
    public AnimationModule AnimationModule { get; private set; } = null!;
    public ColorAddModule ColorAddModule { get; private set; } = null!;
    public GravityModule GravityModule { get; private set; } = null!;
    public LaneModule LaneModule { get; private set; } = null!;

    /// <summary>Whether the actor has asked to leave the run in this pool life.</summary>
    public bool IsCulled => m_HasBeenFlaggedForCulling;

    public Vector3 VirtualPosition
    {
        get => m_VirtualPosition;
        set
        {
            m_IsVirtualPositionDirty |= value != m_VirtualPosition;
            m_VirtualPosition = value;
        }
    }

    public float VirtualPositionX
    {
        get => m_VirtualPosition.X;
        set => VirtualPosition = m_VirtualPosition with { X = value };
    }

    public float VirtualPositionY
    {
        get => m_VirtualPosition.Y;
        set => VirtualPosition = m_VirtualPosition with { Y = value };
    }

    public float VirtualPositionZ
    {
        get => m_VirtualPosition.Z;
        set => VirtualPosition = m_VirtualPosition with { Z = value };
    }

    /// <summary>The pooled visual; null for an idle actor and for one whose definition names none.</summary>
    public ActorVisual ObjectVisual
    {
        get => m_ObjectVisual!;
        set
        {
            m_ObjectVisual = value;
            if (value is null)
                return;
            value.Transform.AttachTo(Visual);
            value.Actor = this;
        }
    }

    /// <summary>The lane that the actor is over, whichever it counts as being in.</summary>
    public LaneEnum NearestLane =>
        LaneModule.GetLaneOnSide(Maths.RoundToInt(VirtualPositionX / InitialSetup.LaneOffsets[LaneEnum.LEFT]));

    protected GameSessionVO GameSession => GameDataManager.GameSessionVO;
    protected InitialSetupDefinitionVO InitialSetup => GameDataManager.InitialSetup;

    public void SetVirtualPosition(float x, float y, float z) => VirtualPosition = new Vector3(x, y, z);

    /// <summary>The top of that lane's platform, but no higher than the actor itself.</summary>
    public float GetSurfaceHeight(LaneEnum lane) =>
        Math.Min(
            GameDataManager.GameplayDirector.GetGroundHeightAtVirtualZ(VirtualPositionZ, lane),
            Math.Max(0, VirtualPositionY)
        );

    public void AddModule(AbstractModule? module)
    {
        if (module is null)
            return;
        module.Init(this);
        m_Modules.Add(module);
    }

    public void RemoveModule(AbstractModule? module)
    {
        if (module is not null)
            m_Modules.Remove(module);
    }

    /// <summary>Has the world take in an actor that this one, or something that it runs, has created.</summary>
    public void AddToWorld(AbstractActor actor) => OnShouldAddActor?.Invoke(actor);

    /// <summary>Takes an effect from the pools, places it and hands it to the world. It plays a frame later.</summary>
    public Effect SpawnEffect(string effectID, Vector3 virtualPosition, float speed = 0)
    {
        var definition = GameSession.Definition.GetEffectDefinitionByID(effectID);
        var effect = GameAssetManager.GetEffect(new EffectSessionVO(definition) { Speed = speed });
        effect.VirtualPosition = virtualPosition;
        AddToWorld(effect);
        return effect;
    }

    /// <summary>Leaves a puff of smoke that travels on from where the actor is.</summary>
    public void SpawnPoof(PoofSizeEnum size) =>
        ((PoofEffect)SpawnEffect(EffectConstants.ID_POOF, VirtualPosition, SessionVO.Speed).EffectComponent).Size =
            size;

    /// <summary>Asks the world to return this actor to its pool in the next cull pass.</summary>
    public virtual void Cull()
    {
        if (m_HasBeenFlaggedForCulling)
            return;
        m_HasBeenFlaggedForCulling = true;
        OnShouldBeCulled?.Invoke(this);
    }

    public virtual void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        SessionVO = sessionVO;
        m_HasBeenFlaggedForCulling = false;
        // The pose is reset below, so even the position of the last pool life has to be placed anew.
        m_IsVirtualPositionDirty = true;
        GameDataManager = GameDataManager.Instance;
        GameAssetManager = GameAssetManager.Instance;

        CollisionModule = RenewModule(CollisionModule);
        BendGeometryModule = RenewModule(BendGeometryModule);
        AnimationModule = RenewModule(AnimationModule);
        ColorAddModule = RenewModule(ColorAddModule);
        GravityModule = RenewModule(GravityModule);
        LaneModule = RenewModule(LaneModule);

        Transform.AttachTo(Root);
    }

    public virtual void ResetToPool()
    {
        foreach (var module in m_Modules)
            module.ResetModule();
        m_DistanceFade.RestoreOriginalMaterials();
        Visual.ResetLocalPose();
        if (m_ObjectVisual is null)
            return;
        m_ObjectVisual.ResetToPool();
        m_ObjectVisual.Actor = null;
        m_ObjectVisual = null;
    }

    public virtual void UpdateSelf(float deltaTime)
    {
        if (VirtualPositionZ <= 0 || VirtualPositionZ > GameDataManager.Spline.MaxVirtualZAllowed)
        {
            Cull();
            return;
        }

        // Placing comes first, so every pose lags its virtual position by the same one frame.
        if (m_IsVirtualPositionDirty)
            UpdateWorldPositionFromVirtualPosition();
        for (int i = 0; i < m_Modules.Count; i++)
            m_Modules[i].UpdateModule(deltaTime);
        VirtualPositionZ += SessionVO.Speed * deltaTime;

        float distanceBehindRig = GameDataManager.CameraRig.VirtualPositionZ - VirtualPositionZ;
        if (distanceBehindRig > MaterialConstants.MATERIAL_VIRTUALZ_SWAP_THRESHOLD)
            m_DistanceFade.SwapToDistanceFadeMaterials(m_ObjectVisual);
        else
            m_DistanceFade.RestoreOriginalMaterials();
    }

    public virtual void LateUpdateSelf(float deltaTime) { }

    public virtual void HandleEnvironmentReset(EnvironmentResetData data)
    {
        Transform.Position += data.Offset;
        VirtualPositionZ += data.OffsetVirtualZ;
    }

    public void UpdateWorldPositionFromVirtualPosition()
    {
        var orientation = GameDataManager.Spline.GetOrientation(VirtualPositionZ);
        Transform.LocalPosition = orientation.PointAt(VirtualPositionX, VirtualPositionY);
        if (!m_ShouldIgnoreSplineRotation)
            Transform.Rotation = orientation.Rotation;
        m_IsVirtualPositionDirty = false;
    }

    protected override void DisposeSelf()
    {
        OnActorDisposed?.Invoke(this);
        OnShouldBeCulled = null;
        OnShouldAddActor = null;
        foreach (var module in m_Modules)
            module.Dispose();
        m_Modules.Clear();
        base.DisposeSelf();
    }

    private T RenewModule<T>(T? previous)
        where T : AbstractModule
    {
        RemoveModule(previous);
        var module = previous ?? GetComponent<T>();
        AddModule(module);
        return module!;
    }
}
