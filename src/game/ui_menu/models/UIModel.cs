namespace Corvane.Pallor.UIMenu;

/// <summary>A character or a weapon on show in the interface, loaded only while its owner wants it.</summary>
public sealed class UIModel : VAbstractDisposable
{
    public const float SPIN_DEG_PER_SEC = 90;
    public const string IDLE_NAME = "Idle";
    public const string SELECT_NAME = "IdleSelect";
    public const float SELECT_CALLBACK_DELAY = 0.5f;
    public static readonly Color LOCKED_COLOR = new(0.15f, 0.15f, 0.15f, 0.8f);

    private const string BODY_TAG = "Character_Body";
    private const string FACE_TAG = "Character_Face";

    private readonly ModelType m_Type;
    private readonly string? m_AssetLibrary;
    private readonly string m_VisualPrefabID;
    private readonly UpdateHandle? m_SpinUpdateHandle;
    private ActorVisual? m_Visual;
    private Animator? m_Animator;
    private CharacterFaceAnimation? m_FaceAnimation;
    private ColorAddProperty? m_ColorAddProperty;
    private LibraryLoader? m_LibraryLoader;
    private UpdateHandle? m_SelectCallbackDelay;
    private Action? m_SelectCallback;
    private bool m_IsLoaded;

    /// <param name="assetLibrary">A costume's or a weapon's library. A character's own must be loaded already.</param>
    public UIModel(string? skinID, string? assetLibrary, string visualPrefabID, ModelType modelType)
    {
        (SkinID, m_AssetLibrary, m_VisualPrefabID, m_Type) = (skinID, assetLibrary, visualPrefabID, modelType);
        if (modelType == ModelType.WEAPON)
            m_SpinUpdateHandle = UpdateHandle.Create("UIModelSpinUpdate");
    }

    public event Action? OnLoadComplete;

    /// <summary>The model's library is not on disk and there is no network.</summary>
    public event Action<UIModel>? OnLoadUnavailable;

    /// <summary>What a model shows.</summary>
    public enum ModelType
    {
        CHARACTER,
        WEAPON,
    }

    /// <summary>Null or empty for a character's default look.</summary>
    public string? SkinID { get; }

    public Transform Root { get; } = new SceneObject("UIModelRoot").Transform;

    public bool IsPaused { get; set; }

    public bool IsGreyed { get; set; }

    /// <summary>An unloaded character in a costume, standing under the parent and turned to face a camera that looks along +Z.</summary>
    public static UIModel ForCharacter(CharacterEnum character, string? skinID, Transform parent)
    {
        string? library = string.IsNullOrEmpty(skinID)
            ? null
            : Definitions.GetCharacterSkinDefinitionByID(skinID).AssetLibrary;
        var model = new UIModel(
            skinID,
            library,
            Definitions.GetCharacterDefinitionByType(character).VisualPrefabID,
            ModelType.CHARACTER
        );
        model.Root.SetParent(parent, false);
        model.Root.LocalRotation = CharacterConstants.MODEL_DISPLAY_ROTATION;
        return model;
    }

    /// <summary>An unloaded weapon under the parent.</summary>
    public static UIModel ForWeapon(string skinID, Transform parent)
    {
        var weapon = Definitions.GetWeaponDefinitionByID(skinID);
        var model = new UIModel(skinID, weapon.AssetLibrary, weapon.DisplayPrefabID, ModelType.WEAPON);
        model.Root.SetParent(parent, false);
        return model;
    }

    public void Load()
    {
        if (m_LibraryLoader != null || m_Visual != null)
            return;

        if (string.IsNullOrEmpty(m_AssetLibrary))
        {
            CreateVisual();
            return;
        }

        var loader = new LibraryLoader([m_AssetLibrary]);
        if (!Application.IsConnectedToNetwork && !loader.IsDownloaded)
        {
            OnLoadUnavailable.Dispatch(this);
            loader.Dispose();
            return;
        }

        m_LibraryLoader = loader;
        loader.OnLoadComplete += CreateVisual;
        loader.Load();
    }

    /// <summary>Drops the visual. Whoever waits for its select animation is told that it is over.</summary>
    public void Unload()
    {
        m_IsLoaded = false;
        m_ColorAddProperty?.Dispose();
        m_Visual?.Dispose();
        m_LibraryLoader?.Dispose();
        (m_Visual, m_Animator, m_FaceAnimation, m_ColorAddProperty, m_LibraryLoader) = (null, null, null, null, null);
        m_SpinUpdateHandle?.OnUpdate -= HandleOnSpinUpdate;
        FinishSelectAnimation();
    }

