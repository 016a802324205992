using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

/// <summary>What a command answers. Property names go on the wire in snake case.</summary>
/// <param name="Result">For the screen that asked, which imports it when it is ready to.</param>
/// <param name="GameState">Imported by the game before the screen hears of the answer.</param>
internal sealed record Answer(object? Result = null, object? GameState = null)
{
    public static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Converters = { new WallClockConverter() },
    };

    /// <summary>One object with the properties of all the given ones.</summary>
    public static JsonObject Merge(params object[] parts) => new(
        parts.SelectMany(part => JsonSerializer.SerializeToNode(part, Format)!.AsObject())
            .Select(pair => KeyValuePair.Create(pair.Key, pair.Value?.DeepClone())));

    public object ToBody() => new Dictionary<string, object>
    {
        ["resultCode"] = 200,
        ["result"] = Result ?? new object(),
        ["gameState"] = GameState ?? new object(),
    };

    /// <summary>The game takes times as local wall-clock times without a zone.</summary>
    private sealed class WallClockConverter : JsonConverter<DateTimeOffset>
    {
        public override DateTimeOffset Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            DateTimeOffset.Parse(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.LocalDateTime.ToString("yyyy-MM-dd HH:mm:ss"));
    }
}
