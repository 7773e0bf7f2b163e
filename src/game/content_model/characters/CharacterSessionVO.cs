/*
 * Holds one character's state during a run and announces its changes through bindings. The
 * constructor fixes the total from the character's level and any boost, then fills the current hit
 * points through the same setter that later handles damage and healing.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The character's hit points, status effect and weapon in one run.</summary>
public sealed class CharacterSessionVO : AbstractActorSessionVO<CharacterDefinitionVO>
{
    public const string BINDING_HIT_POINTS_CHANGED = "BINDING_HIT_POINTS_CHANGED";
    public const string BINDING_TOOK_DAMAGE = "BINDING_TOOK_DAMAGE";
    public const string BINDING_DIED = "BINDING_DIED";
    public const string BINDING_WEAPON_CHANGED = "BINDING_WEAPON_CHANGED";

    /// <summary>Spends the player's boost, if there is one.</summary>
    public CharacterSessionVO(CharacterDefinitionVO definition)
        : base(definition)
    {
        TotalHitPoints = definition.GetHitPoints(User.GetCharacterLevel(definition.Type));
        if (User.HasPreGameBoost)
        {
            TotalHitPoints += definition.PreGameBoostHealthBonus;
            // Uses the boost up as soon as a session is created, so creating a second one does not
            // get the bonus from the same boost.
            User.ConsumePreGameBoost();
        }
        // Needs the final total, because the setter clamps to it. The rise from 0 counts as a
        // change but not as damage.
        CurrentHitPoints = TotalHitPoints;
    }

    public int TotalHitPoints { get; }
    public bool HasPlayerTakenDamage { get; private set; }
    public StatusEffectEnum StatusEffect { get; set; }
    public float HitPointPercentage => (float)CurrentHitPoints / TotalHitPoints;

    public int CurrentHitPoints
    {
        get;
        set
        {
            int hitPoints = Math.Clamp(value, 0, TotalHitPoints);
            if (hitPoints == field)
                return;

            // Has to be worked out before the field is overwritten.
            bool isDamage = hitPoints < field;
            // Stays true once set, so healing back to full does not clear it.
            HasPlayerTakenDamage |= isDamage;
            field = hitPoints;
            Bindings.Dispatch(BINDING_HIT_POINTS_CHANGED);
            if (isDamage)
                Bindings.Dispatch(BINDING_TOOK_DAMAGE);
            // Comes last: going from 3 to -2 stores 0 and announces the change, the damage and
            // then the death. A further hit at 0 returns early, so death is not announced again.
            if (hitPoints == 0)
                Bindings.Dispatch(BINDING_DIED);
        }
    }

    public WeaponSessionVO? EquippedWeaponSession
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            Bindings.Dispatch(BINDING_WEAPON_CHANGED);
        }
    }
}
