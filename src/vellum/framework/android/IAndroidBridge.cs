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
