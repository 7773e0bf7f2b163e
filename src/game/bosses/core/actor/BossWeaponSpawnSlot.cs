namespace Corvane.Pallor.Bosses;

/// <summary>Marks a point on a boss model from which attacks start; the object's name is the slot's id.</summary>
public sealed class BossWeaponSpawnSlot : VBehaviour;
