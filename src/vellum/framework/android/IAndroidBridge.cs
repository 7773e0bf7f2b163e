namespace Vellum.Framework;

/// <summary>The way to the app's Android side, which a host on that platform provides.</summary>
public interface IAndroidBridge
{
    /// <summary>Null on every other platform.</summary>
    static IAndroidBridge? Current { get; set; }

    string MainActivityClassName { get; }

    string StorePageURL { get; }

    IAndroidObject GetCurrentActivity();

    /// <summary>A class, whose static members are reached like the members of an object.</summary>
    IAndroidObject GetClass(string className);

    IAndroidObject CreateObject(string className);
}

/// <summary>A reference to an object or class on the Android side; it must be released.</summary>
public interface IAndroidObject : IDisposable
{
    void Call(string method, params object[] arguments);

    T Call<T>(string method, params object[] arguments);

    T GetField<T>(string name);
}
