namespace Vellum.Framework;

/// <summary>The key map through which one data object writes and reads its properties.</summary>
public sealed class SerializationHelper(VAbstractDataVO dataVO) : VAbstractDisposable
{
    [ThreadStatic]
    private static IKeyReadObserver? s_Observer;

    private Dictionary<string, object?>? m_SerializeHelper;

    private Dictionary<string, object?> Map =>
        m_SerializeHelper
        ?? throw new FormatException($"There is no JSON object to read a {dataVO.GetType().Name} from.");

    public Dictionary<string, object?> SerializeToDictionary()
    {
        var map = m_SerializeHelper = [];
        if (!dataVO.IsDisposed)
            dataVO.WriteProperties();
        return map;
    }

    public string SerializeToJSONString() => Json.Serialize(SerializeToDictionary());

    public void DeserializeFromDictionary(Dictionary<string, object?>? map)
    {
        m_SerializeHelper = map;
        dataVO.ReadProperties();
    }

    public void DeserializeFromJSONString(string? text) =>
        DeserializeFromDictionary(SerializationUtil.DeserializeFromJSONString(text));

    public void SerializeElement<M>(string key, M value) => SerializationUtil.SerializeElement(key, value, Map);

    public void SerializeElementVO<M>(string key, M? value)
        where M : VAbstractDataVO => SerializationUtil.SerializeElementVO(key, value, Map);

    public void SerializeList<M>(string key, List<M>? values) => SerializationUtil.SerializeList(key, values, Map);

    public void SerializeListVO<M>(string key, IEnumerable<M>? values)
        where M : VAbstractDataVO? => SerializationUtil.SerializeListVO(key, values, Map);

    public void SerializeDictionary<M>(string key, Dictionary<string, M>? values) =>
        SerializationUtil.SerializeDictionary(key, values, Map);

    public void SerializeDictionaryVO<M>(string key, Dictionary<string, M>? values)
        where M : VAbstractDataVO? => SerializationUtil.SerializeDictionaryVO(key, values, Map);

    /// <summary>An absent key reads as the zero value of <typeparamref name="M"/>, which for a string is null.</summary>
    public M DeserializeElement<M>(string key) =>
        SerializationUtil.DeserializeElement<M>(key, Observed(key, KeyReadEnum.ELEMENT, typeof(M)));

    public M DeserializeElement<M>(string key, M defaultValue) =>
        SerializationUtil.DeserializeElement(
            key,
            defaultValue,
            Observed(key, KeyReadEnum.ELEMENT_OR_DEFAULT, typeof(M))
        );

    /// <summary>Null for anything but a JSON object.</summary>
    public M? DeserializeElementVO<M>(string key)
        where M : VAbstractDataVO, new() =>
        SerializationUtil.DeserializeElementVO<M>(key, Observed(key, KeyReadEnum.OBJECT, typeof(M)));

    public List<M> DeserializeList<M>(string key) =>
        SerializationUtil.DeserializeList<M>(key, Observed(key, KeyReadEnum.LIST, typeof(M)));

    public List<M> DeserializeListVO<M>(string key)
        where M : VAbstractDataVO, new() =>
        SerializationUtil.DeserializeListVO<M>(key, Observed(key, KeyReadEnum.LIST_OF_OBJECTS, typeof(M)));

    public Dictionary<string, M> DeserializeDictionary<M>(string key) =>
        SerializationUtil.DeserializeDictionary<M>(key, Observed(key, KeyReadEnum.MAP, typeof(M)));

    public Dictionary<string, M> DeserializeDictionaryVO<M>(string key)
        where M : VAbstractDataVO, new() =>
        SerializationUtil.DeserializeDictionaryVO<M>(key, Observed(key, KeyReadEnum.MAP_OF_OBJECTS, typeof(M)));

    /// <summary>Lets the observer hear every key that is read on this thread until the scope is disposed.</summary>
    public static IDisposable Observe(IKeyReadObserver observer)
    {
        var outer = s_Observer;
        s_Observer = observer;
        return new Scope(() => s_Observer = outer);
    }

    private Dictionary<string, object?> Observed(string key, KeyReadEnum read, Type valueType)
    {
        var map = Map;
        s_Observer?.OnRead(dataVO, map, key, read, valueType);
        return map;
    }

    protected override void DisposeSelf()
    {
        m_SerializeHelper = null;
        base.DisposeSelf();
    }

    private sealed class Scope(Action end) : IDisposable
    {
        public void Dispose() => end();
    }
}
