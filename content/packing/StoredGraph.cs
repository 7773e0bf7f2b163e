/*
 * Walks breadth first from the roots through fields, components, children and collections, and
 * yields each object as it leaves the queue; collections are walked through but not yielded
 * themselves.
 */
using System.Collections;

namespace Corvane.Pallor.Content.Packing;

/// <summary>Walks what a bundle would store.</summary>
public static class StoredGraph
{
    /// <summary>Every engine object and plain data object that the roots lead to, each once.</summary>
    public static IEnumerable<object> Reach(IEnumerable<object> roots)
    {
        // Compares by reference, so objects that are equal but distinct both count, and cycles
        // come to an end.
        HashSet<object> seen = new(ReferenceEqualityComparer.Instance);
        Queue<object?> waiting = new(roots);
        while (waiting.TryDequeue(out object? value))
        {
            if (
                value is null or string
                || StoredFields.IsFlat(value.GetType().GetElementType() ?? value.GetType())
                || !seen.Add(value)
            )
                continue;

            foreach (object? next in Neighbours(value))
                waiting.Enqueue(next);
            if (value is not IEnumerable)
                yield return value;
        }
    }

    /// <summary>
    /// A component also leads to its scene object, so a single component as root reaches its
    /// siblings and the template below it. Of a dictionary only the values are followed.
    /// </summary>
    private static IEnumerable Neighbours(object value) =>
        value switch
        {
            SceneObject node => node.Components.Concat<object>(
                node.Transform.Children.Select(child => child.SceneObject)
            ),
            IDictionary map => map.Values,
            IEnumerable items => items,
            _ => StoredFields
                .Of(value.GetType())
                .Select(field => field.GetValue(value))
                .Append((value as Component)?.SceneObject),
        };
}
