namespace Corvane.Pallor.Run;

/// <summary>The look of a platform or a ramp; what carries the character is its record in the <see cref="GroundMap"/>.</summary>
public sealed class Platform : AbstractActor
{
    public override ActorTypeEnum Type => ActorTypeEnum.PLATFORM;
    public override Transform Root => GameDataManager.EnvironmentRoot;
}
