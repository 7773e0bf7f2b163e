/*
 * Lets an obstacle take part in a character's death: OnHandleCharacterKilled raises the completion
 * event at once, with the obstacle itself as sender.
 */
namespace Corvane.Pallor.Run;

/// <summary>Spikes on the ground, which hurt whoever runs into them.</summary>
public sealed class Danger : AbstractActor, ICharacterKiller
{
    public Transform Position = null!;
    public Transform Orientation = null!;

    public event EventHandler? OnHandleCharacterKilledComplete;

    public override ActorTypeEnum Type => ActorTypeEnum.DANGER;
    public override Transform Root => GameDataManager.EnvironmentRoot;
    public DangerSessionVO DangerSessionVO => (DangerSessionVO)SessionVO;

    public void OnHandleCharacterKilled() => OnHandleCharacterKilledComplete.Dispatch(this);

    /// <summary>
    /// Listeners are dropped here as well as on disposal, or the next use from the pool would still
    /// call those of the last.
    /// </summary>
    public override void ResetToPool()
    {
        OnHandleCharacterKilledComplete = null;
        base.ResetToPool();
    }

    protected override void DisposeSelf()
    {
        OnHandleCharacterKilledComplete = null;
        base.DisposeSelf();
    }
}
