using System.Text.RegularExpressions;
using SignType = Solvaren.Game.Scenario.BaseScenarioComponent.SignType;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Turns a script's text into a flat list of tags, when the content is built. No error stops it: a faulty line or term
/// is reported and left out.
/// </summary>
/// <param name="readText">Gives a script's text by its path and name without ".txt", or null; without it no script is
/// found by name.</param>
public sealed partial class ScenarioParser(Func<string, string?>? readText = null)
{
    public const string kCmdTag = "@";
    public const string kCmdFlag = "$";
    public const string kCmdDupSuffix = "#";
    public const string kCmdOR = "||";
    public const string kCmdAND = "&&";

    private const int kMaxArguments = 99;

    /// <summary>Each is rewritten to "=" and its mark, in this order, so that a term splits at its "=".</summary>
    private static readonly (string Written, char Mark, SignType Sign)[] s_operators =
    [
        ("!=", '!', SignType.Not),
        ("<=", ';', SignType.ShonariEqual),
        (">=", '}', SignType.DainariEqual),
        ("<", '^', SignType.Shonari),
        (">", ')', SignType.Dainari),
        ("&", '&', SignType.And),
    ];

    private readonly List<string> m_listErr = [];
    private readonly List<string> m_listLoad = [];
    private readonly Func<string, string?>? m_readText = readText;

    /// <summary>The names of the scripts read by <see cref="loadScript"/>, in the order read.</summary>
    public IReadOnlyList<string> listLoad => m_listLoad;

    public bool IsError() => m_listErr.Count > 0;

    /// <summary>
    /// Run off the game's thread as the game starts, it makes the parser's tables of tags, short forms and operators,
    /// and compiles the framework's generic code for the interpreter's own values, which nothing compiled ahead of time
    /// holds: a story reads its first script as its scene begins, and no frame of it stops to compile them.
    /// </summary>
    public static void WarmUp()
    {
        _ = s_tagTypes.Count + s_aliases.Count + s_operators.Length;
        GenericCode.Prepare([typeof(ScenarioStatus), typeof(List<SignType>)]);
    }

    public IReadOnlyList<string> GetListError() => m_listErr;

    public void ClearError() => m_listErr.Clear();

    /// <summary>Reads a script by its folder and file name and parses it; null for no name or no such script.</summary>
    /// <param name="funcConv">Rewrites the text before it is parsed.</param>
    public List<BaseScenarioComponent>? loadScript(
        string pathName, string fileName, bool isInfoBreak = false, Func<string, string>? funcConv = null)
    {
        if (fileName == "")
        {
            return null;
        }

        string name = fileName.Replace(".txt", "", StringComparison.Ordinal);
        if (m_readText?.Invoke(pathName + name) is not { } text)
        {
            m_listErr.Add($"unknown file : {pathName}{name}");
            return null;
        }

        List<BaseScenarioComponent> tags = parseScript(name, funcConv?.Invoke(text) ?? text, isInfoBreak);
        m_listLoad.Add(name);
        return tags;
    }

    /// <param name="scriptNo">The script's name, for messages.</param>
    /// <param name="isInfoBreak">Stops at the script's title.</param>
    public List<BaseScenarioComponent> parseScript(string scriptNo, string script_text, bool isInfoBreak = false)
    {
        BaseScenarioComponent.RestartIds();
        var run = new Run();
        string[] lines = SplitLines(script_text);
        foreach (var (number, line) in lines.Index().Where(line => line.Item != ""))
        {
            BaseScenarioComponent? tag = ReadLine(run, line, $"{scriptNo}:{number * 100L / lines.Length}%");
            if (isInfoBreak && tag is InfoComponent)
            {
                break;
            }
        }

        return run.tags;
    }

    [GeneratedRegex(@"/\*[\s\S]*?\*/|//.*")]
    private static partial Regex Comment();

    private static string[] SplitLines(string text) => Comment().Replace(text, "")
        .Replace('\r', '\n')
        .Replace('\t', ' ')
        .Replace("{", "\n{\n")
        .Replace("}", "\n}\n")
        .Replace("\\n", "\n")
        .Replace("/n", "\n")
        .Split('\n', StringSplitOptions.TrimEntries);

    /// <summary>Writes the short forms out as tags.</summary>
    private static string ReplaceIfNeeded(string line) => line switch
    {
        ['#', .. var speaker] => "@name chara=" + speaker,
        ['*', '*', ..] => "@label_ex name=" + line,
        ['*', _, ..] => "@label name=" + line,
        "{" => "@scope_in",
        "}" => "@scope_out",
        _ when line.StartsWith("@func", StringComparison.Ordinal) && line.Split(' ', 2) is [var tag, var call] =>
            $"{tag} {NumberArguments(call)}",
        _ => line,
    };

    /// <summary>"Name(a, b)" becomes "Name $1=a $2=b".</summary>
    private static string NumberArguments(string call)
    {
        string[] items = call.Replace(" ", "").Replace('(', ',').Replace(")", "").Split(',');
        return items[0] + string.Concat(
            items.Index().Skip(1).Where(at => at.Item != "").Select(at => $" {kCmdFlag}{at.Index}={at.Item}"));
    }

    private static string MarkOperator(string term)
    {
        term = term.Replace("==", "=");
        return term.Split('=')[0].AsSpan().ContainsAny("!<>&")
            ? s_operators.Aggregate(term, (text, each) => text.Replace(each.Written, $"={each.Mark}"))
            : term;
    }

