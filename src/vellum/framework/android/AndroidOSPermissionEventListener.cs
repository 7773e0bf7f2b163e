namespace Vellum.Framework;

/// <summary>Receives the Android side's answers, as "name|granted|rationale" entries joined by "&amp;".</summary>
public sealed class AndroidOSPermissionEventListener : VBehaviour
{
    public event EventHandler<AndroidOSPermissionsEventArgs>? OnCheckPermissionsResult;
    public event EventHandler<AndroidOSPermissionsEventArgs>? OnRequestPermissionsResult;

    public void OnABCheckPermissionResults(string? data) => OnCheckPermissionsResult.Dispatch(this, Parse(data));

    public void OnABRequestPermissionResults(string? data) => OnRequestPermissionsResult.Dispatch(this, Parse(data));

    protected override void DisposeSelf()
    {
        OnCheckPermissionsResult = OnRequestPermissionsResult = null;
        base.DisposeSelf();
    }

    private static AndroidOSPermissionsEventArgs Parse(string? data)
    {
        List<AndroidPermission> permissions = [];
        foreach (var entry in data?.Split('&') ?? [])
        {
            if (entry.Split('|') is [var name, var granted, var rationale])
                permissions.Add(new AndroidPermission(name, IsTrue(granted), IsTrue(rationale)));
        }
        return new AndroidOSPermissionsEventArgs(permissions);
    }

    private static bool IsTrue(string flag) => bool.TryParse(flag, out var value) && value;
}
