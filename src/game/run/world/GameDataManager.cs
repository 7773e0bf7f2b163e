namespace Corvane.Pallor.Run;

/// <summary>The registry through which all code of a run reaches its session, track, roots and main actors.</summary>
public sealed class GameDataManager : VAbstractDisposable
{
    private static GameDataManager? s_Instance;

    public GameDataManager() => s_Instance = this;

    /// <summary>The registry of the current run. Null outside a run, which tear-down code must allow for.</summary>
    public static GameDataManager Instance => s_Instance!;

    /// <summary>A run is set up: from its countdown to its ending, until the game leaves it.</summary>
    public static bool IsRunInProgress => s_Instance != null;

    public GameSessionVO GameSessionVO { get; set; } = null!;
    public GameplayDirector GameplayDirector { get; set; } = null!;
    public Transform EnvironmentRoot { get; set; } = null!;
    public Transform SegmentRoot { get; set; } = null!;
    public Transform PickupRoot { get; set; } = null!;
    public Transform ObstacleRoot { get; set; } = null!;
    public Transform WeaponRoot { get; set; } = null!;
    public Transform EffectRoot { get; set; } = null!;
    public Transform PoolRoot { get; set; } = null!;
    public EnvironmentSpline Spline { get; set; } = null!;
    public Camera Camera { get; set; } = null!;
    public CameraRig CameraRig { get; set; } = null!;
    public Character Character { get; set; } = null!;
    public Boss Boss { get; set; } = null!;
    public BossCollisionRig BossCollisionRig { get; set; } = null!;

    public InitialSetupDefinitionVO InitialSetup => GameSessionVO.Definition.InitialSetup;

    protected override void DisposeSelf()
    {
        s_Instance = null;
        base.DisposeSelf();
    }
}
