using System.Buffers;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Corvane.Pallor.Contract;

/// <summary>
/// How requests and answers travel: JSON in the body of a POST, with every required member present and no nulls.
/// </summary>
public static class Wire
{
    public const string TICKET_HEADER = "X-Session-Ticket";
    public const string CONTENT_TYPE = "application/json";

    private static readonly JsonSerializerOptions s_Options = new(JsonSerializerDefaults.Web)
    {
        RespectRequiredConstructorParameters = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
    };

    public static byte[] Write<T>(T message) => JsonSerializer.SerializeToUtf8Bytes(message, s_Options);

    /// <summary>Null when the bytes are not a well-formed message of that type.</summary>
    public static T? Read<T>(ReadOnlySpan<byte> json)
        where T : class => Read<T>(new Utf8JsonReader(json));

    /// <inheritdoc cref="Read{T}(ReadOnlySpan{byte})"/>
    public static T? Read<T>(ReadOnlySequence<byte> json)
        where T : class => Read<T>(new Utf8JsonReader(json));

    private static T? Read<T>(Utf8JsonReader reader)
        where T : class
    {
        try
        {
            // A copy looks the message over first, since a reader goes only forward.
            var scan = reader;
            while (scan.Read())
            {
                if (scan.TokenType == JsonTokenType.Null)
                {
                    return null;
                }
            }

            return JsonSerializer.Deserialize<T>(ref reader, s_Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
