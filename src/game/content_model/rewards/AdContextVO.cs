namespace Corvane.Pallor.ContentModel;

/// <summary>When one placement may show an ad.</summary>
public sealed class AdContextVO : AbstractDefinitionVO
{
    public bool Enabled = true;
    public float CooldownSeconds;

    /// <summary>Counted from the player's first login.</summary>
    public int MinSecondsSinceStart;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref Enabled);
        keys.Element(ref CooldownSeconds);
        keys.Element(ref MinSecondsSinceStart);
    }
}
