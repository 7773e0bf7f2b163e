/*
 * Gives each call of Run its own static state by loading the isolated assemblies anew. The
 * function is carried into the new context, invoked there, and its result is carried back into the
 * context of the caller's types. Load and Crossing both rely on IsIsolated, so they agree on which
 * types get a twin and which are shared.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Corvane.Pallor.Playtest;

/// <summary>
/// Runs a function against a fresh copy of the game's assemblies, because the game keeps process-wide state. What
/// the function captures and returns is copied across; objects of shared types, such as the server, are passed as they are.
/// </summary>
internal sealed class Isolation : AssemblyLoadContext
{
    private const BindingFlags OWN_FIELDS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static T Run<T>(Func<T> function)
    {
        var inward = new Crossing(new Isolation());
        var twin = (Delegate)inward.Carry(function)!;
        // Invoked by reflection because the twin's type may not be the caller's Func<T>.
        // Exceptions come through unwrapped, but they are not carried: one of an isolated type
        // keeps the type of the inner context.
        object? result = twin.GetType()
            .GetMethod(nameof(function.Invoke))!
            .Invoke(twin, BindingFlags.DoNotWrapExceptions, null, null, null);
        return (T)new Crossing(GetLoadContext(typeof(Isolation).Assembly)!).Carry(result)!;
    }

    /// <summary>
    /// Null leaves the assembly to the default context, which makes its types the same on both
    /// sides.
    /// </summary>
    protected override Assembly? Load(AssemblyName name) =>
        IsIsolated(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll")) : null;

    private static bool IsIsolated(AssemblyName assembly) =>
        assembly.Name is { } name
        && (name == "Vellum" || name.StartsWith("Corvane.", StringComparison.Ordinal))
        && name is not ("Corvane.Pallor.Server" or "Corvane.Pallor.Contract");

    /// <summary>Rebuilds objects from the types of another load context.</summary>
    private sealed class Crossing(AssemblyLoadContext context)
    {
        private readonly Dictionary<object, object> m_Carried = new(ReferenceEqualityComparer.Instance);

        public object? Carry(object? value)
        {
            if (value is null)
                return null;
            if (m_Carried.TryGetValue(value, out object? known))
                return known;

            var type = Twin(value.GetType());
            // Must come before the test for equal types: a Func<bool> has the same type on both
            // sides, yet its method may belong to an isolated assembly and would run against the
            // old static state.
            if (value is Delegate function && IsIsolated(function.Method.Module.Assembly.GetName()))
                return Delegate.CreateDelegate(type, Carry(function.Target), Twin(function.Method));
            if (type == value.GetType())
                return value;
            if (value is Array items)
            {
                var array = Array.CreateInstanceFromArrayType(type, items.Length);
                for (int i = 0; i < items.Length; i++)
                    array.SetValue(Carry(items.GetValue(i)), i);
                return array;
            }

            // No constructor runs. The copy is registered before its fields are filled, so that an
            // object that refers back to itself finds its copy instead of recursing without end.
            object copy = m_Carried[value] = RuntimeHelpers.GetUninitializedObject(type);
            // Private fields of a base type are only listed on that type itself, hence the walk up
            // the levels.
            for (var level = value.GetType(); level is not null; level = level.BaseType)
                foreach (var field in level.GetFields(OWN_FIELDS))
                    Twin(level).GetField(field.Name, OWN_FIELDS)!.SetValue(copy, Carry(field.GetValue(value)));
            return copy;
        }

        private MethodInfo Twin(MethodInfo method)
        {
            // Both contexts load the same file, so the token picks out the same method even among
            // overloads.
            var twin = Twin(method.DeclaringType!)
                .GetMethods(OWN_FIELDS | BindingFlags.Static)
                .Single(candidate => candidate.MetadataToken == method.MetadataToken);
            return twin.IsGenericMethodDefinition
                ? twin.MakeGenericMethod(Array.ConvertAll(method.GetGenericArguments(), Twin))
                : twin;
        }

        /// <summary>
        /// Generic types are taken apart before the isolation test, since a shared definition can
        /// have isolated arguments: for an isolated A, List&lt;A&gt; becomes List of A's twin.
        /// </summary>
        private Type Twin(Type type) =>
            type.IsArray ? Twin(type.GetElementType()!).MakeArrayType()
            : type.IsConstructedGenericType
                ? Twin(type.GetGenericTypeDefinition())
                    .MakeGenericType(Array.ConvertAll(type.GenericTypeArguments, Twin))
            : IsIsolated(type.Assembly.GetName())
                ? context.LoadFromAssemblyName(type.Assembly.GetName()).GetType(type.FullName!, throwOnError: true)!
            : type;
    }
}
