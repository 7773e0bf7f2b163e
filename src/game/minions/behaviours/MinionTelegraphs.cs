namespace Corvane.Pallor.Minions;

/// <summary>The markers with which one minion shows where it is about to strike.</summary>
internal sealed class MinionTelegraphs(Minion minion)
{
    private const float RELATIVE_TELEGRAPH_BLINKING_THRESHOLD = 0.65f;

    private readonly List<AbstractActor> m_TelegraphEffects = [];

    private Character Character => minion.GameDataManager.Character;
    private float LaneOffset => minion.GameDataManager.InitialSetup.LaneOffsets[minion.LaneModule.CurrentLane];

    /// <summary>Sends a marker up the minion's lane that reaches the character just as it starts to blink.</summary>
    public void Spawn(float duration)
    {
        float speed = SpeedUtils.CalculateSpeedToReachTarget(
            minion.VirtualPositionZ,
            Character.VirtualPositionZ,
            Character.SessionVO.Speed,
            duration * RELATIVE_TELEGRAPH_BLINKING_THRESHOLD
        );
        var marker = minion.SpawnEffect(
            EffectConstants.ID_MINION_TELEGRAPH_TARGET,
            new Vector3(LaneOffset, 0, minion.VirtualPositionZ),
            speed
        );
        marker.LaneModule.CurrentLane = minion.LaneModule.CurrentLane;
        ((MinionTelegraphTargetEffect)marker.EffectComponent).InitTelegraphTargetEffectParameters(
            duration,
            RELATIVE_TELEGRAPH_BLINKING_THRESHOLD
        );
        marker.OnShouldBeCulled += Forget;
        m_TelegraphEffects.Add(marker);
    }

    /// <summary>Keeps the markers that have caught up level with the character.</summary>
    public void Update()
    {
        foreach (var marker in m_TelegraphEffects)
        {
            if (marker.VirtualPositionZ <= Character.VirtualPositionZ)
                continue;
            marker.SetVirtualPosition(LaneOffset, 0, Character.VirtualPositionZ);
            marker.SessionVO.Speed = Character.SessionVO.Speed;
        }
    }

    public void Clear()
    {
        foreach (var marker in m_TelegraphEffects)
        {
            marker.OnShouldBeCulled -= Forget;
            marker.Cull();
        }
        m_TelegraphEffects.Clear();
    }

    private void Forget(AbstractActor marker)
    {
        marker.OnShouldBeCulled -= Forget;
        m_TelegraphEffects.Remove(marker);
    }
}
