/*
 * Relays the player's commands as events without arguments: a caller raises one through a Dispatch
 * method, and the handlers subscribed at that moment run before the call returns. A command with
 * no subscriber is dropped, not kept for later. The single hub is built on first use of Instance
 * and lives until it is disposed.
 */
namespace Corvane.Pallor.Run;

/// <summary>The hub on which the touch area and the in-run interface raise the player's commands.</summary>
public sealed class InputManager : VAbstractDisposable
{
    private static InputManager? sz_Instance;

    private InputManager() { }

    public event Action? OnCharacterFireWeapon;
    public event Action? OnCharacterJump;
    public event Action? OnCharacterStomp;
    public event Action? OnCharacterChangeLaneRight;
    public event Action? OnCharacterChangeLaneLeft;
    public event Action? OnGamePaused;
    public event Action? OnGameResumed;

    public static InputManager Instance => sz_Instance ??= new InputManager();

    public void DispatchCharacterJump() => OnCharacterJump?.Invoke();

    public void DispatchCharacterStomp() => OnCharacterStomp?.Invoke();

    public void DispatchCharacterChangeLaneLeft() => OnCharacterChangeLaneLeft?.Invoke();

    public void DispatchCharacterChangeLaneRight() => OnCharacterChangeLaneRight?.Invoke();

    public void DispatchCharacterFireWeapon() => OnCharacterFireWeapon?.Invoke();

    public void DispatchGamePaused() => OnGamePaused?.Invoke();

    public void DispatchGameResumed() => OnGameResumed?.Invoke();

    protected override void DisposeSelf()
    {
        OnCharacterFireWeapon = OnCharacterJump = OnCharacterStomp = null;
        OnCharacterChangeLaneRight = OnCharacterChangeLaneLeft = null;
        OnGamePaused = OnGameResumed = null;
        // Forgetting the instance makes the next use of Instance build a hub without subscribers,
        // so listeners have to subscribe again there.
        sz_Instance = null;
        base.DisposeSelf();
    }
}
