/*
 * Turns the start of the attack loop into a camera shake, a wave shot in the locked lane and a
 * quick turn back to the front.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>An aimed slam that sends a growing ground wave down the locked lane.</summary>
public abstract class BossWaveAttackCommand(AimedAttackIntensityVO tuning, string projectileID, string effectID)
    : BossAimedAttackCommand(tuning, WIDE_AIM_DEGREES)
{
    private const float TURN_BACK_SPEED_MULTIPLIER = 3;

    protected override void HandleOnBossAttackLoopStart()
    {
        CameraRig.ShakeOnce(CameraRig.ShakeIntensity.STRONG, 1);
        var wave = CreateShot(projectileID, 0);
        var controller = new GroundWaveController(wave, Boss, Character, effectID);
        AddActor(wave);
        AddActor(controller.SmashEffect);
        // The logic counts as done only when the turn ends. From 25 degrees at a turn rate of 50
        // per second, that takes 25 / 50 / 3, about 0.17 seconds.
        Orient(0, TURN_BACK_SPEED_MULTIPLIER, EaseEnum.IN_OUT_QUAD, OnBossAttackLogicComplete);
    }
}
