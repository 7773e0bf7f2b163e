namespace Corvane.Pallor.App;

/// <summary>The root component of the run's content.</summary>
public abstract class AbstractPallorGameContent : AbstractContent;
