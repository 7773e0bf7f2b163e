namespace Corvane.Pallor.UIMenu;

/// <summary>A row of models and a camera that follows a carousel along it; only the models near the focus are loaded.</summary>
public abstract class AbstractSkinUIModelList : VBehaviour
{
    /// <summary>How many models on each side of the focused one are loaded.</summary>
    public const int STREAMING_RANGE = 2;

    [Stored]
    protected internal Camera m_Camera = null!;

    [Stored]
    protected internal Transform m_CameraRail = null!;

    [Stored]
    protected internal Transform m_ModelRoot = null!;

    private readonly List<UIModel> m_AllModels = [];
    private ProfileWatcher? m_Watcher;
    private float m_ModelSpacing;

    public event Action<int>? OnUnableToLoadModelAtIndex;

    protected CharacterEnum CharacterType { get; private set; }

    protected int FocusedIndex { get; private set; }

    /// <summary>The row on show.</summary>
    protected List<UIModel> Row { get; set; } = [];

    protected abstract float ModelSpacingMultiplier { get; }

    /// <summary>The profile's binding that announces a newly owned skin of this kind.</summary>
    protected abstract string SkinGivenBinding { get; }

    public virtual void Init(CharacterEnum characterType, RenderTexture renderTexture)
    {
        CharacterType = characterType;
        m_Camera.TargetTexture = renderTexture;
        m_ModelSpacing = (float)renderTexture.Width / renderTexture.Height * ModelSpacingMultiplier;
        m_Watcher = new ProfileWatcher(SkinGivenBinding, UpdateLockedState);
    }

    public void UpdateLockedState()
    {
        foreach (var model in Row)
            model.SetLocked(!User.IsCharacterUnlocked(CharacterType) || IsSkinLocked(model.SkinID));
    }

    public void UpdateStreamingRange(int index)
    {
        FocusedIndex = index;
        for (int i = 0; i < Row.Count; i++)
        {
            if (Math.Abs(i - index) > STREAMING_RANGE)
                Row[i].Unload();
            else
                Row[i].Load();
        }
    }

    public void UpdateRelativeIndex(float index) =>
        m_CameraRail.LocalPosition = new Vector3(index * m_ModelSpacing, 0, 0);

    protected abstract bool IsSkinLocked(string? skinID);

    /// <summary>Takes over a model and stands it at the end of the row on show.</summary>
    protected void AddToRow(UIModel model)
    {
        model.Root.LocalPosition = new Vector3(Row.Count * m_ModelSpacing, 0, 0);
        model.OnLoadUnavailable += HandleOnLoadUnavailable;
        Row.Add(model);
        m_AllModels.Add(model);
    }

    protected override void DisposeSelf()
    {
        foreach (var model in m_AllModels)
            model.Dispose();
        m_Watcher?.Dispose();
        base.DisposeSelf();
    }

    // Only loading raises this, and only the row on show is ever loaded.
    private void HandleOnLoadUnavailable(UIModel model) => OnUnableToLoadModelAtIndex.Dispatch(Row.IndexOf(model));
}
