/*
 * Walks the graph behind a set of assets and writes it depth first into a memory stream, which
 * BundleFormat then compresses and signs with a digest. Write starts the walk; WriteValue sorts
 * values into flat, null, engine object or other, and WriteContents calls it again for what lies
 * inside. Types and engine objects get a number where they first appear and are written as that
 * number afterwards. BundleReader counts along without being told the numbers, so any change to
 * the order of writes or of numbering needs the same change there. One instance serves one bundle.
 */
using System.Collections;
using static Corvane.Engine.Bundles.BundleFormat;

namespace Corvane.Engine.Bundles;

/// <summary>Turns assets and templates, with all that they refer to, into a bundle's bytes.</summary>
public sealed class BundleWriter
{
    private readonly BinaryWriter m_Out = new(new MemoryStream());
    /// <summary>
    /// Numbers types in the order in which WriteType finishes them, which BundleReader's list of
    /// types repeats.
    /// </summary>
    private readonly Dictionary<Type, int> m_Types = [];
    /// <summary>
    /// Numbers assets, nodes and components in one shared sequence. Built-in resources get no
    /// number, and their path is written at each reference.
    /// </summary>
    private readonly Dictionary<EngineObject, int> m_Objects = [];
    private readonly IReadOnlyDictionary<EngineObject, string> m_BuiltIn;

    private BundleWriter(IReadOnlyDictionary<EngineObject, string> builtIn) => m_BuiltIn = builtIn;

    /// <param name="assets">What can be loaded from the bundle, by path.</param>
    /// <param name="builtIn">Built-in resources and their paths: these are referred to, not stored again.</param>
    public static byte[] Write(
        IReadOnlyCollection<KeyValuePair<string, EngineObject>> assets,
        IReadOnlyDictionary<EngineObject, string>? builtIn = null
    )
    {
        var writer = new BundleWriter(builtIn ?? new Dictionary<EngineObject, string>());
        writer.m_Out.Write(assets.Count);
        foreach (var (path, asset) in assets)
        {
            writer.m_Out.Write(path);
            try
            {
                writer.WriteValue(asset, typeof(EngineObject));
            }
            catch (InvalidDataException exception)
            {
                // Adds the path of the asset being written, as the inner message names only the
                // type or object that failed.
                throw new InvalidDataException($"{path}: {exception.Message}", exception);
            }
        }

        var payload = (MemoryStream)writer.m_Out.BaseStream;
        // GetBuffer returns the stream's whole buffer, which may be longer than what was written,
        // so it is cut to the length.
        return Pack(payload.GetBuffer().AsSpan(0, (int)payload.Length));
    }

    private void WriteValue(object? value, Type declared)
    {
        // The declared type alone decides whether a tag is written, as the reader knows nothing
        // else at this point. A one-element array gives access to the value's raw bytes.
        if (StoredFields.IsFlat(declared))
        {
            var box = Array.CreateInstance(declared, 1);
            box.SetValue(value, 0);
            m_Out.Write(BytesOf(box));
        }
        else if (value is null)
            m_Out.Write((byte)ValueEnum.NULL);
        else if (value is EngineObject engineObject)
            WriteEngineObject(engineObject);
        else
        {
            // A collection expression may leave a type of the compiler's own behind an interface.
            if (
                declared is { IsInterface: true, IsGenericType: true }
                && value is IEnumerable items and not (Array or IDictionary)
            )
                value = ToArray(items, declared.GenericTypeArguments[0]);
            // Only engine objects are numbered: a list or string that two fields share is stored
            // twice and comes back as two objects. The runtime type is written because the
            // declared one may be a base type or an interface.
            m_Out.Write((byte)ValueEnum.NEW);
            WriteType(value.GetType());
            WriteContents(value);
        }
    }

    private static Array ToArray(IEnumerable items, Type elementType)
    {
        // Boxes the items first, since Array.Copy can unbox them into the typed array: 1, 2, 3
        // behind an IReadOnlyList<int> end up in an int[3].
        object?[] source = [.. items];
        var array = Array.CreateInstance(elementType, source.Length);
        Array.Copy(source, array, source.Length);
        return array;
    }

