using Corvane.Pallor.Content.Animations;

namespace Corvane.Pallor.Content.Models;

/// <summary>Gives obstacles their life.</summary>
internal static class ObstacleRig
{
    private const float IDLE_SECONDS = 4;

    /// <summary>About when an obstacle that was placed at the spawn line comes into view.</summary>
    private const float HEARD_AT = 2.8f;

    /// <summary>A loop of four seconds to add motion to.</summary>
    public static Clip Idle(Puppet puppet) => new Clip("Idle", IDLE_SECONDS, puppet).Loop();

    /// <summary>A puppet that plays its loop, and makes its sound once.</summary>
    public static void Animate(SceneObject visual, Puppet puppet, Clip idle, Material material, string soundEvent)
    {
        puppet.Build(visual, material, 0.5f);
        visual.AddComponent<ObstacleEventSFX>();
        new StateMachine(visual.Name).State(idle.EventOnce(HEARD_AT, soundEvent)).AddTo(visual);
    }

    /// <summary>A piece that its own component moves, under a parent for it to tilt.</summary>
    public static T AddPiece<T>(SceneObject visual, Shape shape, Material material)
        where T : Component, new() =>
        shape
            .Grounded(0.5f)
            .AddTo(new SceneObject("Tilt", visual.Transform), "Piece", material)
            .SceneObject.AddComponent<T>();
}
