/*
 * Copies a tree in two passes that share one map from originals to copies. The first pass builds
 * the objects with their components and enters them in the map; the second fills the stored
 * fields, where CopyValue shares, looks up or copies each value. The map must be complete before
 * fields are filled, or a reference to a later part of the tree would still lead to the original.
 */
using System.Collections;

namespace Corvane.Engine.Scenes;

/// <summary>Copies a tree of scene objects. References into the tree lead to the copy; assets stay shared.</summary>
internal sealed class TreeCloner
{
    private readonly Dictionary<object, object> m_Copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> m_Originals = [];

    /// <summary>Returns the copy as a template: outside the scene, with no hook run.</summary>
    public static SceneObject Clone(SceneObject root)
    {
        var cloner = new TreeCloner();
        var copy = cloner.CopyStructure(root, null);
        foreach (var component in cloner.m_Originals)
            cloner.CopyFields(component, cloner.m_Copies[component]);
        return copy;
    }

    private SceneObject CopyStructure(SceneObject original, Transform? parent)
    {
        var copy = SceneObject.CreateBlank(original.Name, original.Transform.GetType(), parent, original.ActiveSelf);
        copy.Tag = original.Tag;
        copy.Layer = original.Layer;
        m_Copies[original] = copy;
        foreach (var component in original.Components)
        {
            // The new object already has its transform, so that one is paired with the original
            // and not added again.
            m_Copies[component] = component is Transform ? copy.Transform : copy.AddComponent(component.GetType());
            m_Originals.Add(component);
        }

        foreach (var child in original.Transform.Children)
            CopyStructure(child.SceneObject, copy.Transform);
        return copy;
    }

    /// <summary>
    /// A struct comes here boxed and is filled inside its box, so callers must use the returned
    /// object.
    /// </summary>
    private object CopyFields(object original, object copy)
    {
        foreach (var field in StoredFields.Of(original.GetType()))
            field.SetValue(copy, CopyValue(field.GetValue(original)));
        return copy;
    }

    private object? CopyValue(object? value)
    {
        if (value is null or string or Asset || StoredFields.IsFlat(value.GetType()))
            return value;
        if (m_Copies.TryGetValue(value, out object? known))
            return known;

        var type = value.GetType();
        switch (value)
        {
            // It is not in the map, so it lies outside the tree and both sides refer to it.
            case EngineObject:
                return value;
            case Array array:
                var items = (Array)array.Clone();
                // Array.Clone has already copied flat elements whole; others still lead to the
                // originals.
                if (!StoredFields.IsFlat(type.GetElementType()!))
                    for (int i = 0; i < items.Length; i++)
                        items.SetValue(CopyValue(array.GetValue(i)), i);
                return items;
            case IList list:
                var listCopy = (IList)Activator.CreateInstance(type)!;
                foreach (object? item in list)
                    listCopy.Add(CopyValue(item));
                return listCopy;
            case IDictionary map:
                var mapCopy = (IDictionary)Activator.CreateInstance(type)!;
                foreach (DictionaryEntry entry in map)
                    mapCopy.Add(CopyValue(entry.Key)!, CopyValue(entry.Value));
                return mapCopy;
            default:
                // The blank enters the map before its fields are filled, so an object that leads
                // back to itself finds its copy instead of recursing without end.
                return CopyFields(value, m_Copies[value] = StoredFields.CreateBlank(type));
        }
    }
}
