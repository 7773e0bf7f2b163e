/*
 * Turns JSON text into plain values: dictionaries, lists, strings, long or double numbers,
 * booleans and null. NextToken looks at the next character and names what follows, ParseByToken
 * picks the matching method, and objects and arrays come back to it for their contents; they all
 * move one shared reading position. Bad structure gives null, which discards the enclosing objects
 * and arrays as well, whereas text that breaks off or nests too deeply can throw a
 * FormatException. The position is never reset, so a parser serves for one reading.
 */
using System.Globalization;
using System.Text;

namespace Vellum.Framework;

public static partial class Json
{
    /// <summary>A lenient JSON reader: commas are optional, and a number that cannot be read is 0.</summary>
    private sealed class Parser(string json)
    {
        private const string WORD_BREAK = "{}[],:\"";
        private const int ESCAPE_DIGITS = 4;
        private const int MAX_DEPTH = 512;

        private int m_Position;
        private int m_Depth;

        private enum TOKEN
        {
            NONE,
            CURLY_OPEN,
            CURLY_CLOSE,
            SQUARED_OPEN,
            SQUARED_CLOSE,
            COLON,
            COMMA,
            STRING,
            NUMBER,
            TRUE,
            FALSE,
            NULL,
        }

        private bool IsAtEnd => m_Position >= json.Length;

        public object? ParseValue() => ParseByToken(NextToken());

        private object? ParseByToken(TOKEN token) =>
            token switch
            {
                TOKEN.STRING => ParseString(),
                TOKEN.NUMBER => ParseNumber(),
                TOKEN.TRUE => true,
                TOKEN.FALSE => false,
                TOKEN.CURLY_OPEN or TOKEN.SQUARED_OPEN => ParseNested(token),
                _ => null,
            };

        /// <summary>
        /// Each level counts one, so 512 nested brackets are read and the 513th throws.
        /// </summary>
        private object? ParseNested(TOKEN token)
        {
            // Running out of stack could not be caught by the caller, as every other bad text can.
            if (++m_Depth > MAX_DEPTH)
                throw new FormatException("The JSON text is nested too deeply.");
            object? value = token == TOKEN.CURLY_OPEN ? ParseObject() : ParseArray();
            m_Depth--;
            return value;
        }

        /// <summary>
        /// ParseByToken gives null both for the word null and for text it cannot read. The token
        /// tells the two apart, so null is a valid entry but a broken value is not.
        /// </summary>
        private bool TryParse(TOKEN token, out object? value) =>
            (value = ParseByToken(token)) is not null || token == TOKEN.NULL;

        private Dictionary<string, object?>? ParseObject()
        {
            Dictionary<string, object?> map = [];
            while (true)
            {
                var token = NextToken();
                if (token == TOKEN.CURLY_CLOSE)
                    return map;
                if (token == TOKEN.COMMA)
                    continue;
                if (
                    token != TOKEN.STRING
                    || ParseString() is not { } key
                    || NextToken() != TOKEN.COLON
                    || !TryParse(NextToken(), out var value)
                )
                    return null;
                // A repeated key keeps its last value: {"a":1,"a":2} gives 2.
                map[key] = value;
            }
        }

        private List<object?>? ParseArray()
        {
            List<object?> list = [];
            while (true)
            {
                var token = NextToken();
                if (token == TOKEN.SQUARED_CLOSE)
                    return list;
                // Commas are skipped wherever they stand, so [1 2] and [1,,2] both give two
                // entries.
                if (token == TOKEN.COMMA)
                    continue;
                if (!TryParse(token, out var value))
                    return null;
                list.Add(value);
            }
        }

        /// <summary>
        /// Starts behind the opening quote, which NextToken has taken. Text that ends before the
        /// closing quote gives what has been read so far.
        /// </summary>
        private string? ParseString()
        {
            var text = new StringBuilder();
            while (!IsAtEnd)
            {
                var character = Take();
                if (character == '"')
                    break;
                if (character != '\\')
                    text.Append(character);
                else if (!IsAtEnd && !TryAppendEscape(text))
                    return null;
            }
            return text.ToString();
        }

        private bool TryAppendEscape(StringBuilder text)
        {
            var escape = Take();
            if (escape != 'u')
            {
                // The two tables match by position: the letter's index in one finds its character
                // in the other. An escape that is neither in the table nor a slash is dropped, and
                // reading goes on.
                var index = Serializer.ESCAPE_LETTERS.IndexOf(escape);
                if (index >= 0)
                    text.Append(Serializer.ESCAPED_CHARACTERS[index]);
                else if (escape == '/')
                    text.Append(escape);
                return true;
            }
            var start = m_Position;
            for (var i = 0; i < ESCAPE_DIGITS; i++)
            {
                if (!char.IsAsciiHexDigit(Take()))
                    return false;
            }
            text.Append(
                (char)int.Parse(json.AsSpan(start, ESCAPE_DIGITS), NumberStyles.HexNumber, CultureInfo.InvariantCulture)
            );
            return true;
        }

        private object ParseNumber()
        {
            var word = NextWord();
            // The notation decides the type: 12 becomes a long, 1.5 and 1e3 a double. A whole
            // number too large for a long gives 0.
            if (word.IndexOfAny(".Ee") < 0)
                return long.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out var whole) ? whole : 0L;
            return double.TryParse(word, NumberStyles.Any, CultureInfo.InvariantCulture, out var real) ? real : 0d;
        }

        private TOKEN NextToken()
        {
            while (char.IsWhiteSpace(Peek()))
            {
                m_Position++;
                // Blanks that run to the end give NONE, and so a null value, while an empty text
                // makes Peek throw.
                if (IsAtEnd)
                    return TOKEN.NONE;
            }
            // The digit or minus sign is not taken, because ParseNumber reads the word from its
            // start.
            if (Peek() is '-' or (>= '0' and <= '9'))
                return TOKEN.NUMBER;
            if (!WORD_BREAK.Contains(Peek()))
                return NextWord() switch
                {
                    "true" => TOKEN.TRUE,
                    "false" => TOKEN.FALSE,
                    "null" => TOKEN.NULL,
                    _ => TOKEN.NONE,
                };
            // Of the characters in WORD_BREAK, only the quote is left for the last case.
            return Take() switch
            {
                '{' => TOKEN.CURLY_OPEN,
                '}' => TOKEN.CURLY_CLOSE,
                '[' => TOKEN.SQUARED_OPEN,
                ']' => TOKEN.SQUARED_CLOSE,
                ',' => TOKEN.COMMA,
                ':' => TOKEN.COLON,
                _ => TOKEN.STRING,
            };
        }

        private ReadOnlySpan<char> NextWord()
        {
            var start = m_Position;
            while (!IsAtEnd && !char.IsWhiteSpace(Peek()) && !WORD_BREAK.Contains(Peek()))
                m_Position++;
            return json.AsSpan(start..m_Position);
        }

        private char Peek() => IsAtEnd ? throw new FormatException("The JSON text ends too soon.") : json[m_Position];

        private char Take()
        {
            var character = Peek();
            m_Position++;
            return character;
        }
    }
}
