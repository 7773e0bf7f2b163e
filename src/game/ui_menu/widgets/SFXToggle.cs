using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>A toggle that clicks as it goes off, so that a tap within a group sounds once.</summary>
public class SFXToggle : Toggle
{
    public bool PlayClickSFX = true;

    protected override void Start()
    {
        base.Start();
        if (PlayClickSFX)
            OnValueChanged += HandleOnValueChanged;
    }

    protected override void OnDestroy()
    {
        OnValueChanged -= HandleOnValueChanged;
        base.OnDestroy();
    }

    private static void HandleOnValueChanged(bool isOn)
    {
        if (!isOn)
            PlayInterfaceSound(CLICK_SOUND);
    }
}
