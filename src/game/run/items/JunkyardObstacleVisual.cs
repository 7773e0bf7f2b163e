namespace Corvane.Pallor.Run;

/// <summary>A piece of scrap that keeps poking up out of its portal.</summary>
public sealed class JunkyardObstacleVisual : AbstractObstacleIdleVisual
{
    protected override Tween CreateMotion() => CreatePoke();
}
