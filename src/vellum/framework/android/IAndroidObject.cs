namespace Vellum.Framework;

/// <summary>A reference to an object or class on the Android side; it must be released.</summary>
public interface IAndroidObject : IDisposable
{
    void Call(string method, params object[] arguments);

    T Call<T>(string method, params object[] arguments);

    T GetField<T>(string name);
}
