namespace Corvane.Pallor.Services;

/// <summary>
/// Base of the managers of outside services. A feature starts once, and only in a launch that has a network.
/// </summary>
public abstract class AbstractInternetFeatureManager : VAbstractDisposable
{
    private bool m_IsInitializing;
    private bool m_IsInitialized;

    public event EventHandler? OnInitializeComplete;

    public bool IsAvailable => m_IsInitialized && Application.IsConnectedToNetwork;

    protected abstract string LogColor { get; }
    protected abstract string LogPrefix { get; }

    public void Init()
    {
        if (!Application.IsConnectedToNetwork || m_IsInitializing || m_IsInitialized)
        {
            return;
        }

        m_IsInitializing = true;
        InternalInit();
    }

    /// <summary>Starts the service and, at once or later, calls <see cref="CompleteInit"/>.</summary>
    protected abstract void InternalInit();

    protected void CompleteInit()
    {
        m_IsInitializing = false;
        m_IsInitialized = true;
        OnInitializeComplete.Dispatch(this);
    }

    protected override void DisposeSelf()
    {
        OnInitializeComplete = null;
        base.DisposeSelf();
    }
}
