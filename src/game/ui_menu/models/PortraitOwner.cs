namespace Corvane.Pallor.UIMenu;

/// <summary>Frees the portrait that an image shows when the image gets another or is destroyed.</summary>
public sealed class PortraitOwner : Component
{
    private Texture? m_Portrait;

    public static void Free(Texture? portrait)
    {
        if (portrait != Texture.White)
            portrait?.Destroy();
    }

    public void Hold(Texture portrait)
    {
        Free(m_Portrait);
        m_Portrait = portrait;
    }

    protected override void OnDestroy() => Free(m_Portrait);
}
