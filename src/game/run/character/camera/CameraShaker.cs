/*
 * Keeps the running shakes by ID and moves one transform for all of them. The first shake added
 * starts the listening to the game timer, and the removal of the last stops it and centres the
 * transform again. In between, the transform eases from one random offset to the next every 0.05
 * seconds.
 */
namespace Corvane.Pallor.Run;

/// <summary>Jolts a transform in small random steps, as wide as the strongest shake still running.</summary>
public sealed class CameraShaker(Transform shaken) : VAbstractDisposable
{
    private const float SHAKE_INTERVAL = 0.05f;

    private readonly Dictionary<int, ShakeData> m_ActiveShakes = [];
    private float m_ShakeTime;
    private Vector3 m_PrevShakePosition;
    private Vector3 m_NextShakePosition;

    public void AddShake(ShakeData shake)
    {
        shake.OnComplete += RemoveShake;
        m_ActiveShakes.Add(shake.ID, shake);
        // Later shakes join the motion already under way and count from the next offset on.
        if (m_ActiveShakes.Count > 1)
            return;

        // Halfway between two opposite offsets is where the camera rests.
        GenerateNextShakePosition();
        m_PrevShakePosition = -m_NextShakePosition;
        m_ShakeTime = SHAKE_INTERVAL / 2;
        GameTimer.Instance.OnDeltaTime += OnShakeUpdate;
    }

    public void StopShake(int shakeID)
    {
        if (m_ActiveShakes.TryGetValue(shakeID, out var shake))
            shake.StartFade();
        else
            Log.Info($"[CameraShake] ({shakeID}) Tried to stop shake, but no shake with this ID exists");
    }

    protected override void DisposeSelf()
    {
        GameTimer.StopListening(OnShakeUpdate);
        // Disposing a shake clears its OnComplete without raising it, so RemoveShake does not
        // change the dictionary during this loop.
        foreach (var shake in m_ActiveShakes.Values)
            shake.Dispose();
        m_ActiveShakes.Clear();
        base.DisposeSelf();
    }

    private void RemoveShake(int shakeID)
    {
        if (m_ActiveShakes.Remove(shakeID, out var shake))
            shake.Dispose();
        if (m_ActiveShakes.Count > 0)
            return;
        GameTimer.StopListening(OnShakeUpdate);
        shaken.LocalPosition = Vector3.Zero;
    }

    private void OnShakeUpdate(float deltaTime)
    {
        m_ShakeTime += deltaTime;
        shaken.LocalPosition = Maths.Lerp(
            m_PrevShakePosition,
            m_NextShakePosition,
            Maths.SmoothStep(0, 1, m_ShakeTime / SHAKE_INTERVAL)
        );
        if (m_ShakeTime < SHAKE_INTERVAL)
            return;
        m_ShakeTime = 0;
        GenerateNextShakePosition();
    }

    private void GenerateNextShakePosition()
    {
        // Shakes do not add up: 0.1 and 0.6 together give 0.6.
        float strength = 0;
        foreach (var shake in m_ActiveShakes.Values)
            strength = Math.Max(strength, shake.Strength);

        m_PrevShakePosition = m_NextShakePosition;
        // Turns 90 to 270 degrees from the last offset, so each jolt heads away from the side it
        // was on.
        float angle =
            MathF.Atan2(m_PrevShakePosition.Y, m_PrevShakePosition.X) + Rng.Range(MathF.PI / 2, 3 * MathF.PI / 2);
        m_NextShakePosition = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0) * strength;
    }
}
