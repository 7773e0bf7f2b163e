namespace Corvane.Pallor.Run;

/// <summary>Starts animations that slow down and pause with the run.</summary>
public static class GameClock
{
    public static Sequence Start()
    {
        var sequence = Tween.Sequence();
        DeltaTimeManager.RegisterSequence(sequence);
        return sequence;
    }

    /// <summary>Kills the sequence in the slot and puts a new, empty one on the game clock in its place.</summary>
    public static Sequence Restart(ref Sequence? slot)
    {
        DeltaTimeManager.DisposeSequence(slot);
        return slot = Start();
    }
}
