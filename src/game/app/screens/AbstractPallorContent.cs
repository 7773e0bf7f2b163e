namespace Corvane.Pallor.App;

/// <summary>The root component of an interface screen; its scene object also carries the canvas.</summary>
public abstract class AbstractPallorContent : AbstractContent;
