using System.Text;
using System.Text.Json;

namespace Solvaren.Server.Wire;

/// <summary>A JSON object from the game. Asking for a value that is missing or wrong ends the command.</summary>
internal readonly struct Arguments
{
    private readonly JsonElement m_values;

    private Arguments(JsonElement values)
    {
        m_values = values.ValueKind == JsonValueKind.Object
            ? values
            : throw ApiException.BadRequest("A JSON object was expected.");
    }

    public static Arguments Parse(byte[] json)
    {
        try
        {
            return new Arguments(JsonSerializer.Deserialize<JsonElement>(json));
        }
        catch (JsonException)
        {
            throw ApiException.BadRequest("The request is not JSON. Do the game and the server have the same keys?");
        }
    }

    public bool Has(string name) => m_values.TryGetProperty(name, out _);

    public Arguments Child(string name) => new(Get<JsonElement>(name));

    /// <summary>An object that is sent as JSON inside a text.</summary>
    public Arguments Embedded(string name) => Parse(Encoding.UTF8.GetBytes(Get<string>(name)));

    public int Int(string name, int min = 0, int max = int.MaxValue) =>
        Get<int>(name) is var value && value >= min && value <= max ? value : throw Invalid(name);

    public int[] Ints(string name) => Get<int[]>(name);

    public bool Flag(string name) => Has(name) && Int(name, 0, 1) == 1;

    public string Text(string name, int minLength = 0, int maxLength = 4096) =>
        Get<string>(name) is var text && text.Length >= minLength && text.Length <= maxLength
            ? text
            : throw Invalid(name);

    public T Get<T>(string name)
    {
        try
        {
            return m_values.TryGetProperty(name, out var value) && value.Deserialize<T>() is { } typed
                ? typed
                : throw Invalid(name);
        }
        catch (JsonException)
        {
            throw Invalid(name);
        }
    }

    private static ApiException Invalid(string name) => ApiException.BadRequest($"\"{name}\" is missing or invalid.");
}
