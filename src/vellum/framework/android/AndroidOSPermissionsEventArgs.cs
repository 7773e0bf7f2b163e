namespace Vellum.Framework;

/// <summary>One permission and the system's answer about it.</summary>
public sealed record AndroidPermission(string Name, bool IsGranted, bool RequiresRationale);

/// <summary>Android's answer about a set of permissions.</summary>
public sealed class AndroidOSPermissionsEventArgs(List<AndroidPermission> permissions) : EventArgs
{
    public List<AndroidPermission> Permissions { get; } = permissions;
}
