namespace Corvane.Pallor.Playtest;

/// <summary>A family of screenshots. The shots command finds every class that implements this.</summary>
public interface IShotList
{
    /// <param name="game">A first launch on a new device, not yet stepped.</param>
    /// <param name="shoot">Saves the present picture under a name.</param>
    void Take(GameDriver game, Action<string> shoot);

    /// <summary>Prepares the device or its server before that launch.</summary>
    void Prepare(TestDevice device) { }
}
