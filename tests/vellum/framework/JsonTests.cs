/*
 * Holds the JSON writer, the lenient reader and the data objects built on them to exact results.
 * Json converts between text and plain dictionaries, lists and values; SerializationUtil fills a
 * VAbstractDataVO, whose two overrides in SampleVO name the keys to write and read. The reader
 * fails in two ways: some malformed text yields null, while other text, such as an empty one,
 * throws a FormatException.
 */
namespace Vellum.Tests.Framework;

public sealed class JsonTests
{
    public static TheoryData<object?, string> Written =>
        new()
        {
            {
                new Dictionary<string, object?>
                {
                    ["b"] = new List<object?> { 1, 2.5, null },
                    ["a"] = true,
                },
                """{"b":[1,2.5,null],"a":true}"""
            },
            { "A\né/\"\u001f", """ "A\n\u00e9/\"\u001f" """.Trim() },
            { 0.1f, "0.1" },
            { 1f / 3, "0.333333343" },
            { 0.00001f, "1E-05" },
            { 16777216f, "16777216" },
            { 1e20f, "1E+20" },
            { 0.1 + 0.2, "0.30000000000000004" },
            { DayOfWeek.Monday, "\"Monday\"" },
        };

    [Theory]
    [MemberData(nameof(Written), DisableDiscoveryEnumeration = true)]
    public void Values_are_written_exactly_as_stored_files_hold_them(object? value, string text) =>
        Assert.Equal(text, Json.Serialize(value));

    /// <summary>
    /// A repeated key takes the last value but keeps its first place. Reading stops at a NUL.
    /// Numbers that make no sense, such as "-" or "1-2", or that are too large become 0. An unknown
    /// escape is dropped with its letter and an unclosed string is accepted, but a misspelt word, a
    /// wrong separator or a leading byte order mark turns the whole result into null.
    /// </summary>
    [Theory]
    [InlineData("""{,"a":1 "b":[1,,2],"a":3,}""", """{"a":3,"b":[1,2]}""")]
    [InlineData("{\"a\":null}\0\0junk", """{"a":null}""")]
    [InlineData("[-,1-2,007,1e3,99999999999999999999]", "[0,0,7,1000,0]")]
    [InlineData("\"a\\qb\\u00E9", "\"ab\\u00e9\"")]
    [InlineData("""{"a":[tru]}""", "null")]
    [InlineData("""["\u00G9"]""", "null")]
    [InlineData("[1:2]", "null")]
    [InlineData("{\"a\":1 ", "null")]
    [InlineData("\uFEFF{}", "null")]
    public void Reading_forgives_commas_and_numbers_but_not_structure(string text, string meaning) =>
        Assert.Equal(meaning, Json.Serialize(Json.Deserialize(text)));

    [Fact]
    public void Text_that_breaks_off_or_nests_without_end_is_an_error_that_can_be_caught()
    {
        // The unclosed object throws here, though with a space after it the same text reads as
        // null above. The run of brackets must end in an exception too, since .NET can't catch a
        // stack overflow.
        foreach (string text in new[] { "", "{\"a\":1", "\"\\u00", new string('[', 100_000) })
            Assert.Throws<FormatException>(() => Json.Deserialize(text));
    }

    [Fact]
    public void A_data_object_survives_a_round_trip_through_the_cipher()
    {
        const string TEXT =
            """{"Count":7,"Day":"Friday","Children":[{"Count":3,"Day":"Sunday","Children":[],"Weights":{}},null],"Weights":{"z":0.5,"a":2}}""";
        byte[] key = AESHasher.GetHashKey("pass phrase", "eight by");

        var read = SerializationUtil.DeserializeFromJSONString<SampleVO>(
            AESHasher.Decrypt(key, AESHasher.Encrypt(key, TEXT))
        );

        Assert.Equal(TEXT, read.Serialization.SerializeToJSONString());
        read.Dispose();
        Assert.Equal("{}", read.Serialization.SerializeToJSONString());
    }

