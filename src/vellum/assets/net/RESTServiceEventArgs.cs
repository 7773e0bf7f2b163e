namespace Vellum.Assets;

/// <summary>Carries the service that an event is about.</summary>
public sealed class RESTServiceEventArgs(RESTService service) : EventArgs
{
    public RESTService Service { get; } = service;

    public T CastService<T>()
        where T : RESTService => (T)Service;
}
