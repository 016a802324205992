using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Solvaren.Server.Wire;

/// <summary>
/// What a command answers. Each part is a record of the shapes in Answers, whose properties are the keys, in snake case
/// and in the order written.
/// </summary>
/// <param name="Result">For the screen that asked, which imports it when it is ready to.</param>
/// <param name="GameState">Imported by the game before the screen hears of the answer.</param>
internal sealed record Answer(object? Result = null, object? GameState = null)
{
    public static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        Converters = { new WallClockConverter() },
    };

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

        // Such as "2026-12-31 18:30:00": the sortable form, whose "T" becomes a blank. Written in place, as every
        // answer holds many times.
        public override void Write(Utf8JsonWriter writer, DateTimeOffset value, JsonSerializerOptions options)
        {
            Span<byte> text = stackalloc byte[SortableLength];
            value.LocalDateTime.TryFormat(text, out _, "s", CultureInfo.InvariantCulture);
            text[DateLength] = (byte)' ';
            writer.WriteStringValue(text);
        }

        private const int SortableLength = 19;
        private const int DateLength = 10;
    }
}
