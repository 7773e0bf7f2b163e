/*
 * Owns a run from construction to disposal. The constructor sets up clock, registry, assets and
 * director, then adds character, camera and boss; StartSimulation then starts the clock in a
 * paused state. On each tick HandleOnDeltaTime updates the director, removes culled actors, moves
 * the rest and follows with the camera. Actors report back through events for culling, adding and
 * contacts, and the character triggers Recenter as it moves along the track. Pausing sets the
 * clock's modifier, and the flags record whether the quit dialog alone is the cause.
 */
namespace Corvane.Pallor.Run;

/// <summary>The world of one run: builds it, steps its actors on the game clock, pauses it and tears it down.</summary>
public sealed class Environment : VAbstractDisposable
{
    private const float BOSS_VOLUME_MAX_DISTANCE = 60;
    private const float BOSS_VOLUME_MIN = 0.1f;
    private const float BOSS_VOLUME_ATTENUATION = 1.5f;
    /// <summary>
    /// Parks the boss far above the track until it comes into play.
    /// </summary>
    private const float BOSS_OUT_OF_PLAY_HEIGHT = 100000;

    private static readonly Vector3 POOL_ROOT_POSITION = new(-10000, -10000, 10000);

    private readonly InitialSetupDefinitionVO m_InitialSetup;
    private readonly AudioManager m_AudioManager = Application.AudioManager;
    private readonly GameDataManager m_GameDataManager;
    private readonly GameAssetManager m_GameAssetManager;
    private readonly GameplayDirector m_GameplayDirector;
    private readonly ContactRouter m_ContactRouter;
    private readonly InputManager m_InputManager = InputManager.Instance;
    private readonly List<AbstractActor> m_Actors = [];
    /// <summary>
    /// Culled actors wait here until the next tick, so no actor leaves m_Actors in the middle of an
    /// update pass.
    /// </summary>
    private readonly List<AbstractActor> m_PendingCulledActors = [];
    /// <summary>
    /// Refilled for each Recenter, so a receiver that kept the object would later see the values of
    /// another shift.
    /// </summary>
    private readonly EnvironmentResetData m_PendingResetData = new();

    // Made once: every actor that comes and goes would otherwise cost six delegates.
    private readonly Action<AbstractActor> m_CullHandler;
    private readonly Action<AbstractActor> m_AddHandler;
    private readonly Action<AbstractActor, Collider> m_ContactHandler;

    private float m_PrePauseDeltaTimeModifier;
    /// <summary>
    /// False until the first tick has placed the actors, and again once disposal begins; contacts
    /// are ignored meanwhile.
    /// </summary>
    private bool m_ShouldCheckCollisions;
    private bool m_IsPaused;
    /// <summary>
    /// True while the quit dialog is the sole reason for the pause, so that closing it may resume
    /// the run.
    /// </summary>
    private bool m_IsPausedByQuitDialog;
    private bool m_IsQuitDialogOpen;

    public Environment(GameSessionVO session, Transform root)
    {
        m_InitialSetup = session.Definition.InitialSetup;
        // Bound to this very list, which therefore may be cleared but not replaced.
        m_CullHandler = m_PendingCulledActors.Add;
        m_AddHandler = AddActor;
        m_ContactHandler = HandleOnCollisionDetected;
        Subscriber.Instance.Subscribe(SubscriberConstants.ANDROID_QUIT_DIALOG_SHOWING, HandleQuitDialogShowing);
        Subscriber.Instance.Subscribe(SubscriberConstants.ANDROID_QUIT_DIALOG_HIDING, HandleQuitDialogHiding);
        RunLayers.Apply();

        // As the clock's first listener, the world has moved before any delayed call or effect runs.
        GameTimer.CreateInstance();
        GameTimer.Instance.OnDeltaTime += HandleOnDeltaTime;

        m_GameDataManager = CreateRegistry(session, root);
        GameAssetManager.CreateInstance();
        m_GameAssetManager = GameAssetManager.Instance;
        m_GameDataManager.Spline = new EnvironmentSpline(
            m_InitialSetup.SplineVirtualZLengthPerPart,
            m_InitialSetup.TotalSplineVirtualZLength
        );
        // Must exist before the Init methods below, which hook its methods to the character, the
        // input and the boss.
        m_GameplayDirector = new GameplayDirector { GetActorsOfType = GetActorsOfType };
        m_GameplayDirector.OnAddActorToEnvironment += m_AddHandler;
        m_ContactRouter = new ContactRouter(m_GameplayDirector);

        foreach (var decorative in session.EpisodeSession.Definition.DecorativeDefinitions)
            m_GameAssetManager.CreateDecorativePool(decorative.VisualPrefabID!);
        m_GameplayDirector.WarmUp();

        // Actors are updated in the order they were added, so the character moves before the
        // camera rig, and both before the boss.
        InitCharacter(session);
        InitCamera(session.EpisodeSession);
        InitInput();
        InitBoss(session);
        m_GameplayDirector.Init();
        FightArt.Prepare(session, root);
    }

