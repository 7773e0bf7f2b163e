namespace Corvane.Engine.UI;

/// <summary>What a key does with its finger.</summary>
public enum GestureEnum
{
    TAP,
    SWIPE_LEFT,
    SWIPE_RIGHT,
    SWIPE_UP,
    SWIPE_DOWN,
}

/// <summary>
/// Makes keys perform a gesture at the centre of its element, whenever a finger could reach it there. An element
/// carries one for each gesture.
/// </summary>
public sealed class KeyFinger : Component
{
    private const float SWIPE_INCHES = 0.25f;

    private static readonly List<KeyFinger> s_Enabled = [];

    public KeyEnum[] Keys = [];
    public GestureEnum Gesture;

    public static KeyFinger Add(SceneObject element, GestureEnum gesture, params KeyEnum[] keys)
    {
        KeyFinger finger = element.AddComponent<KeyFinger>();
        (finger.Gesture, finger.Keys) = (gesture, keys);
        return finger;
    }

    internal static void Perform(KeyEnum key, PointerTrack pointer)
    {
        foreach (KeyFinger finger in s_Enabled)
        {
            if (Array.IndexOf(finger.Keys, key) < 0 || !HitTester.Reaches(finger.RectTransform))
                continue;

            Vector2 center = finger.RectTransform.ScreenCenter;
            pointer.Press(center);
            pointer.Release(center + finger.Direction * (Screen.Dpi * SWIPE_INCHES));
            return;
        }
    }

    private Vector2 Direction =>
        Gesture switch
        {
            GestureEnum.SWIPE_LEFT => -Vector2.UnitX,
            GestureEnum.SWIPE_RIGHT => Vector2.UnitX,
            GestureEnum.SWIPE_UP => Vector2.UnitY,
            GestureEnum.SWIPE_DOWN => -Vector2.UnitY,
            _ => Vector2.Zero,
        };

    protected override void OnEnable() => s_Enabled.Add(this);

    protected override void OnDisable() => s_Enabled.Remove(this);
}
