/*
 * Moves one weapon at a time through WeaponState. PickupWeapon and ThrowWeapon start an animation,
 * and the matching HandleOnAnimation methods finish the step when the clip reaches it, attaching
 * the visual to its slot or putting the real weapon into the world. A weapon met during a throw is
 * kept in m_PendingWeaponSession and offered to the character again once the hands are empty.
 * DropWeapon and a finished throw both go through EmptyHands, which resets the state.
 */
namespace Corvane.Pallor.Run;

/// <summary>The character's weapon: picked up, held and thrown in step with the animation's events.</summary>
public sealed class CharacterHands(Character character)
{
    /// <summary>
    /// GripOf indexes this array with the weapon's size cast to int, so the order here must match
    /// that enum's values.
    /// </summary>
    private static readonly Grip[] GRIPS =
    [
        new(
            CharacterAnimation.HOLDING_SMALL,
            CharacterWeaponHoldingSlotConstants.ID_SMALL_WEAPON_SLOT,
            "CharacterThrowWeaponSmall.wav"
        ),
        new(
            CharacterAnimation.HOLDING_MEDIUM,
            CharacterWeaponHoldingSlotConstants.ID_MEDIUM_WEAPON_SLOT,
            "CharacterThrowWeaponMedium.wav"
        ),
        new(
            CharacterAnimation.HOLDING_LARGE,
            CharacterWeaponHoldingSlotConstants.ID_LARGE_WEAPON_SLOT,
            "CharacterThrowWeaponLarge.wav"
        ),
    ];

    /// <summary>
    /// Slots are found once, at construction, and keyed by name, which has to equal a SlotID in
    /// GRIPS for the lookup to succeed. Two slots of the same name make ToDictionary throw.
    /// </summary>
    private readonly Dictionary<string, Transform> m_EquippedWeaponParents = character
        .GetComponentsInChildren<CharacterWeaponHoldingSlot>()
        .ToDictionary(slot => slot.Name, slot => slot.Transform);

    private WeaponState m_WeaponState;
    private WeaponSessionVO? m_PendingWeaponSession;
    private WeaponSessionVO? m_ThrowingWeaponSession;
    private TertiaryVisual? m_EquippedWeaponVisual;

    private enum WeaponState
    {
        NONE,
        PICKING_UP,
        HOLDING,
        THROWING,
    }

    public string? LastWeaponID { get; private set; }

    private WeaponSessionVO? Equipped
    {
        get => character.CharacterSessionVO.EquippedWeaponSession;
        set => character.CharacterSessionVO.EquippedWeaponSession = value;
    }

    /// <summary>Tells whether the weapon was taken. During a throw it waits its turn; with full hands it is lost.</summary>
    public bool PickupWeapon(WeaponSessionVO weapon)
    {
        // A waiting weapon still gives false here, and a second one replaces it.
        if (m_WeaponState == WeaponState.THROWING)
            m_PendingWeaponSession = weapon;
        if (character.IsDying || m_WeaponState != WeaponState.NONE)
            return false;

        m_WeaponState = WeaponState.PICKING_UP;
        Equipped = weapon;
        UpdateWeaponHoldingState(GripOf(weapon));
        character.AnimationModule.SetTrigger(CharacterAnimation.PICKUP_ITEM);
        return true;
    }

    public void HandleOnAnimationWeaponPickUp()
    {
        if (Equipped is not { } weapon)
            return;
        m_WeaponState = WeaponState.HOLDING;
        CreateWeaponHoldingVisual(weapon);
    }

    public void ThrowWeapon()
    {
        if (character.IsDying || Equipped is not { } weapon)
        {
            GameDebugUtil.LogInput(
                "Throw failed, "
                    + (
                        character.IsDying ? "dying"
                        : m_WeaponState == WeaponState.THROWING ? "already throwing"
                        : "no weapon"
                    )
            );
            return;
        }

        // A throw can come before the pick-up event has made the visual, so it is made here if
        // missing.
        CreateWeaponHoldingVisual(weapon);
        m_WeaponState = WeaponState.THROWING;
        LastWeaponID = weapon.Definition.ID;
        m_ThrowingWeaponSession = weapon;
        // With Equipped empty, a second throw is refused, and a late pick-up event returns early
        // instead of setting the state back to HOLDING.
        Equipped = null;
        character.AnimationModule.SetTrigger(CharacterAnimation.THROW_ITEM);
    }

    public void HandleOnAnimationWeaponThrown()
    {
        // A drop clears this session, so a throw event arriving after it releases nothing.
        if (m_ThrowingWeaponSession is not { } thrown)
            return;
        // EmptyHands clears the pending weapon too, so it must be read before that call.
        var pending = m_PendingWeaponSession;
        EmptyHands(thrown);

        var registry = character.GameDataManager;
        registry.GameSessionVO.TrackWeaponThrow(thrown.Definition.Size);
        var weapon = character.GameAssetManager.GetWeapon(thrown);
        weapon.VirtualPosition = character.VirtualPosition;
        weapon.Position.LocalPosition =
            character.Position.LocalPosition + Vector3.Up * registry.InitialSetup.WeaponThrowStartHeight;
        // Animation events come after the world's pass, and the weapon must not wait out a frame at the origin.
        weapon.UpdateWorldPositionFromVirtualPosition();
        character.AddToWorld(weapon);
        RunSound.Play(GripOf(thrown).ThrowSound);

        if (pending is not null)
            character.PickupWeapon(pending);
    }

    public void DropWeapon()
    {
        // During a throw Equipped is already null, so the weapon in hand is found in
        // m_ThrowingWeaponSession and its visual can still be returned.
        EmptyHands(Equipped ?? m_ThrowingWeaponSession);
        character.AnimationModule.SetTrigger(CharacterAnimation.DROP_ITEM);
    }

    private static Grip GripOf(WeaponSessionVO weapon) => GRIPS[(int)weapon.Definition.Size];

    private void EmptyHands(WeaponSessionVO? held)
    {
        if (held is not null && m_EquippedWeaponVisual is not null)
            character.GameAssetManager.ReturnWeaponVisualForHolding(held, m_EquippedWeaponVisual);
        m_EquippedWeaponVisual = null;
        Equipped = m_PendingWeaponSession = m_ThrowingWeaponSession = null;
        m_WeaponState = WeaponState.NONE;
        UpdateWeaponHoldingState(null);
    }

    private void UpdateWeaponHoldingState(Grip? held)
    {
        // A null grip equals none of these, so it turns all the bools off; otherwise the held
        // weapon's own is on and the rest are off.
        foreach (var grip in GRIPS)
            character.AnimationModule.SetBool(grip.HoldingBool, grip == held);
    }

    private void CreateWeaponHoldingVisual(WeaponSessionVO weapon)
    {
        if (m_EquippedWeaponVisual is not null)
            return;
        m_EquippedWeaponVisual = character.GameAssetManager.GetWeaponVisualForHolding(weapon);
        m_EquippedWeaponVisual.Transform.AttachTo(m_EquippedWeaponParents[GripOf(weapon).SlotID]);
    }

    private sealed record Grip(string HoldingBool, string SlotID, string ThrowSound);
}
