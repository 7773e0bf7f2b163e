namespace Corvane.Engine.Scenes;

/// <summary>The calls that the engine makes on components.</summary>
[Flags]
internal enum HookEnum
{
    NONE = 0,
    AWAKE = 1 << 0,
    ENABLE = 1 << 1,
    START = 1 << 2,
    FIXED_UPDATE = 1 << 3,
    UPDATE = 1 << 4,
    LATE_UPDATE = 1 << 5,
    DISABLE = 1 << 6,
    DESTROY = 1 << 7,
    PAUSE = 1 << 8,
    FOCUS = 1 << 9,
    QUIT = 1 << 10,
    TRIGGER_ENTER = 1 << 11,
}
