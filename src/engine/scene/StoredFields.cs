using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Corvane.Engine.Scenes;

/// <summary>
/// The one rule for what clones copy and bundles store. Of an engine object: its public writable fields and those
/// marked <see cref="StoredAttribute"/>. Of plain data inside it: every field. Never a delegate.
/// </summary>
public static class StoredFields
{
    private const BindingFlags OWN_FIELDS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_Fields = new();
    private static readonly ConcurrentDictionary<Type, bool> s_IsFlat = new();

    public static FieldInfo[] Of(Type type) => s_Fields.GetOrAdd(type, Find);

    /// <summary>Whether a type is a value with no references inside, so that its bytes are the whole of it.</summary>
    public static bool IsFlat(Type type) =>
        s_IsFlat.GetOrAdd(
            type,
            static t =>
                t.IsPrimitive
                || t.IsEnum
                || t.IsValueType && t.GetFields(OWN_FIELDS).All(field => IsFlat(field.FieldType))
        );

    /// <summary>Makes an object whose stored fields are about to be filled.</summary>
    public static object CreateBlank(Type type) =>
        type.GetConstructor(OWN_FIELDS, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);

    private static FieldInfo[] Find(Type type)
    {
        bool isPlainData = !type.IsAssignableTo(typeof(EngineObject));
        var own = type.GetFields(OWN_FIELDS)
            .Where(field => !field.FieldType.IsAssignableTo(typeof(Delegate)))
            .Where(field =>
                isPlainData
                || field is { IsPublic: true, IsInitOnly: false }
                || field.IsDefined(typeof(StoredAttribute))
            )
            .OrderBy(field => field.Name, StringComparer.Ordinal);
        return type.BaseType is { } parent ? [.. Of(parent), .. own] : [.. own];
    }
}
