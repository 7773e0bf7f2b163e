/*
 * Compares the device's reachability with the last known state and raises an event only when the
 * two differ. The check runs on a timer while monitoring, and also whenever the state is read.
 */
namespace Vellum.Assets;

/// <summary>Watches the device's reachability and reports when it changes.</summary>
public sealed class NetworkConnectionMonitor(float checkFrequencyInSeconds) : VAbstractDisposable
{
    private readonly UpdateHandle m_UpdateHandle = UpdateHandle.Create("Network Connection Monitor");
    /// <summary>
    /// Starts as false, so the first check on a connected device raises OnNetworkRestored.
    /// </summary>
    private bool m_IsConnectedToNetwork;
    private bool m_IsMonitoring;

    public event Action? OnNetworkRestored;
    public event Action? OnNetworkLost;

    /// <summary>Reading this checks afresh, and so may raise an event.</summary>
    public bool IsConnectedToNetwork
    {
        get
        {
            UpdateConnectionStatus();
            return m_IsConnectedToNetwork;
        }
        // Sets the state to compare with, without raising an event.
        set => m_IsConnectedToNetwork = value;
    }

    public void UpdateConnectionStatus()
    {
        var isConnected = Device.IsNetworkReachable;
        if (isConnected == m_IsConnectedToNetwork)
            return;
        // Stored before the event, since a handler that reads IsConnectedToNetwork would otherwise
        // find the same change again and raise it endlessly.
        m_IsConnectedToNetwork = isConnected;
        (isConnected ? OnNetworkRestored : OnNetworkLost).Dispatch();
    }

    public void StartMonitoring()
    {
        if (m_IsMonitoring)
            return;
        m_IsMonitoring = true;
        m_UpdateHandle.CallLaterEverySeconds(checkFrequencyInSeconds, UpdateConnectionStatus);
        UpdateConnectionStatus();
    }

    public void StopMonitoring()
    {
        // The last known state is kept, so a change during the pause is reported on restarting.
        m_IsMonitoring = false;
        m_UpdateHandle.CancelAll();
    }

    protected override void DisposeSelf()
    {
        m_UpdateHandle.Dispose();
        OnNetworkRestored = OnNetworkLost = null;
        base.DisposeSelf();
    }
}
