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
        where T : class
    {
        try
        {
            var reader = new Utf8JsonReader(json);
            while (reader.Read())
            {
                if (reader.TokenType == JsonTokenType.Null)
                {
                    return null;
                }
            }

            return JsonSerializer.Deserialize<T>(json, s_Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
