namespace Corvane.Pallor.Content.Animations;

/// <summary>A row of a keyframe table: (time, value) or (time, x, y, z), then optionally the ease that leads up to it.</summary>
public readonly record struct Key(float Time, Vector3 Value, EaseEnum Ease = Key.SMOOTH)
{
    public const EaseEnum SMOOTH = EaseEnum.IN_OUT_SINE;

    public static implicit operator Key((float Time, float Value) row) => new(row.Time, new Vector3(row.Value));

    public static implicit operator Key((float Time, float Value, EaseEnum Ease) row) =>
        new(row.Time, new Vector3(row.Value), row.Ease);

    public static implicit operator Key((float Time, float X, float Y, float Z) row) =>
        new(row.Time, new Vector3(row.X, row.Y, row.Z));

    public static implicit operator Key((float Time, float X, float Y, float Z, EaseEnum Ease) row) =>
        new(row.Time, new Vector3(row.X, row.Y, row.Z), row.Ease);
}
