namespace Corvane.Pallor.Run;

/// <summary>Switches the bloom beside it on only for the high quality setting.</summary>
public sealed class PostProcessToggle : VBehaviour
{
    protected override void OnEnable()
    {
        if (PallorApplication.Existing?.LocalSettingsVO is { } settings)
            SceneObject.RequireComponent<BloomPostProcess>().Enabled = settings.IsHighQuality;
    }
}
