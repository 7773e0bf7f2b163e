using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>A button that clicks, and that looks disabled only when it is itself switched off.</summary>
public class SFXButton : Button
{
    public bool PlayClickSFX = true;

    protected override void Awake()
    {
        base.Awake();
        OnClick += HandleOnClick;
    }

    protected override void OnDestroy()
    {
        OnClick -= HandleOnClick;
        base.OnDestroy();
    }

    private void HandleOnClick()
    {
        if (PlayClickSFX && Interactable)
            PlayInterfaceSound(CLICK_SOUND);
    }
}