    /// <summary>
    /// The operator that a value begins with, or the default one. A loop, not the framework's search of arrays: a
    /// generic method that would be compiled for these operators as a story's first page is read.
    /// </summary>
    private static SignType SignOf(string value)
    {
        foreach ((_, char mark, SignType sign) in s_operators)
        {
            if (value.Length > 1 && value[0] == mark)
            {
                return sign;
            }
        }

        return SignType.Equal;
    }

    private BaseScenarioComponent? ReadLine(Run run, string line, string lineName)
    {
        if (line is "(" or ")(" or ")")
        {
            run.group = line == ")" ? null : [];
            return null;
        }

        if (line == "{" && !run.isAfterDefinition)
        {
            run.scope = "";
        }

        string written = ReplaceIfNeeded(run.Localize(line));
        BaseScenarioComponent? tag = written.StartsWith(kCmdTag, StringComparison.Ordinal)
            ? makeTagNormal(written, lineName, run.scope)
            : makeTag("text", lineName, new() { ["val"] = written }, null, run.scope);
        if (tag != null)
        {
            run.Add(tag);
        }

        if (line == "}")
        {
            run.scope = "";
        }

        return tag;
    }

    private BaseScenarioComponent? makeTagNormal(string line, string lineName, string scope)
    {
        string[] pieces = line.Replace('\u3000', ' ').Split(' ');
        string name = pieces[0].Replace(kCmdTag, "");
        bool isCondition = name is "if" or "elseif";
        var terms = new OrderedDictionary<string, string>();
        var signs = new OrderedDictionary<string, SignType>();
        var written = pieces.Index().Skip(1).Where(piece => piece.Item is not ("" or kCmdOR or kCmdAND));
        foreach (var (count, (position, piece)) in written.Index())
        {
            string term = MarkOperator(piece);
            string place = $"({lineName}) : {kCmdTag}{name}「{term}」";
            if (term.Split('=', 2) is not [{ Length: > 0 } key, var value])
            {
                if (position == 1)
                {
                    terms[BaseScenarioComponent.kOmissionName] = term;
                }
                else if (name is not ("debug" or "info"))
                {
                    m_listErr.Add($"{place}で不明なパラメータを使用している (※半角・全角スペースは区切り文字として扱うので要注意)");
                }

                continue;
            }

            // A value of one character is never an operator, and takes no notice of a "||" after it.
            SignType sign = SignOf(value);
            if (!isCondition && sign != SignType.Equal)
            {
                m_listErr.Add($"{place} 条件分岐以外で不等号が使われている");
                continue;
            }

            if (isCondition && terms.ContainsKey(key))
            {
                key += string.Concat(Enumerable.Repeat(kCmdDupSuffix, count));
            }

            if (isCondition && value.Length > 1)
            {
                bool isOR = pieces.ElementAtOrDefault(position + 1) == kCmdOR;
                signs[key] = BaseScenarioComponent.GetEncodeSign(sign, isOR);
            }

            terms[key] = sign == SignType.Equal ? value : value[1..];
        }

        return makeTag(name, lineName, terms, signs, scope);
    }

    private BaseScenarioComponent? makeTag(
        string name,
        string lineName,
        OrderedDictionary<string, string> terms,
        OrderedDictionary<string, SignType>? signs,
        string scope)
    {
        BaseScenarioComponent? tag = CreateComponent(ApplyAlias(name, terms), out string? err);
        tag?.Init(lineName, terms, null, signs, scope);
        if ((err ?? tag?.GetErrMessage()) is { } message)
        {
            m_listErr.Add(message);
        }

        return tag;
    }

    /// <summary>The tags of one script so far, and the group and function that the next line stands in.</summary>
    private sealed class Run
    {
        public readonly List<BaseScenarioComponent> tags = [];

        /// <summary>Between round brackets: the first tag of each name, into which the later ones merge.</summary>
        public Dictionary<string, BaseScenarioComponent>? group;

        public string scope = "";
        public bool isAfterDefinition;

        private readonly Dictionary<string, string> m_localNames = [];

        /// <summary>Inside a function, replaces the names of its arguments, the longest first.</summary>
        public string Localize(string line) => scope == ""
            ? line
            : m_localNames.OrderByDescending(name => name.Key.Length)
                .Aggregate(line, (text, name) => text.Replace(name.Key, name.Value));

        public void Add(BaseScenarioComponent tag)
        {
            Place(tag);
            isAfterDefinition = tag.GetTagType() == BaseScenarioComponent.TagType.FuncSet;
            if (isAfterDefinition)
            {
                Enter((Func_setComponent)tag);
            }
        }

        private void Place(BaseScenarioComponent tag)
        {
            Array.ForEach(tag.GetBeforeSubComponent(), Place);
            if (group == null || group.TryAdd(tag.m_tagName, tag))
            {
                tags.Add(tag);
            }
            else
            {
                group[tag.m_tagName].MergeParam(tag);
            }

            Array.ForEach(tag.GetSubComponent(), Place);
        }

        private void Enter(Func_setComponent function)
        {
            scope = function.GetScopeName();
            m_localNames.Clear();
            for (int i = 1; i <= kMaxArguments && function.GetWritten(kCmdFlag + i) is { } argument; i++)
            {
                if (argument.StartsWith(kCmdFlag, StringComparison.Ordinal))
                {
                    m_localNames[argument] = kCmdFlag + i + scope;
                }
            }
        }
    }
}