    /// <summary>Starts the clock, paused; the interface sends the first resume.</summary>
    public void StartSimulation()
    {
        // Pause would store whatever modifier the clock has now. Passing the normal one gives the
        // first Resume a proper running speed to return to.
        EnterPause(m_InitialSetup.DeltaTimeModifierNormal);
        GameTimer.Instance.Start();
    }

    /// <summary>
    /// Adding an actor twice would list it twice and double its updates, so each one is added once
    /// and leaves through RemoveActor.
    /// </summary>
    public void AddActor(AbstractActor actor)
    {
        actor.OnShouldBeCulled += m_CullHandler;
        actor.OnShouldAddActor += m_AddHandler;
        actor.CollisionModule?.OnCollisionDetected += m_ContactHandler;
        m_Actors.Add(actor);
    }

    public void RemoveActor(AbstractActor actor)
    {
        actor.OnShouldBeCulled -= m_CullHandler;
        actor.OnShouldAddActor -= m_AddHandler;
        actor.CollisionModule?.OnCollisionDetected -= m_ContactHandler;
        m_Actors.Remove(actor);
        // An actor that is no longer alive is just forgotten; a living one goes back to the asset
        // manager.
        if (actor.IsAlive())
            m_GameAssetManager.ReturnActor(actor);
    }

    /// <summary>A live view; actors may be added while it is walked.</summary>
    public IEnumerable<AbstractActor> GetActorsOfType(ActorTypeEnum type)
    {
        // Walked by index because a foreach over the list would throw as soon as an actor was
        // added.
        for (int i = 0; i < m_Actors.Count; i++)
        {
            if (m_Actors[i].Type == type)
                yield return m_Actors[i];
        }
    }

    protected override void DisposeSelf()
    {
        Subscriber.Instance.Unsubscribe(SubscriberConstants.ANDROID_QUIT_DIALOG_SHOWING, HandleQuitDialogShowing);
        Subscriber.Instance.Unsubscribe(SubscriberConstants.ANDROID_QUIT_DIALOG_HIDING, HandleQuitDialogHiding);
        // A run left while paused has its sounds muted, so the player's own setting is put back if
        // the application still exists.
        if (PallorApplication.Existing?.LocalSettingsVO is { } settings)
            SetSoundMuted(settings.IsSFXMuted);

        // The world is destroyed only at the end of the frame; until then its animators would still send events.
        m_GameDataManager.EnvironmentRoot.SceneObject.SetActive(false);
        RenderSettings.Skybox = null;
        // Contacts reported during the teardown below no longer reach the director.
        m_ShouldCheckCollisions = false;
        m_InputManager.Dispose();
        m_GameplayDirector.Dispose();
        // The actors are dropped without RemoveActor, so none is handed back singly; the asset
        // manager is disposed as a whole further down.
        m_Actors.Clear();
        m_PendingCulledActors.Clear();
        GameTimer.Instance?.Dispose();
        DeltaTimeManager.Instance.Dispose();
        m_GameAssetManager.Dispose();
        m_GameDataManager.Dispose();
        Graphics.GiveBackUnused();
        base.DisposeSelf();
    }

    private static GameDataManager CreateRegistry(GameSessionVO session, Transform root)
    {
        Transform CreateRoot(string name) => new SceneObject(name, root).Transform;

        var registry = new GameDataManager
        {
            GameSessionVO = session,
            EnvironmentRoot = root,
            SegmentRoot = CreateRoot("[Segment Root]"),
            PickupRoot = CreateRoot("[Pickup Root]"),
            ObstacleRoot = CreateRoot("[Obstacle Root]"),
            WeaponRoot = CreateRoot("[Weapon Root]"),
            EffectRoot = CreateRoot("[Effect Root]"),
            PoolRoot = CreateRoot("[Pool Root]"),
        };
        registry.PoolRoot.Position = POOL_ROOT_POSITION;
        return registry;
    }

