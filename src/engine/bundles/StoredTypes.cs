using System.Reflection;

namespace Corvane.Engine.Bundles;

/// <summary>The types that a bundle may name. Bundles are downloaded, so they can create nothing else.</summary>
public static class StoredTypes
{
    private static readonly List<Assembly> s_Assemblies = [typeof(StoredTypes).Assembly];

    private static readonly Dictionary<string, Type> s_Basics = new[]
    {
        typeof(string),
        typeof(bool),
        typeof(byte),
        typeof(short),
        typeof(ushort),
        typeof(int),
        typeof(uint),
        typeof(long),
        typeof(float),
        typeof(double),
        typeof(Vector2),
        typeof(Vector3),
        typeof(Vector4),
        typeof(Quaternion),
        typeof(Matrix4x4),
        typeof(List<>),
        typeof(Dictionary<,>),
        typeof(Nullable<>),
        typeof(ValueTuple<,>),
        typeof(ValueTuple<,,>),
    }.ToDictionary(type => type.FullName!);

    /// <summary>Lets bundles hold an assembly's components and assets, and the plain data that their fields declare.</summary>
    public static void Register(Assembly assembly)
    {
        if (!s_Assemblies.Contains(assembly))
            s_Assemblies.Add(assembly);
    }

    internal static Type Find(string name) =>
        s_Basics.GetValueOrDefault(name)
        ?? s_Assemblies
            .Select(assembly => assembly.GetType(name))
            .FirstOrDefault(type => type?.FullName == name && !type.IsConstructedGenericType && !type.IsArray)
        ?? throw new InvalidDataException($"A bundle cannot hold the type {name}.");

    /// <summary>Changes when the type's stored fields do, so that a bundle from another build is refused, not misread.</summary>
    internal static uint LayoutOf(Type type)
    {
        bool isOurs = s_Assemblies.Contains(type.Assembly) && !type.IsArray;
        uint hash = 0;
        foreach (var field in isOurs ? StoredFields.Of(type) : [])
        foreach (char letter in field.Name + field.FieldType.Name)
            hash = hash * 31 + letter;
        return hash;
    }
}
