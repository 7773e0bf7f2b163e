/*
 * Goes through every catalogued asset and the components and assets reachable from it, and reports
 * stored fields that are null although their declaration forbids it. Run selects the owners and
 * fields, and IsUnset decides by reading the nullable annotations through reflection. Scene
 * objects must also be inactive roots.
 */
using System.Reflection;

namespace Corvane.Pallor.Content.Packing;

/// <summary>A stored reference that is not declared nullable must be set.</summary>
internal sealed class RequiredReferencesCheck : IContentCheck
{
    private readonly NullabilityInfoContext m_Nullability = new();

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        foreach (var (key, asset) in catalogue.AllAssets)
        {
            if (asset is SceneObject root)
                problems.Require(
                    root.Transform.Parent is null && !root.ActiveInHierarchy,
                    key,
                    "is not the root of a template"
                );

            foreach (object owner in StoredGraph.Reach([asset]).Where(found => found is Component or Asset))
            foreach (var field in StoredFields.Of(owner.GetType()).Where(field => IsUnset(field, owner)))
                problems.Add(
                    key,
                    $"{owner.GetType().Name}.{field.Name} is not set on \"{((EngineObject)owner).Name}\""
                );
        }
    }

    /// <summary>
    /// Value types cannot be null and are passed over. A list is at fault when it holds a null
    /// although its element type, taken from the array or the first generic argument, is declared
    /// non-nullable: List&lt;Sprite&gt; with a gap fails, List&lt;Sprite?&gt; passes.
    /// </summary>
    private bool IsUnset(FieldInfo field, object owner) =>
        !field.FieldType.IsValueType
        && field.GetValue(owner) switch
        {
            null => m_Nullability.Create(field).ReadState == NullabilityState.NotNull,
            IEnumerable<EngineObject?> items when items.Contains(null) && m_Nullability.Create(field) is var list => (
                list.ElementType ?? list.GenericTypeArguments[0]
            ).ReadState == NullabilityState.NotNull,
            _ => false,
        };
}
