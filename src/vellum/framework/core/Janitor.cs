namespace Vellum.Framework;

/// <summary>Disposal of something that may not be there.</summary>
public static class Janitor
{
    public static void SafeDispose(IDisposable? disposable) => disposable?.Dispose();
}