    /// <summary>
    /// Loads the asset named after the type plus a suffix, so renaming the class also means
    /// renaming its asset. InitFromPool still has to be called, as it hands the actor its session.
    /// </summary>
    private static T CreateUnpooled<T>(AbstractActorSessionVO session)
        where T : AbstractActor
    {
        var actor = AssetManager.Instance.CreateUnmanagedComponent<T>(
            typeof(T).Name + GameAssetManager.ACTOR_ASSET_SUFFIX
        );
        actor.InitFromPool(session);
        return actor;
    }

    private void InitCharacter(GameSessionVO session)
    {
        var character = m_GameDataManager.Character = m_GameAssetManager.GetCharacter(session.CharacterSession);
        character.SetVirtualPosition(0, 0, m_InitialSetup.InitialCharacterVirtualZ);
        // The character decides when the track is extended, by reporting that it has come to the
        // next segment.
        character.OnTriggerNextSegment += Recenter;
        character.OnCharacterDeathTriggered += m_GameplayDirector.CharacterDeathTriggered;
        AddActor(character);
    }

    private void InitCamera(EpisodeSessionVO episode)
    {
        m_GameDataManager.Camera = Application.GameCamera3D;
        m_GameDataManager.CameraRig = CreateUnpooled<CameraRig>(new CameraRigSessionVO());
        AddActor(m_GameDataManager.CameraRig);
        bool isDread = episode.StageDefinition.Stage == EpisodeStageEnum.DREAD;
        RenderSettings.Skybox = AssetManager.Instance.GetManagedAsset<Material>(
            isDread ? episode.Definition.SkyboxDreadAssetKey : episode.Definition.SkyboxAssetKey
        );
        m_GameDataManager.Camera.SceneObject.SetActive(true);
    }

    private void InitInput()
    {
        // The pause is checked at each key press, not when the handler is attached. Pause and
        // Resume are attached without this wrapper, since a wrapped Resume could not end a pause.
        Action WhileRunning(Action command) =>
            () =>
            {
                if (!m_IsPaused)
                    command();
            };

        m_InputManager.OnCharacterJump += WhileRunning(m_GameplayDirector.CharacterJump);
        m_InputManager.OnCharacterStomp += WhileRunning(m_GameplayDirector.CharacterStomp);
        m_InputManager.OnCharacterChangeLaneLeft += WhileRunning(m_GameplayDirector.CharacterChangeLaneLeft);
        m_InputManager.OnCharacterChangeLaneRight += WhileRunning(m_GameplayDirector.CharacterChangeLaneRight);
        m_InputManager.OnCharacterFireWeapon += WhileRunning(m_GameplayDirector.CharacterFireWeapon);
        m_InputManager.OnGamePaused += Pause;
        m_InputManager.OnGameResumed += Resume;
    }

    private void InitBoss(GameSessionVO session)
    {
        var rigSession = new BossCollisionRigSessionVO { Speed = m_InitialSetup.InitialCharacterSpeed };
        var rig = m_GameDataManager.BossCollisionRig = CreateUnpooled<BossCollisionRig>(rigSession);
        // The rig starts level with the character and at the same initial speed, while the boss
        // itself begins out of play.
        rig.SetVirtualPosition(0, 0, m_InitialSetup.InitialCharacterVirtualZ);
        AddActor(rig);

        var boss = m_GameDataManager.Boss = m_GameAssetManager.GetBoss(session.BossSession);
        boss.SetVirtualPosition(0, BOSS_OUT_OF_PLAY_HEIGHT, m_InitialSetup.InitialBossVirtualZ);
        boss.OnBossDeathTriggered += m_GameplayDirector.BossDeathTriggered;
        AddActor(boss);
    }

