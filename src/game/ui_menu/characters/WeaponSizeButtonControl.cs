/*
 * Shows one weapon size as a round button with the icon of the weapon equipped in it, and passes
 * presses on together with the button itself. Init must come first, as it sets the character and
 * size that UpdateIcon reads. From Start on, a watcher on the active weapon skin calls UpdateIcon
 * again, and each call replaces the icon's library loader.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>A round button for one weapon size, showing the weapon that the character throws in that size.</summary>
public sealed class WeaponSizeButtonControl : AbstractRoundButtonControl
{
    [Stored]
    internal Image m_WeaponIcon = null!;

    [Stored]
    internal TextLabel m_SizeText = null!;

    private CharacterEnum m_CharacterType;
    private LibraryLoader? m_IconLibraryLoader;
    private ProfileWatcher? m_Watcher;

    public event Action<WeaponSizeButtonControl>? OnPress;

    public WeaponSizeEnum WeaponSize { get; private set; }

    public void Init(CharacterEnum characterType, WeaponSizeEnum weaponSize)
    {
        (m_CharacterType, WeaponSize) = (characterType, weaponSize);
        // GetName returns null for a value the enum does not define, which is turned into an
        // exception here.
        m_SizeText.Text =
            Enum.GetName(weaponSize)
            ?? throw new NotSupportedException("Failed to get name for weapon size " + weaponSize);
        UpdateIcon();
    }

    protected override void Awake()
    {
        base.Awake();
        // Keeps the image invisible until UpdateIcon has a sprite for it.
        m_WeaponIcon.Color = Color.Clear;
    }

    protected override void Start()
    {
        base.Start();
        m_Watcher = new ProfileWatcher(UserVO.BINDING_ACTIVE_WEAPON_SKIN, UpdateIcon);
    }

    protected override void DisposeSelf()
    {
        m_IconLibraryLoader?.Dispose();
        m_Watcher?.Dispose();
        base.DisposeSelf();
    }

    protected override void HandleOnPress() => OnPress.Dispatch(this);

    private void UpdateIcon()
    {
        // One loader is held at a time, so the previous one is released before its field is
        // overwritten.
        m_IconLibraryLoader?.Dispose();
        var skinIDs = Definitions.SkinDataDefinition.GetAllWeaponSkinIDsForSize(WeaponSize).ToList();
        string stored = User.GetActiveWeaponSkin(m_CharacterType, WeaponSize);
        // A stored skin that does not belong to this size gives way to the first one of the size;
        // a size without skins would throw here.
        var weapon = Definitions.GetWeaponDefinitionByID(skinIDs.Contains(stored) ? stored : skinIDs[0]);
        m_IconLibraryLoader = new LibraryLoader([weapon.AssetLibrary]);
        // Offline, asking for a library that is not on disk would end in the fatal error.
        if (!Application.IsConnectedToNetwork && !m_IconLibraryLoader.IsDownloaded)
            return;

        m_IconLibraryLoader.OnLoadComplete += () =>
        {
            m_WeaponIcon.Sprite = Sprites(weapon.IconLookup).GetSpriteByName(weapon.IconName);
            m_WeaponIcon.Color = Color.White;
        };
        m_IconLibraryLoader.Load();
    }
}
