namespace Vellum.Assets;

/// <summary>Runs queued services strictly one at a time; they all end, unheard, with its scene object.</summary>
internal sealed class RESTQueueLifeCycle : VBehaviour
{
    private static RESTQueueLifeCycle? sz_RESTQueueLifeCycle;

    private readonly Queue<RESTService> m_PendingServices = [];
    private RESTService? m_ActiveQueuedService;

    public static void QueueCall(RESTService service)
    {
        var queue = sz_RESTQueueLifeCycle ??= new SceneObject("[REST Queue]").AddComponent<RESTQueueLifeCycle>();
        queue.m_PendingServices.Enqueue(service);
        queue.CheckPendingQueue();
    }

    /// <summary>A service has answered or has been disposed; if it was the active one, the next may start.</summary>
    public static void Leave(RESTService service)
    {
        if (sz_RESTQueueLifeCycle is not { } queue || queue.m_ActiveQueuedService != service)
            return;
        queue.m_ActiveQueuedService = null;
        queue.CheckPendingQueue();
    }

    protected override void Awake() => SceneObject.KeepAcrossScenes();

    protected override void DisposeSelf()
    {
        sz_RESTQueueLifeCycle = null;
        m_ActiveQueuedService?.Dispose();
        while (m_PendingServices.TryDequeue(out var service))
            service.Dispose();
        base.DisposeSelf();
    }

    private void CheckPendingQueue()
    {
        while (m_ActiveQueuedService is null && m_PendingServices.TryDequeue(out var service))
        {
            if (service.IsDisposed)
                continue;
            m_ActiveQueuedService = service;
            service.ActualCall();
        }
    }
}
