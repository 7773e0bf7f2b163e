/*
 * Keeps a row of models and a root object for each weapon size, and switches between sizes by
 * activating one root and deactivating the others.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>One row of weapons for each size, built when it is first shown.</summary>
public sealed class WeaponSkinUIModelList : AbstractSkinUIModelList
{
    public const float MODEL_SPACING_MULTIPLIER = 0.75f;

    private readonly Dictionary<WeaponSizeEnum, List<UIModel>> m_UIModelMap = [];
    private readonly Dictionary<WeaponSizeEnum, Transform> m_ModelListRoots = [];

    protected override float ModelSpacingMultiplier => MODEL_SPACING_MULTIPLIER;

    protected override string SkinGivenBinding => UserVO.BINDING_WEAPON_SKIN_GIVEN;

    public void ShowWeaponSize(WeaponSizeEnum weaponSize)
    {
        // Showing one size, then another, then the first again builds two rows; the third call
        // reuses the first row and its models.
        if (m_UIModelMap.TryGetValue(weaponSize, out var row))
            Row = row;
        else
            BuildRow(weaponSize);

        foreach (var (size, root) in m_ModelListRoots)
            root.SceneObject.SetActive(size == weaponSize);
        UpdateLockedState();
    }

    protected override bool IsSkinLocked(string? skinID) => WeaponSkinDummyControl.IsWeaponLocked(skinID);

    private void BuildRow(WeaponSizeEnum weaponSize)
    {
        // The root is stored before the loop in ShowWeaponSize runs, so a new row is switched on
        // by the same pass that hides the others.
        var root = m_ModelListRoots[weaponSize] = new SceneObject(weaponSize + "ListRoot", m_ModelRoot).Transform;
        Row = m_UIModelMap[weaponSize] = [];
        foreach (string skinID in Definitions.SkinDataDefinition.GetAllWeaponSkinIDsForSize(weaponSize))
            AddToRow(UIModel.ForWeapon(skinID, root));
    }
}
