/*
 * Names the beams: a gold pillar in shooting and artillery forms, and an ink beam in artillery
 * form only.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers of the beams.</summary>
public static class BeamWeaponConstants
{
    public const string ID_GOLD_PILLAR_SHOOTING = "beam_weapon_gold_pillar_shooting";
    public const string ID_GOLD_PILLAR_ARTILLERY = "beam_weapon_gold_pillar_artillery";
    public const string ID_INK_ARTILLERY = "beam_weapon_ink_artillery";
}
