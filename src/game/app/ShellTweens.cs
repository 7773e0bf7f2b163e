namespace Corvane.Pallor.App;

/// <summary>Marks the tweens of messages, the loader and the music, which go on when a run's tweens are killed.</summary>
public static class ShellTweens
{
    private static readonly object s_Owner = new();

    public static Sequence CreateSequence() => Tween.Sequence().SetTarget(s_Owner);

    public static void KillAllOthers() => Tween.KillAllPlaying(spare: tween => tween.Target == s_Owner);
}
