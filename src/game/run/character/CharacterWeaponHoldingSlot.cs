namespace Corvane.Pallor.Run;

/// <summary>Marks a point of a character's model at which a held weapon sits; its object's name tells the size.</summary>
public sealed class CharacterWeaponHoldingSlot : VBehaviour;
