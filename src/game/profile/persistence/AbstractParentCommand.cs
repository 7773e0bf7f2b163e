namespace Corvane.Pallor.Profile;

/// <summary>
/// A command that works through other commands, one at a time, and disposes the running one with itself.
/// </summary>
public abstract class AbstractParentCommand : AbstractCommand
{
    private AbstractCommand? m_Child;

    /// <summary>The child's results can be read in the callback only: it disposes itself afterwards.</summary>
    protected void RunChild<T>(T child, Action<T> onComplete)
        where T : AbstractCommand
    {
        m_Child = child;
        child.OnComplete += (_, _) => onComplete(child);
        child.Execute();
    }

    protected override void DisposeSelf()
    {
        Janitor.SafeDispose(m_Child);
        m_Child = null;
        base.DisposeSelf();
    }
}
