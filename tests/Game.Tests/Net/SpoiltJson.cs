using System.Text.Json.Nodes;
using CsCheck;

namespace Solvaren.Game.Tests.Net;

/// <summary>Generates JSON that a server or a file might give by mistake, from a sound example.</summary>
internal static class SpoiltJson
{
    // Values of every kind, and of the edges of the kinds that readers convert to.
    private static readonly string[] s_values =
    [
        "null", "\"\"", "\"x\"", "\"-1\"", "-1", "0", "2147483648", "-9223372036854775809", "1e308", "0.5", "true",
        "[]", "{}", "[null,1,\"a\",{}]", "{\"a\":[]}", "\"2030-13-45 99:99:99\"", "\"../../x\"",
    ];

    /// <summary>The example with up to four of its values swapped for others, or cut off anywhere.</summary>
    public static Gen<string> Of(string json)
    {
        int nodes = Nodes(JsonNode.Parse(json)).Count();
        Gen<string> swapped = Gen.Select(Gen.Int[1, nodes - 1], Gen.Int[0, s_values.Length - 1]).Array[1, 4]
            .Select(swaps =>
            {
                JsonNode root = JsonNode.Parse(json)!;
                JsonNode?[] all = [.. Nodes(root)];
                foreach ((int at, int value) in swaps)
                {
                    // A value inside one swapped earlier is gone already.
                    if (all[at] is { Parent: not null } node && node.Root == root)
                    {
                        node.ReplaceWith(JsonNode.Parse(s_values[value]));
                    }
                }

                return root.ToJsonString();
            });
        Gen<string> cut = Gen.Int[0, json.Length - 1].Select(length => json[..length]);
        return Gen.Frequency((3, swapped), (1, cut));
    }

    private static IEnumerable<JsonNode?> Nodes(JsonNode? node) => node switch
    {
        JsonObject members => [node, .. members.SelectMany(member => Nodes(member.Value))],
        JsonArray items => [node, .. items.SelectMany(Nodes)],
        _ => [node],
    };
}
