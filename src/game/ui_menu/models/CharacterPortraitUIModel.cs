/*
 * Loads a character's library and then its model, and renders one picture for each queued portrait
 * type. CreatePortraits starts the chain; LoadModel, PoseNextPortrait and Capture follow through
 * callbacks, the last two alternating a frame apart until the queue is empty. Complete then raises
 * OnComplete and disposes the object, so an instance serves one request, and listeners should
 * subscribe before CreatePortraits is called.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Photographs one character in one costume, far from everything else, and then disposes itself.</summary>
public sealed class CharacterPortraitUIModel : VBehaviour
{
    public const float MODEL_SPACING = 5;
    public const int BASE_TEX_SIZE = 256;

    private const float STAND_BACK_FACTOR = 4;
    private const float CAMERA_PITCH = -10;
    private const float CAMERA_Z = -3.8f;
    private static readonly Vector3 START_POS = new(0, -1500, 0);

    private static readonly Dictionary<CharacterEnum, CameraData> CAMERA_DATA_MAP = new()
    {
        [CharacterEnum.GRINWICK] = new(new(0.04f, 1.2f, CAMERA_Z), CAMERA_PITCH),
        [CharacterEnum.LUPIN] = new(new(-0.08f, 1.25f, CAMERA_Z), CAMERA_PITCH),
        [CharacterEnum.CELESTA] = new(new(0.04f, 1.1f, CAMERA_Z), CAMERA_PITCH),
    };

    private static int s_UIModelIndex;

    [Stored]
    internal Camera m_Camera = null!;

    [Stored]
    internal Transform m_CameraRoot = null!;

    private readonly Queue<CharacterPortraitEnum> m_PortraitTypeQueue = new(Enum.GetValues<CharacterPortraitEnum>());
    private UIModel? m_UIModel;
    private LibraryLoader? m_LibraryLoader;
    private RenderTexture m_TargetTexture = null!;
    private CharacterEnum m_CharacterType;

    /// <summary>The receiver owns the texture.</summary>
    public event Action<CharacterEnum, CharacterPortraitEnum, Texture>? OnPortraitCreated;

    /// <summary>Also raised, after no portrait at all, when the costume cannot be loaded.</summary>
    public event Action<CharacterEnum>? OnComplete;

    public void CreatePortraits(CharacterEnum characterType, string? skinID)
    {
        m_CharacterType = characterType;
        // Throws for a character without an entry in the map. X and Y go to the root and Z to the
        // camera, so the pitch turns the camera around the point it aims at: for GRINWICK the root
        // stands at (0.04, 1.2, 0) and the camera at -3.8.
        var (position, pitch) = CAMERA_DATA_MAP[characterType];
        m_CameraRoot.LocalPosition = position with { Z = 0 };
        m_CameraRoot.LocalRotation = Quaternion.Euler(pitch, 0, 0);
        m_Camera.Transform.LocalPosition = new Vector3(0, 0, position.Z);

        m_UIModel?.Dispose();
        m_LibraryLoader = new LibraryLoader([
            Definitions.GetCharacterDefinitionByType(characterType).CharacterAssetLibrary,
        ]);
        m_LibraryLoader.OnLoadComplete += () => LoadModel(skinID);
        m_LibraryLoader.Load();
    }

    protected override void Awake()
    {
        base.Awake();
        // The static counter only goes up, so each new instance stands 5 units to the right of the
        // one before: X is 0, then 5, then 10.
        Transform.LocalPosition = START_POS + Vector3.Right * MODEL_SPACING * s_UIModelIndex++;
        int size = Maths.RoundToInt(AssetManager.Instance.CurrentAssetMode.AssetMultiplier * BASE_TEX_SIZE);
        m_Camera.TargetTexture = m_TargetTexture = new RenderTexture(size, size, ModelTarget.DEPTH_BITS);
    }

    protected override void DisposeSelf()
    {
        m_UIModel?.Dispose();
        m_Camera.Enabled = false;
        m_TargetTexture.Release();
        m_LibraryLoader?.Dispose();
        base.DisposeSelf();
    }

    private void LoadModel(string? skinID)
    {
        var model = m_UIModel = UIModel.ForCharacter(m_CharacterType, skinID, Transform);
        model.IsPaused = true;
        model.OnLoadComplete += () => PoseNextPortrait(model);
        model.OnLoadUnavailable += _ => Complete();
        model.Load();
    }

    private void PoseNextPortrait(UIModel model)
    {
        if (!m_PortraitTypeQueue.TryDequeue(out var portraitType))
        {
            Complete();
            return;
        }

        // The queue holds each value of the enum, so a newly added member would reach this throw
        // unless it is given a pose here.
        if (portraitType != CharacterPortraitEnum.DEFAULT)
            throw new NotSupportedException(
                $"Trying to take a portrait for enum of {portraitType} but no code path satisfies!"
            );

        model.ChangeFace("Normal_Face");
        // With the whole model in view for a frame, every part of it is brought up to date before the picture.
        m_Camera.Transform.LocalPosition *= STAND_BACK_FACTOR;
        // Four times -3.8 leaves the camera at -15.2 until Capture divides by the same factor.
        UpdateHandle.CallNextFrame(() => Capture(model, portraitType));
    }

    private void Capture(UIModel model, CharacterPortraitEnum portraitType)
    {
        // The object may have been disposed during the frame in between, which does not cancel the
        // call.
        if (IsDisposed)
            return;

        m_Camera.Transform.LocalPosition /= STAND_BACK_FACTOR;
        m_Camera.Render();
        // Each portrait gets its own copy of the pixels, because the render target is reused and
        // is released in DisposeSelf.
        var portrait = new Texture();
        portrait.ReadPixels(m_TargetTexture);
        OnPortraitCreated.Dispatch(m_CharacterType, portraitType, portrait);
        PoseNextPortrait(model);
    }

    private void Complete()
    {
        OnComplete.Dispatch(m_CharacterType);
        Dispose();
    }

    /// <summary>X and Y place what the camera aims at; Z is its distance.</summary>
    private readonly record struct CameraData(Vector3 Position, float Pitch);
}