    private void WriteEngineObject(EngineObject value)
    {
        if (m_Objects.TryGetValue(value, out int index))
        {
            m_Out.Write((byte)ValueEnum.KNOWN);
            m_Out.Write7BitEncodedInt(index);
        }
        else if (m_BuiltIn.TryGetValue(value, out string? path))
        {
            m_Out.Write((byte)ValueEnum.BUILT_IN);
            m_Out.Write(path);
        }
        else if (value is Asset)
        {
            // Numbered before its contents are written, so a reference back to it from within
            // becomes a KNOWN index and the recursion ends.
            m_Objects.Add(value, m_Objects.Count);
            m_Out.Write((byte)ValueEnum.NEW);
            WriteType(value.GetType());
            WriteContents(value);
        }
        else
        {
            // Any part of a tree brings the whole tree with it.
            if (value.IsDestroyed)
                throw new InvalidDataException($"{value} is destroyed but still referred to.");
            var transform = value is Component component ? component.Transform : ((SceneObject)value).Transform;
            List<Component> components = [];
            m_Out.Write((byte)ValueEnum.TREE);
            // Numbers the whole tree before any field is written. A field that points to another
            // part of the tree then becomes an index and does not start the tree again.
            WriteStructure(transform.Root.SceneObject, components);
            components.ForEach(WriteContents);
            // Tells the reader which part was meant: with a root numbered 0, its two components 1
            // and 2 and a child 3, a reference to the child ends in 3.
            m_Out.Write7BitEncodedInt(m_Objects[value]);
        }
    }

    private void WriteStructure(SceneObject node, List<Component> components)
    {
        m_Objects.Add(node, m_Objects.Count);
        m_Out.Write(node.Name);
        m_Out.Write(node.ActiveSelf);
        m_Out.Write(node.Tag);
        m_Out.Write((byte)node.Layer);
        m_Out.Write7BitEncodedInt(node.Components.Count);
        // The order of the components matters, as the reader creates the node from the first type
        // and adds the others to it.
        foreach (var component in node.Components)
        {
            m_Objects.Add(component, m_Objects.Count);
            components.Add(component);
            WriteType(component.GetType());
        }

        m_Out.Write7BitEncodedInt(node.Transform.ChildCount);
        foreach (var child in node.Transform.Children)
            WriteStructure(child.SceneObject, components);
    }

    private void WriteContents(object value)
    {
        var type = value.GetType();
        // The order of the cases matters: arrays are also ILists, so flat ones must be caught
        // earlier to be written as one block.
        switch (value)
        {
            case string text:
                m_Out.Write(text);
                break;
            case ValueType when StoredFields.IsFlat(type):
                // Goes straight to the flat branch of WriteValue, which adds the bytes and no tag.
                WriteValue(value, type);
                break;
            case Array array when StoredFields.IsFlat(type.GetElementType()!):
                m_Out.Write7BitEncodedInt(array.Length);
                m_Out.Write(BytesOf(array));
                break;
            case IList list:
                m_Out.Write7BitEncodedInt(list.Count);
                // The element type, not the item's own, is passed as declared, so flat items go
                // without a tag while others carry one.
                foreach (object? item in list)
                    WriteValue(item, type.GetElementType() ?? type.GenericTypeArguments[0]);
                break;
            case IDictionary map:
                m_Out.Write7BitEncodedInt(map.Count);
                foreach (DictionaryEntry entry in map)
                {
                    WriteValue(entry.Key, type.GenericTypeArguments[0]);
                    WriteValue(entry.Value, type.GenericTypeArguments[1]);
                }
                break;
            default:
                // Neither names nor a count are written; the reader relies on StoredFields giving
                // the same fields in the same order.
                foreach (var field in StoredFields.Of(type))
                    WriteValue(field.GetValue(value), field.FieldType);
                break;
        }
    }

    private void WriteType(Type type)
    {
        if (m_Types.TryGetValue(type, out int index))
        {
            m_Out.Write((byte)TypeEnum.KNOWN);
            m_Out.Write7BitEncodedInt(index);
            return;
        }

        if (type.IsSZArray)
        {
            m_Out.Write((byte)TypeEnum.ARRAY);
            WriteType(type.GetElementType()!);
        }
        else if (type.IsConstructedGenericType)
        {
            m_Out.Write((byte)TypeEnum.GENERIC);
            WriteType(type.GetGenericTypeDefinition());
            foreach (var argument in type.GenericTypeArguments)
                WriteType(argument);
        }
        else
        {
            m_Out.Write((byte)TypeEnum.NAMED);
            // Find throws for a type that bundles may not hold, so the failure shows while writing
            // and not when the bundle is loaded.
            m_Out.Write(StoredTypes.Find(type.FullName!).FullName!);
            m_Out.Write(StoredTypes.LayoutOf(type));
        }

        // Added after its parts, as in the reader: a first List<string> makes List<> 0, string 1
        // and itself 2.
        m_Types.Add(type, m_Types.Count);
    }
}