    private void HandleOnDeltaTime(float deltaTime)
    {
        // The director goes first, so actors it marks for culling are removed below without
        // another update.
        m_GameplayDirector.Update(deltaTime);

        // These lists grow while they are walked, and what is added takes part in the same pass.
        for (int i = 0; i < m_PendingCulledActors.Count; i++)
            RemoveActor(m_PendingCulledActors[i]);
        m_PendingCulledActors.Clear();
        for (int i = 0; i < m_Actors.Count; i++)
            m_Actors[i].UpdateSelf(deltaTime);
        // A second pass, so that a late update can rely on every actor having had its normal
        // update.
        for (int i = 0; i < m_Actors.Count; i++)
            m_Actors[i].LateUpdateSelf(deltaTime);

        // Follows both passes, so the camera aims at where its target stands now and not a tick
        // behind.
        m_GameDataManager.CameraRig.LookAtTarget(deltaTime);
        float bossVolume = MathUtil.GetVolumeRelativeToActors(
            m_GameDataManager.Boss,
            m_GameDataManager.Character,
            BOSS_VOLUME_MAX_DISTANCE,
            BOSS_VOLUME_MIN,
            BOSS_VOLUME_ATTENUATION
        );
        m_AudioManager.SetGroupVolume(AudioConstants.GROUP_BOSS, bossVolume);
        m_ShouldCheckCollisions = true;
    }

    private void HandleOnCollisionDetected(AbstractActor source, Collider other)
    {
        if (m_ShouldCheckCollisions)
            m_ContactRouter.Route(source, other);
    }

    /// <summary>Extends the track by a part and shifts everything back by one, so that coordinates stay small.</summary>
    private void Recenter()
    {
        // Runs before the shift and so still works in the old coordinates.
        m_GameplayDirector.UpdateRoute();
        var spline = m_GameDataManager.Spline;
        // Moves the first point of the track to the origin but leaves heights alone. A first point
        // at (3, 2, 50) gives an offset of (-3, 0, -50).
        m_PendingResetData.Offset = -(spline.FirstPoint with { Y = 0 });
        m_PendingResetData.OffsetVirtualZ = -m_InitialSetup.SplineVirtualZLengthPerPart;
        spline.OffsetPoints(m_PendingResetData.Offset);
        m_GameplayDirector.HandleEnvironmentReset(m_PendingResetData);
        // Each actor gets the same offsets as the spline and the director; one left out would jump
        // by a part against the track.
        for (int i = 0; i < m_Actors.Count; i++)
            m_Actors[i].HandleEnvironmentReset(m_PendingResetData);
    }

    private void HandleQuitDialogShowing()
    {
        // Noted even when the run is already paused, because Resume must know that the dialog is
        // open.
        m_IsQuitDialogOpen = true;
        if (m_IsPaused)
            return;
        Pause();
        // Set after Pause, which clears it.
        m_IsPausedByQuitDialog = true;
    }

    /// <summary>A run that the pause menu, the intro or the cards have paused stays paused under them.</summary>
    private void HandleQuitDialogHiding()
    {
        // Cleared before Resume, which would otherwise put off the resume again.
        m_IsQuitDialogOpen = false;
        if (m_IsPausedByQuitDialog)
            Resume();
    }

    private void Pause()
    {
        // An ordinary pause takes over from the dialog. If the pause menu opens while the dialog
        // is up, closing the dialog no longer resumes the run.
        m_IsPausedByQuitDialog = false;
        // A second pause must not store the paused modifier, or Resume would restore a standstill.
        if (!m_IsPaused)
            EnterPause(GameTimer.Instance.DeltaTimeModifier);
    }

    private void EnterPause(float modifierToRestore)
    {
        SetSoundMuted(true);
        m_PrePauseDeltaTimeModifier = modifierToRestore;
        GameTimer.Instance.DeltaTimeModifier = m_InitialSetup.DeltaTimeModifierPaused;
        m_IsPaused = true;
    }

    private void Resume()
    {
        if (!m_IsPaused)
            return;
        // An intro or a countdown can end under the quit dialog; the run then waits for its answer.
        m_IsPausedByQuitDialog = m_IsQuitDialogOpen;
        if (m_IsQuitDialogOpen)
            return;
        // Goes back to the player's setting, so sounds that were switched off stay off after a
        // pause.
        SetSoundMuted(Application.LocalSettingsVO.IsSFXMuted);
        GameTimer.Instance.DeltaTimeModifier = m_PrePauseDeltaTimeModifier;
        m_IsPaused = false;
    }

    private void SetSoundMuted(bool isMuted)
    {
        // The boss has a group of its own, because its volume follows the distance to the
        // character, and so it has to be muted separately.
        m_AudioManager.SetGroupIsMuted(AudioConstants.GROUP_SFX, isMuted);
        m_AudioManager.SetGroupIsMuted(AudioConstants.GROUP_BOSS, isMuted);
    }
}
