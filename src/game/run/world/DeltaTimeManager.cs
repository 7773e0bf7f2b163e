/*
 * Keeps self-running animations in step with the game clock. Animators and tweens register through
 * static methods, take on the current modifier at once and receive each later change from
 * UpdateAnimationDeltaTime. They share one lazily made instance, which disposal drops, so the next
 * run starts with empty sets and the default modifier.
 */
namespace Corvane.Pallor.Run;

/// <summary>Carries the game clock's modifier to the animators and tweens that advance by themselves.</summary>
public sealed class DeltaTimeManager : VAbstractDisposable
{
    /// <summary>
    /// At 0, whatever registers before the first modifier arrives stands still.
    /// </summary>
    public const float DEFAULT_DELTA_TIME = 0;

    private const int MIN_PRUNE_COUNT = 256;

    private static DeltaTimeManager? sz_instance;

    private readonly HashSet<Animator> m_AnimationsDeltaTime = [];
    private readonly HashSet<Tween> m_TweenersDeltaTime = [];
    /// <summary>
    /// The set size at which the next registration sweeps out finished tweens.
    /// </summary>
    private int m_PruneCount = MIN_PRUNE_COUNT;

    private DeltaTimeManager() { }

    public event Action<float>? OnDeltaTimeModifierChanged;

    public static DeltaTimeManager Instance => sz_instance ??= new DeltaTimeManager();

    public float DeltaTimeModifier { get; private set; } = DEFAULT_DELTA_TIME;

    public static void RegisterAnimator(Animator animator)
    {
        if (Instance.m_AnimationsDeltaTime.Add(animator))
            animator.Speed = Instance.DeltaTimeModifier;
    }

    public static void DisposeAnimator(Animator? animator)
    {
        // Uses the field, not Instance, so that late clean-up after disposal does not create a new
        // manager.
        if (animator is not null)
            sz_instance?.m_AnimationsDeltaTime.Remove(animator);
    }

    public static void RegisterTweener(Tween tween) => Instance.Register(tween);

    /// <summary>Forgets the tween and kills it without completing it.</summary>
    public static void DisposeTweener(Tween? tween)
    {
        if (tween is null)
            return;
        sz_instance?.m_TweenersDeltaTime.Remove(tween);
        // Runs even if no manager exists or the tween was not registered.
        tween.Kill();
    }

    public static void RegisterSequence(Sequence sequence) => RegisterTweener(sequence);

    public static void DisposeSequence(Sequence? sequence) => DisposeTweener(sequence);

    /// <summary>Takes a listener off the current manager without creating one.</summary>
    public static void StopListening(Action<float> listener) => sz_instance?.OnDeltaTimeModifierChanged -= listener;

    public void UpdateAnimationDeltaTime(float modifier)
    {
        // An unchanged value raises no event and leaves the registered speeds alone.
        if (modifier == DeltaTimeModifier)
            return;
        DeltaTimeModifier = modifier;
        foreach (var animator in m_AnimationsDeltaTime)
            animator.Speed = modifier;
        foreach (var tween in m_TweenersDeltaTime)
            tween.TimeScale = modifier;
        // Listeners are told last, when animators and tweens already run at the new modifier.
        OnDeltaTimeModifierChanged?.Invoke(modifier);
    }

    protected override void DisposeSelf()
    {
        sz_instance = null;
        m_AnimationsDeltaTime.Clear();
        m_TweenersDeltaTime.Clear();
        base.DisposeSelf();
    }

    private void Register(Tween tween)
    {
        // Tweens that simply finish are never handed back, and an endless run would pile them up.
        if (m_TweenersDeltaTime.Count >= m_PruneCount)
        {
            m_TweenersDeltaTime.RemoveWhere(static registered => !registered.IsActive);
            // Doubling the survivors spaces the sweeps out. If 200 remain, the next comes at 400;
            // if 20 remain, at the minimum of 256.
            m_PruneCount = Math.Max(MIN_PRUNE_COUNT, m_TweenersDeltaTime.Count * 2);
        }
        if (m_TweenersDeltaTime.Add(tween))
            tween.TimeScale = DeltaTimeModifier;
    }
}