    public void SetLocked(bool isLocked)
    {
        IsPaused = IsGreyed = isLocked;
        if (m_IsLoaded)
            UpdateLook();
    }

    /// <summary>Starts the idle animation again, which an animator forgets while it is inactive.</summary>
    /// <remarks>Deferred, since an owner is switched on before the animators and the face below it are.</remarks>
    public void UpdateAnimator() => Runtime.CallAtEndOfFrame(StartIdling);

    public void ChangeFace(string faceTrigger) =>
        (m_FaceAnimation ?? throw new InvalidOperationException("Only a loaded character has a face.")).ChangeFace(
            faceTrigger
        );

    /// <summary>Calls back at once when there is nothing to animate.</summary>
    public void PlaySelectAnimation(Action? onCompleteCallback)
    {
        FinishSelectAnimation();
        if (m_Animator == null)
        {
            onCompleteCallback.Dispatch();
            return;
        }

        m_Animator.SetTrigger(SELECT_NAME);
        float seconds = m_Animator.Controller!.Clips.First(clip => clip.Name == SELECT_NAME).Length;
        m_SelectCallback = onCompleteCallback;
        m_SelectCallbackDelay = UpdateHandle.Create("UIModel Select Callback Delay");
        m_SelectCallbackDelay.CallLaterSeconds(seconds + SELECT_CALLBACK_DELAY, FinishSelectAnimation);
    }

    protected override void DisposeSelf()
    {
        OnLoadComplete = null;
        OnLoadUnavailable = null;
        m_SelectCallback = null;
        Unload();
        m_SpinUpdateHandle?.Dispose();
        Root.SceneObject.Destroy();
        base.DisposeSelf();
    }

    private void CreateVisual()
    {
        var visual = m_Visual = Spawn<ActorVisual>(m_VisualPrefabID, Root);
        if (m_Type == ModelType.WEAPON)
        {
            InitVisual(visual);
            return;
        }

        // Hidden until it is dressed, or the default look would flash by.
        visual.Transform.LocalScale = Vector3.Zero;
        CharacterSkinUtil.ApplySkin(visual, SkinID, () => InitVisual(visual));
    }

    private void InitVisual(ActorVisual visual)
    {
        if (visual != m_Visual)
            return;

        m_ColorAddProperty = new ColorAddProperty(visual.SceneObject);
        if (m_Type == ModelType.CHARACTER)
            InitCharacter(visual);

        // After the face's set-up, which leaves its animator at the speed of the run's clock.
        StartIdling();
        m_SpinUpdateHandle?.OnUpdate += HandleOnSpinUpdate;
        m_IsLoaded = true;
        OnLoadComplete.Dispatch();
    }

    private void InitCharacter(ActorVisual visual)
    {
        visual.Transform.LocalScale = Vector3.One;
        // A model may finish loading while its screen is hidden.
        var animators = visual.GetComponentsInChildren<Animator>(includeInactive: true);
        m_Animator = animators.FirstOrDefault(animator => animator.SceneObject.Tag == BODY_TAG);
        m_FaceAnimation = visual.GetComponentsInChildren<CharacterFaceAnimation>(includeInactive: true).First();
        m_FaceAnimation.InitAnimations(animators.First(animator => animator.SceneObject.Tag == FACE_TAG));
    }

    private void StartIdling()
    {
        // Stepped into the pose at once, or a model that stands still would be frozen in mid-run.
        m_Animator?.Speed = 1;
        m_Animator?.SetTrigger(IDLE_NAME);
        m_Animator?.Advance(0);
        UpdateLook();
    }

    private void UpdateLook()
    {
        float speed = IsPaused ? 0 : 1;
        m_Animator?.Speed = speed;
        m_FaceAnimation?.Animator?.Speed = speed;
        m_ColorAddProperty?.SetColor(IsGreyed ? LOCKED_COLOR : Color.Clear);
    }

    private void HandleOnSpinUpdate(object? sender, EventArgs args)
    {
        if (!IsPaused)
            Root.LocalRotation =
                Quaternion.AngleAxis(Time.DeltaTime * SPIN_DEG_PER_SEC, Vector3.Up) * Root.LocalRotation;
    }

    private void FinishSelectAnimation()
    {
        var callback = m_SelectCallback;
        m_SelectCallbackDelay?.Dispose();
        (m_SelectCallbackDelay, m_SelectCallback) = (null, null);
        callback.Dispatch();
    }
}
