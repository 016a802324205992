using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>
/// Sets what one command's answers held beside what the game took of them, and its arguments beside what the server
/// asked for. Paths name the keys from the top, such as "gameState.user.stamina"; "[]" stands for every element.
/// </summary>
public sealed class Agreement(string command)
{
    private readonly HashSet<string> m_sent = [];
    private readonly HashSet<string> m_taken = [];
    private readonly HashSet<string> m_asked = [];
    private readonly Dictionary<string, (AnswerField field, string[] paths)> m_expected = [];
    private readonly HashSet<string> m_arguments = [];
    private readonly HashSet<string> m_argumentsRead = [];
    private readonly Dictionary<string, bool> m_tableKeys = [];
    private readonly List<string> m_mismatches = [];

    public string Command => command;

    /// <summary>Notes one answer, and what the game's readers took of it.</summary>
    public void AddAnswer(string part, Dictionary<string, object?> data, AnswerReads reads) =>
        Walk(part, data, reads);

    /// <summary>Notes the arguments sent and the paths that the server asked for.</summary>
    public void AddArguments(Dictionary<string, object?> parameters, IReadOnlySet<string> read) =>
        WalkArguments("params", parameters, read);

    /// <summary>The fields of the game's records that read from this command's answers and that none of them sets.</summary>
    public IEnumerable<string> Unset() => m_expected.Values
        .Where(expected => !expected.paths.Any(m_sent.Contains))
        .Select(expected => expected.field.name);

    /// <summary>
    /// The keys, such as "UserData.stamina", that a reader looks up in a table of its own in this command's answers,
    /// with whether one of them held it. A reader is handed a key in some commands' answers and not in others'.
    /// </summary>
    public IReadOnlyDictionary<string, bool> TableKeys => m_tableKeys;

    /// <param name="unread">Arguments that the server declares it has no use for.</param>
    /// <param name="unsent">Fields of the game's records, such as "BaseUser.level", that the server never sets.</param>
    public IEnumerable<string> Faults(IReadOnlySet<string> unread, IReadOnlySet<string> unsent)
    {
        foreach (string path in m_sent.Except(m_taken).Order())
        {
            yield return $"{command} answers {path}, which the game never reads";
        }

        foreach (string path in m_asked.Except(m_sent).Order())
        {
            yield return $"{command}: the game reads {path}, which the server never sends";
        }

        var unsetFields = m_expected
            .Where(expected => !expected.Value.paths.Any(m_sent.Contains) && !unsent.Contains(expected.Value.field.name));
        foreach (string path in unsetFields.Select(expected => expected.Key).Order())
        {
            yield return $"{command}: the game reads {path}, which the server never sends";
        }

        var unreadArguments = m_arguments.Except(m_argumentsRead).ToHashSet();
        foreach (string path in unreadArguments.Where(path => !unread.Contains(KeyOf(path))).Order())
        {
            yield return $"{command}: the game sends {path}, which the server never reads";
        }

        foreach (string name in unread.Where(name => !unreadArguments.Contains($"params.{name}")).Order())
        {
            yield return $"{command}: the server says it has no use for \"{name}\", but reads it or is never sent it";
        }

        foreach (string mismatch in m_mismatches.Distinct())
        {
            yield return $"{command}: {mismatch}";
        }
    }

    private static string KeyOf(string path) => path[(path.LastIndexOf('.') + 1)..];

    private static bool Fits(AnswerShape shape, object value) => shape switch
    {
        AnswerShape.Raw => true,
        AnswerShape.Flag => value is bool,
        AnswerShape.Number => value is long or ulong or double,
        AnswerShape.Text => value is string,
        AnswerShape.Date => value is string text && AnswerValue.TryParseDate(text, out _),
        AnswerShape.List => value is IList,
        AnswerShape.Object => value is Dictionary<string, object?> or IList { Count: 0 },
        AnswerShape.Children => value is Dictionary<string, object?> or IList,
        _ => false,
    };

    private static string KindOf(object value) => value switch
    {
        bool => "a flag",
        long or ulong => "an integer",
        double => "a real number",
        string => "a text",
        IList => "a list",
        _ => "an object",
    };

    private void Walk(string path, Dictionary<string, object?> data, AnswerReads reads)
    {
        bool isWhole = reads.TookWhole(data);
        var taken = reads.Of(data);
        foreach ((string key, object? value) in data)
        {
            string at = $"{path}.{key}";
            m_sent.Add(at);
            if (isWhole)
            {
                m_taken.Add(at);
            }

            if (!taken.TryGetValue(key, out AnswerShape shapes))
            {
                continue;
            }

            m_taken.Add(at);
            if (value == null)
            {
                continue;
            }

            foreach (AnswerShape shape in Enum.GetValues<AnswerShape>().Where(one => shapes.HasFlag(one)))
            {
                if (!Fits(shape, value))
                {
                    m_mismatches.Add($"{at} is {KindOf(value)}, which the game reads as {shape}");
                }
            }

            if (shapes == AnswerShape.Raw)
            {
                continue;
            }

            if (value is Dictionary<string, object?> child)
            {
                Walk(at, child, reads);
            }
            else if (value is IList list)
            {
                foreach (var element in list.OfType<Dictionary<string, object?>>())
                {
                    Walk($"{at}[]", element, reads);
                }
            }
        }

        foreach (string key in taken.Keys)
        {
            m_asked.Add($"{path}.{key}");
        }

        foreach (AnswerField field in reads.TablesOf(data))
        {
            m_tableKeys[field.name] = m_tableKeys.GetValueOrDefault(field.name) || data.ContainsKey(field.keys[0]);
        }

        foreach (AnswerField field in reads.ExpectedOf(data))
        {
            string[] paths = [.. field.keys.Select(key => $"{path}.{key}")];
            m_expected.TryAdd($"{string.Join(" or ", paths)} into {field.name}", (field, paths));
        }
    }

    // An argument that the server reads as an object inside a text is followed into that object.
    private void WalkArguments(string path, Dictionary<string, object?> values, IReadOnlySet<string> read)
    {
        foreach ((string key, object? value) in values)
        {
            string at = $"{path}.{key}";
            m_arguments.Add(at);
            if (read.Contains(at))
            {
                m_argumentsRead.Add(at);
            }

            var inner = value switch
            {
                Dictionary<string, object?> child => child,
                string text when read.Any(name => name.StartsWith(at + ".", StringComparison.Ordinal)) =>
                    AnswerValue.ParseObject(text),
                _ => null,
            };
            if (inner != null)
            {
                WalkArguments(at, inner, read);
            }
        }
    }
}
