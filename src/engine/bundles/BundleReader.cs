/*
 * Rebuilds a bundle's object graph in one forward pass over the unpacked payload. ReadAssets takes
 * pairs of path and value; ReadValue decides by the declared type and a tag byte what follows, and
 * comes back for the elements and fields inside. Engine objects and types are listed as they
 * appear, and later parts of the payload name them by index. The reads must therefore mirror
 * BundleWriter step by step, since an entry listed earlier or later on one side shifts the numbers
 * after it. An exception here makes AssetBundle return null.
 */
using System.Collections;
using static Corvane.Engine.Bundles.BundleFormat;

namespace Corvane.Engine.Bundles;

/// <summary>Rebuilds what a <see cref="BundleWriter"/> wrote. Trees come back as templates, so no hook runs.</summary>
internal sealed class BundleReader(Stream payload)
{
    private readonly BinaryReader m_In = new(payload);
    private readonly List<Type> m_Types = [];

    /// <summary>
    /// A position in this list is the index that a KNOWN value names. Built-in resources are not
    /// added, so AssetBundle.Unload, which destroys what is listed, leaves them alone.
    /// </summary>
    public List<EngineObject> Objects { get; } = [];

    public Dictionary<string, EngineObject> ReadAssets()
    {
        Dictionary<string, EngineObject> assets = new(StringComparer.OrdinalIgnoreCase);
        // Add throws for paths that differ only in case, such as "UI/Icon" and "ui/icon", which
        // refuses the whole bundle.
        for (int count = m_In.ReadInt32(); count > 0; count--)
            assets.Add(m_In.ReadString(), (EngineObject)ReadValue(typeof(EngineObject))!);
        return assets;
    }

    private object? ReadValue(Type declared)
    {
        // A flat type has no tag byte before it, so the declared type passed here must be the one
        // that the writer passed.
        if (StoredFields.IsFlat(declared))
            return ReadFlatArray(declared, 1).GetValue(0);

        switch ((ValueEnum)m_In.ReadByte())
        {
            case ValueEnum.NULL:
                return null;
            case ValueEnum.KNOWN:
                return Objects[m_In.Read7BitEncodedInt()];
            case ValueEnum.BUILT_IN:
                string path = m_In.ReadString();
                return BuiltInResources.Load<EngineObject>(path)
                    ?? throw new InvalidDataException($"There is no built-in resource {path}.");
            case ValueEnum.TREE:
                // Fields wait until the whole tree is listed, because a component may refer to one
                // that sits in a later child.
                List<Component> components = [];
                ReadStructure(null, components);
                foreach (var component in components)
                    ReadFields(component);
                // The index picks the part that was referred to, which may be a child or a
                // component and not the root.
                return Objects[m_In.Read7BitEncodedInt()];
            default:
                var type = ReadType();
                return type.IsAssignableTo(declared)
                    ? ReadNew(type)
                    : throw new InvalidDataException($"{type} is not a {declared}.");
        }
    }

    private object? ReadNew(Type type)
    {
        if (type == typeof(string))
            return m_In.ReadString();
        // Reached when a flat value sits behind a declared type that is not flat, such as object.
        // ReadValue then reads its bytes without a second tag.
        if (StoredFields.IsFlat(type))
            return ReadValue(type);
        if (type.GetElementType() is { } elementType)
        {
            int length = ReadCount();
            if (StoredFields.IsFlat(elementType))
                return ReadFlatArray(elementType, length);

            var array = Array.CreateInstance(elementType, length);
            for (int i = 0; i < length; i++)
                array.SetValue(ReadValue(elementType), i);
            return array;
        }

        object value = StoredFields.CreateBlank(type);
        switch (value)
        {
            case IList list:
                for (int count = ReadCount(); count > 0; count--)
                    list.Add(ReadValue(type.GenericTypeArguments[0]));
                break;
            case IDictionary map:
                for (int count = ReadCount(); count > 0; count--)
                    map.Add(ReadValue(type.GenericTypeArguments[0])!, ReadValue(type.GenericTypeArguments[1]));
                break;
            default:
                // Listed before its fields are read, so that a field can lead back to the asset
                // itself.
                if (value is Asset asset)
                    Objects.Add(asset);
                ReadFields(value);
                break;
        }

        return value;
    }

    private void ReadStructure(Transform? parent, List<Component> components)
    {
        var (name, isActive, tag, layer) = (m_In.ReadString(), m_In.ReadBoolean(), m_In.ReadString(), m_In.ReadByte());
        int componentCount = ReadCount();
        // The first stored type goes to CreateBlank, so the loop below starts at 1: of three
        // components, two are added there.
        var node = SceneObject.CreateBlank(name, ReadType(), parent, isActive);
        node.Tag = tag;
        node.Layer = layer;
        for (int i = 1; i < componentCount; i++)
            node.AddComponent(ReadType());

        // Node, components, then children is the writer's numbering: a root with two components
        // takes 0, 1 and 2, and its first child 3.
        Objects.Add(node);
        Objects.AddRange(node.Components);
        components.AddRange(node.Components);
        for (int count = ReadCount(); count > 0; count--)
            ReadStructure(node.Transform, components);
    }

    private void ReadFields(object value)
    {
        foreach (var field in StoredFields.Of(value.GetType()))
            field.SetValue(value, ReadValue(field.FieldType));
    }

    private Array ReadFlatArray(Type elementType, int length)
    {
        var array = Array.CreateInstance(elementType, length);
        // Bypasses m_In, which works because BinaryReader does not read ahead of what it returns.
        // Too few bytes left throws.
        payload.ReadExactly(BytesOf(array));
        return array;
    }

    /// <summary>
    /// An element takes at least one byte, so a larger count must be wrong and is refused before
    /// memory is set aside for it.
    /// </summary>
    private int ReadCount() =>
        m_In.Read7BitEncodedInt() is var count && count <= payload.Length
            ? count
            : throw new InvalidDataException("A count exceeds the bundle's size.");

    private Type ReadType()
    {
        Type type;
        switch ((TypeEnum)m_In.ReadByte())
        {
            case TypeEnum.KNOWN:
                return m_Types[m_In.Read7BitEncodedInt()];
            case TypeEnum.ARRAY:
                type = ReadType().MakeArrayType();
                break;
            case TypeEnum.GENERIC:
                var definition = ReadType();
                // The definition tells how many arguments follow, so no count is stored.
                type = definition.MakeGenericType(Array.ConvertAll(definition.GetGenericArguments(), _ => ReadType()));
                break;
            default:
                type = StoredTypes.Find(m_In.ReadString());
                // Fields are stored without names, so a type whose stored fields have changed must
                // be refused before any of them is read.
                if (m_In.ReadUInt32() != StoredTypes.LayoutOf(type))
                    throw new InvalidDataException($"The bundle was made for another version of {type.Name}.");
                break;
        }

        m_Types.Add(type);
        return type;
    }
}
