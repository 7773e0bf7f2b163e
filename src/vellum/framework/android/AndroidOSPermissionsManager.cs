namespace Vellum.Framework;

/// <summary>Checks and requests run-time permissions; off Android every permission is granted at once.</summary>
public sealed class AndroidOSPermissionsManager : VAbstractDisposable
{
    private const string JAVA_CLASS_NAME = "com.vellum.utils.AndroidPermissionsEngineBridgeActivity";
    private const string CHECK_PERMISSIONS_NAME = "CheckPermissions";
    private const string REQUEST_PERMISSIONS_NAME = "RequestPermissions";

    private readonly IAndroidBridge? m_Android = IAndroidBridge.Current;
    private readonly IAndroidObject? m_Activity;
    private readonly AndroidOSPermissionEventListener m_Listener;
    private IAndroidObject? m_AndroidPermissionsActivity;

    public AndroidOSPermissionsManager()
    {
        var listenerObject = new SceneObject("[Android OS Permissions Listener]");
        listenerObject.KeepAcrossScenes();
        m_Listener = listenerObject.AddComponent<AndroidOSPermissionEventListener>();
        m_Listener.OnCheckPermissionsResult += (_, e) => Relay(OnCheckPermissionsResult, e);
        m_Listener.OnRequestPermissionsResult += (_, e) => Relay(OnRequestPermissionsResult, e);
        m_Activity = m_Android?.GetCurrentActivity();
    }

    public event EventHandler<AndroidOSPermissionsEventArgs>? OnCheckPermissionsResult;
    public event EventHandler<AndroidOSPermissionsEventArgs>? OnRequestPermissionsResult;

    public void CheckPermissions(string[] permissions) =>
        Ask(CHECK_PERMISSIONS_NAME, permissions, OnCheckPermissionsResult);

    public void RequestPermissions(string[] permissions) =>
        Ask(REQUEST_PERMISSIONS_NAME, permissions, OnRequestPermissionsResult);

    protected override void DisposeSelf()
    {
        m_Activity?.Dispose();
        ReleaseBridgeClass();
        m_Listener.Dispose();
        OnCheckPermissionsResult = OnRequestPermissionsResult = null;
        base.DisposeSelf();
    }

    private void Ask(string method, string[] permissions, EventHandler<AndroidOSPermissionsEventArgs>? onResult)
    {
        if (m_Android is null || m_Activity is null)
        {
            Relay(
                onResult,
                new([
                    .. permissions.Select(name => new AndroidPermission(
                        name,
                        IsGranted: true,
                        RequiresRationale: false
                    )),
                ])
            );
            return;
        }
        m_AndroidPermissionsActivity ??= m_Android.GetClass(JAVA_CLASS_NAME);
        m_AndroidPermissionsActivity.Call(
            method,
            m_Activity,
            string.Join('&', permissions),
            m_Listener.SceneObject.Name
        );
    }

    private void Relay(EventHandler<AndroidOSPermissionsEventArgs>? onResult, AndroidOSPermissionsEventArgs e)
    {
        ReleaseBridgeClass();
        onResult.Dispatch(this, e);
    }

    private void ReleaseBridgeClass()
    {
        m_AndroidPermissionsActivity?.Dispose();
        m_AndroidPermissionsActivity = null;
    }
}
