/*
 * Builds tweens that read and write a live property through a getter and a setter, leaving it to
 * the caller to ease, play and stop them.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Tweens of an actor's place on the track and of its speed.</summary>
internal static class ActorTweenExtensions
{
    public static Tween TweenVirtualX(this AbstractActor actor, float x, float duration) =>
        Tween.To(() => actor.VirtualPositionX, value => actor.VirtualPositionX = value, x, duration);

    public static Tween TweenVirtualY(this AbstractActor actor, float y, float duration) =>
        Tween.To(() => actor.VirtualPositionY, value => actor.VirtualPositionY = value, y, duration);

    /// <summary>
    /// Writes to the session data, so other readers of that speed see the values in between.
    /// </summary>
    public static Tween TweenSpeed(this AbstractActor actor, float speed, float duration) =>
        Tween.To(() => actor.SessionVO.Speed, value => actor.SessionVO.Speed = value, speed, duration);

    /// <summary>
    /// Tweens the gap and not a place on the track, so the target stays relative to the character.
    /// </summary>
    public static Tween TweenDistanceToCharacter(this Boss boss, float distance, float duration) =>
        Tween.To(
            () => boss.VirtualZDistanceToCharacter,
            value => boss.VirtualZDistanceToCharacter = value,
            distance,
            duration
        );
}
