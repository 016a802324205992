using System.Reflection;
using System.Reflection.Emit;
using System.Text.RegularExpressions;
using Solvaren.Game.Net;
using Solvaren.Server.Commands;

namespace Solvaren.Journeys;

/// <summary>
/// Every command function of the game is either answered by the server, and so sent by the agreement test, or
/// refused by the server by name, or listed in unanswered-commands.txt with the reason that the server does not answer it.
/// </summary>
public sealed partial class UnansweredCommandTests
{
    private const string ListFile = "unanswered-commands.txt";

    [Fact]
    public void Every_command_of_the_game_is_answered_by_the_server_or_listed_with_its_reason()
    {
        string[] functions = [.. CommandsOfTheGame()];
        Dictionary<string, string> listed = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "Wire", ListFile))
            .Where(line => line != "" && !line.StartsWith('#'))
            .Select(line => line.Split("  ", 2))
            .ToDictionary(pair => pair[0], pair => pair.Length > 1 ? pair[1].Trim() : "");
        HashSet<string> accounted = [.. CommandTable.Names, .. CommandTable.Unoffered, .. listed.Keys];

        Assert.True(functions.Length > CommandTable.Names.Count(), "The game's command functions were not found.");
        Assert.Empty(functions.Where(name => !accounted.Contains(name))
            .Select(name => $"{name} is a command of the game that the server neither answers nor lists"));
        Assert.Empty(listed.Where(pair => pair.Value == "").Select(pair => $"{pair.Key} is listed without a reason"));
        Assert.Empty(listed.Keys.Intersect(CommandTable.Names).Select(name => $"{name} is answered, but listed"));
        Assert.Empty(listed.Keys.Except(functions).Select(name => $"{name} is listed, but the game has no such command"));
    }

    /// <summary>
    /// The wire names that the command functions of <see cref="ApiCommand"/>'s groups create, read from the string
    /// constants in their code, so that the list follows the functions without calling them (a call would queue a
    /// request).
    /// </summary>
    private static IEnumerable<string> CommandsOfTheGame()
    {
        var module = typeof(ApiCommand).Module;
        var functions = typeof(ApiCommand).GetProperties(BindingFlags.Public | BindingFlags.Static)
            .SelectMany(group => group.PropertyType.GetMethods(BindingFlags.Public | BindingFlags.Instance))
            .Where(function => function.ReturnType == typeof(ApiCommand));
        foreach (var function in functions)
        {
            byte[] code = function.GetMethodBody()?.GetILAsByteArray() ?? [];
            for (int at = 0; at + 5 <= code.Length; at++)
            {
                if (code[at] == OpCodes.Ldstr.Value && TryResolve(module, BitConverter.ToInt32(code, at + 1)) is { } text
                    && CommandName().IsMatch(text))
                {
                    yield return text;
                }
            }
        }
    }

    private static string? TryResolve(Module module, int token)
    {
        try
        {
            return module.ResolveString(token);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"^[a-z_]+(\.[a-z_]+)*\.[A-Z][A-Za-z]*$")]
    private static partial Regex CommandName();
}
