/*
 * Holds at most one UIModel at a time, replaced by each ShowCharacter call and drawn by a camera
 * into the render texture given to Init.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The stage on which the character selection shows one character in the active costume.</summary>
public sealed class CharacterSelectUIModel : VBehaviour
{
    [Stored]
    internal Camera m_Camera = null!;

    private UIModel? m_UIModel;

    public void Init(RenderTexture renderTexture) => m_Camera.TargetTexture = renderTexture;

    /// <summary>The character's own library must be loaded.</summary>
    public void ShowCharacter(CharacterEnum characterType, bool playSelectAnim)
    {
        // Disposing of the old model also drops its load handlers and any select callback still
        // waiting, which is then not called.
        m_UIModel?.Dispose();
        m_UIModel = UIModel.ForCharacter(characterType, User.GetActiveCharacterSkin(characterType), Transform);
        // Subscribed before Load, so that a load which finishes within the call is still noticed.
        if (playSelectAnim)
            m_UIModel.OnLoadComplete += HandleOnLoadComplete;
        m_UIModel.Load();
    }

    public void UnloadCharacter() => m_UIModel?.Unload();

    public void PlaySelectAnimation(Action? onCompleteCallback)
    {
        if (m_UIModel != null)
            m_UIModel.PlaySelectAnimation(onCompleteCallback);
        else
            onCompleteCallback.Dispatch();
    }

    protected override void OnEnable() => m_UIModel?.UpdateAnimator();

    protected override void DisposeSelf()
    {
        m_UIModel?.Dispose();
        base.DisposeSelf();
    }

    private void HandleOnLoadComplete()
    {
        // Unsubscribed after the first load, so that loading the same model again does not replay
        // the animation.
        m_UIModel?.OnLoadComplete -= HandleOnLoadComplete;
        PlaySelectAnimation(null);
    }
}
