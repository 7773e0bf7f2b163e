namespace Corvane.Engine.UI;

/// <summary>What comes with a notice of the event system.</summary>
public class BaseEventData;
