namespace Vellum.Framework;

/// <summary>The key map through which one data object writes and reads its properties.</summary>
public sealed class SerializationHelper(VAbstractDataVO dataVO) : VAbstractDisposable
{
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
    public M DeserializeElement<M>(string key) => SerializationUtil.DeserializeElement<M>(key, Map);

    public M DeserializeElement<M>(string key, M defaultValue) =>
        SerializationUtil.DeserializeElement(key, defaultValue, Map);

    /// <summary>Null for anything but a JSON object.</summary>
    public M? DeserializeElementVO<M>(string key)
        where M : VAbstractDataVO, new() => SerializationUtil.DeserializeElementVO<M>(key, Map);

    public List<M> DeserializeList<M>(string key) => SerializationUtil.DeserializeList<M>(key, Map);

    public List<M> DeserializeListVO<M>(string key)
        where M : VAbstractDataVO, new() => SerializationUtil.DeserializeListVO<M>(key, Map);

    public Dictionary<string, M> DeserializeDictionary<M>(string key) =>
        SerializationUtil.DeserializeDictionary<M>(key, Map);

    public Dictionary<string, M> DeserializeDictionaryVO<M>(string key)
        where M : VAbstractDataVO, new() => SerializationUtil.DeserializeDictionaryVO<M>(key, Map);

    protected override void DisposeSelf()
    {
        m_SerializeHelper = null;
        base.DisposeSelf();
    }
}
