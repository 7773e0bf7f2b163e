namespace Corvane.Pallor.Run;

/// <summary>A place on a segment for one piece of scenery; its object's name is the slot's identifier.</summary>
public sealed class DecorativeSlot : VBehaviour;
