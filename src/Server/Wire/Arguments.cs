using System.Text;
using System.Text.Json;

namespace Solvaren.Server.Wire;

/// <summary>A JSON object from the game. Asking for a value that is missing or wrong ends the command.</summary>
internal readonly struct Arguments
{
    private readonly JsonElement m_values;
    private readonly HashSet<string>? m_reads;
    private readonly string m_path;

    private Arguments(JsonElement values, HashSet<string>? reads, string path)
    {
        m_values = values.ValueKind == JsonValueKind.Object
            ? values
            : throw ApiException.BadRequest("A JSON object was expected.");
        (m_reads, m_path) = (reads, path);
    }

    /// <param name="reads">Gathers the path of every value asked for, such as "params.pos_1.actor_id".</param>
    public static Arguments Parse(byte[] json, HashSet<string>? reads = null) => Parse(json, reads, "");

    public bool Has(string name) => Find(name, out _);

    /// <summary>The values as they came, in their JSON text, which tells two requests apart.</summary>
    public string RawText => m_values.GetRawText();

    /// <summary>The keys of the object, for one whose keys are data, such as ids.</summary>
    public IEnumerable<string> Names => m_values.EnumerateObject().Select(property => property.Name);

    public Arguments Child(string name) => new(Get<JsonElement>(name), m_reads, $"{m_path}{name}.");

    /// <summary>An object that is sent as JSON inside a text.</summary>
    public Arguments Embedded(string name) =>
        Parse(Encoding.UTF8.GetBytes(Get<string>(name)), m_reads, $"{m_path}{name}.");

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
            return Find(name, out var value) && value.Deserialize<T>() is { } typed ? typed : throw Invalid(name);
        }
        catch (JsonException)
        {
            throw Invalid(name);
        }
    }

    private static Arguments Parse(byte[] json, HashSet<string>? reads, string path)
    {
        try
        {
            return new Arguments(JsonSerializer.Deserialize<JsonElement>(json), reads, path);
        }
        catch (JsonException)
        {
            throw ApiException.BadRequest("The request is not JSON. Do the game and the server have the same keys?");
        }
    }

    private bool Find(string name, out JsonElement value)
    {
        m_reads?.Add(m_path + name);
        return m_values.TryGetProperty(name, out value);
    }

    private static ApiException Invalid(string name) => ApiException.BadRequest($"\"{name}\" is missing or invalid.");
}
