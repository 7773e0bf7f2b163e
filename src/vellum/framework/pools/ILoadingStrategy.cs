namespace Vellum.Framework;

/// <summary>Hands out the items of a pool and decides when to make new ones.</summary>
public interface ILoadingStrategy<out T>
{
    T Acquire();
}