    /// <summary>
    /// 4.5 becomes 4 and 5.5 becomes 6. A list given as text and a map given as null both read as
    /// empty, and an absent Count falls back to 3.
    /// </summary>
    [Theory]
    [InlineData("""{"Count":4.5,"Children":"none","Weights":null}""", 4)]
    [InlineData("""{"Count":5.5}""", 6)]
    [InlineData("{}", 3)]
    public void Halves_round_to_even_and_what_is_absent_reads_as_its_default(string text, int count)
    {
        var read = SerializationUtil.DeserializeFromJSONString<SampleVO>(text);
        Assert.Equal((count, 0, 0), (read.Count, read.Children.Count, read.Weights.Count));
    }

    /// <summary>
    /// A null Count fails although an absent one doesn't, 2147483648 is one more than an int holds,
    /// and names of days must match in case.
    /// </summary>
    [Theory]
    [InlineData("""{"Count":null}""")]
    [InlineData("""{"Count":2147483648}""")]
    [InlineData("""{"Day":"friday"}""")]
    [InlineData("[]")]
    public void A_value_of_the_wrong_kind_fails_the_read(string text) =>
        Assert.ThrowsAny<Exception>(() => SerializationUtil.DeserializeFromJSONString<SampleVO>(text));

    [Fact]
    public void An_observer_hears_every_key_asked_of_every_nested_object_and_the_read_is_unchanged()
    {
        const string TEXT = """{"Count":7,"Day":"Friday","Children":[{"Stray":1}],"Weights":{"a":2}}""";
        var observer = new KeyLog();

        SampleVO read;
        using (SerializationHelper.Observe(observer))
            read = SerializationUtil.DeserializeFromJSONString<SampleVO>(TEXT);
        // With the observer's scope closed, this second read must add nothing to Heard.
        SerializationUtil.DeserializeFromJSONString<SampleVO>(TEXT);

        string[] keys =
        [
            "Count ELEMENT_OR_DEFAULT Int32",
            "Day ELEMENT DayOfWeek",
            "Children LIST_OF_OBJECTS SampleVO",
            "Weights MAP Single",
        ];
        // The child is read while the parent is still at "Children", so its four keys come before
        // the parent's "Weights". They are heard although the child's text holds none of them.
        Assert.Equal([.. keys[..3], .. keys.Select(line => "  " + line), keys[3]], observer.Heard);
        Assert.Equal((7, DayOfWeek.Friday, 3), (read.Count, read.Day, read.Children[0].Count));
    }

    private sealed class KeyLog : IKeyReadObserver
    {
        private readonly List<Dictionary<string, object?>> m_Maps = [];

        public List<string> Heard { get; } = [];

        public void OnRead(
            VAbstractDataVO reader,
            Dictionary<string, object?> map,
            string key,
            KeyReadEnum read,
            Type type
        )
        {
            // The order in which maps are first seen serves as their depth, which is right for a
            // text with a single child.
            if (!m_Maps.Contains(map))
                m_Maps.Add(map);
            Heard.Add($"{new string(' ', 2 * m_Maps.IndexOf(map))}{key} {read} {type.Name}");
        }
    }

    private sealed class SampleVO : VAbstractDataVO
    {
        public int Count;
        public DayOfWeek Day;
        public List<SampleVO> Children = [];
        public Dictionary<string, float> Weights = [];

        protected override void SerializeProperties()
        {
            Serialization.SerializeElement("Count", Count);
            Serialization.SerializeElement("Day", Day);
            Serialization.SerializeListVO("Children", Children);
            Serialization.SerializeDictionary("Weights", Weights);
        }

        protected override void DeserializeProperties()
        {
            Count = Serialization.DeserializeElement("Count", 3);
            Day = Serialization.DeserializeElement<DayOfWeek>("Day");
            Children = Serialization.DeserializeListVO<SampleVO>("Children");
            Weights = Serialization.DeserializeDictionary<float>("Weights");
        }
    }
}
