using System.Collections;
using System.Globalization;
using System.Text;

namespace Vellum.Framework;

public static partial class Json
{
    /// <summary>Writes a value tree as compact JSON in plain ASCII.</summary>
    private sealed class Serializer
    {
        public const string ESCAPED_CHARACTERS = "\"\\\b\t\n\f\r";
        public const string ESCAPE_LETTERS = "\"\\btnfr";

        private static readonly CultureInfo s_Invariant = CultureInfo.InvariantCulture;

        private readonly StringBuilder m_Builder = new();

        public static string Serialize(object? value)
        {
            var serializer = new Serializer();
            serializer.SerializeValue(value);
            return serializer.m_Builder.ToString();
        }

        // The default float text of .NET is not the one that stored files hold.
        private static string Format<T>(T number, string brief, string exact)
            where T : INumber<T>
        {
            var text = number.ToString(brief, s_Invariant);
            return T.Parse(text, s_Invariant) == number ? text : number.ToString(exact, s_Invariant);
        }

        private void SerializeValue(object? value)
        {
            switch (value)
            {
                case null:
                    m_Builder.Append("null");
                    break;
                case bool flag:
                    m_Builder.Append(flag ? "true" : "false");
                    break;
                case IList list:
                    SerializeList(list);
                    break;
                case IDictionary map:
                    SerializeMap(map);
                    break;
                case float single:
                    m_Builder.Append(Format(single, "G7", "G9"));
                    break;
                case double or decimal:
                    m_Builder.Append(Format(Convert.ToDouble(value, s_Invariant), "G15", "G17"));
                    break;
                case sbyte or byte or short or ushort or int or uint or long or ulong:
                    m_Builder.Append(Convert.ToString(value, s_Invariant));
                    break;
                default:
                    SerializeString(value.ToString());
                    break;
            }
        }

        private void SerializeList(IList list)
        {
            m_Builder.Append('[');
            for (var i = 0; i < list.Count; i++)
            {
                if (i > 0)
                    m_Builder.Append(',');
                SerializeValue(list[i]);
            }
            m_Builder.Append(']');
        }

        private void SerializeMap(IDictionary map)
        {
            m_Builder.Append('{');
            var separator = "";
            foreach (DictionaryEntry entry in map)
            {
                m_Builder.Append(separator);
                SerializeString(entry.Key.ToString());
                m_Builder.Append(':');
                SerializeValue(entry.Value);
                separator = ",";
            }
            m_Builder.Append('}');
        }

        private void SerializeString(ReadOnlySpan<char> text)
        {
            m_Builder.Append('"');
            foreach (var character in text)
            {
                var index = ESCAPED_CHARACTERS.IndexOf(character);
                if (index >= 0)
                    m_Builder.Append('\\').Append(ESCAPE_LETTERS[index]);
                else if (character is >= ' ' and <= '~')
                    m_Builder.Append(character);
                else
                    m_Builder.Append(s_Invariant, $"\\u{(int)character:x4}");
            }
            m_Builder.Append('"');
        }
    }
}
