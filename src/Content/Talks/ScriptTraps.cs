using System.Text.RegularExpressions;

namespace Solvaren.Content.Talks;

/// <summary>
/// Lines that the game would read otherwise than they look. The parser takes them without a word, so the build stops
/// on them, naming the script and the line.
/// </summary>
internal static partial class ScriptTraps
{
    public static IEnumerable<string> Find(string path, string text)
    {
        int depthIf = 0;
        bool inFunction = false;
        int braces = 0;
        foreach (var (index, raw) in text.Split('\n').Index())
        {
            string line = raw.Trim();
            string at = $"{path}:{index + 1}";
            if (line.StartsWith("//", StringComparison.Ordinal) || line == "")
            {
                continue;
            }

            if (line.StartsWith("@func_set", StringComparison.Ordinal))
            {
                inFunction = true;
                continue;
            }

            if (line is "{" or "}")
            {
                braces += line == "{" ? 1 : -1;
                // A function lasts until its braces are balanced again: "{" makes the count 1 and
                // keeps the flag, the matching "}" makes it 0 and clears it.
                inFunction &= braces > 0;
                continue;
            }

            if (!line.StartsWith('@'))
            {
                // Blank lines were skipped above, so there is a first character to read.
                if (line[0] is not ('*' or '#') && Cutter().IsMatch(line))
                {
                    yield return $"{at}: \"{{\", \"}}\" and \"/n\" cut a line of words in two.";
                }

                continue;
            }

            string[] words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            string tag = words[0];
            foreach (string problem in CheckTerms(tag, words, line))
            {
                yield return $"{at}: {problem}";
            }

            if (tag == "@if")
            {
                if (depthIf > 0 && !inFunction)
                {
                    yield return $"{at}: an \"@if\" inside another is read as part of it; only a function may hold one.";
                }

                depthIf++;
            }
            else if (tag == "@endif")
            {
                depthIf = Math.Max(depthIf - 1, 0);
            }
        }
    }

    private static IEnumerable<string> CheckTerms(string tag, string[] words, string line)
    {
        bool isCondition = tag is "@if" or "@elseif";
        if (isCondition && words.Contains("||"))
        {
            foreach (string term in words.Skip(1).Where(word => word is not ("||" or "&&")))
            {
                // The value is what follows the last operator: "mood==1" gives "1" and is
                // reported, "mood==10" gives "10" and passes.
                string value = Operator().Split(term).Last();
                if (value.Length == 1)
                {
                    yield return $"\"{term}\" compares with one character, which \"||\" does not see: write two.";
                }
            }
        }

        if (Cutter().IsMatch(line) || line.Contains("=//", StringComparison.Ordinal)
            || Regex.IsMatch(line, "=[^ ]*//"))
        {
            yield return "a value holds \"{\", \"}\", \"/n\" or \"//\", which cut the line.";
        }

        if (!isCondition && tag is not ("@func" or "@info" or "@debug" or "@act")
            && words.Skip(2).Any(word => !word.Contains('=')))
        {
            yield return "a space cuts a value in two; write \"@s\" for one.";
        }

        if (tag == "@timer" && words.Skip(1).Any(word => word.StartsWith("target=", StringComparison.Ordinal)
                || !word.Contains('=')))
        {
            yield return "a timer never jumps to its target when the time is up.";
        }
    }

    [GeneratedRegex(@"[{}]|/n")]
    private static partial Regex Cutter();

    /// <summary>
    /// The operators of two characters come first, so that "&lt;=" is matched whole and not as
    /// "&lt;" and then "=".
    /// </summary>
    [GeneratedRegex("==|!=|<=|>=|=|<|>")]
    private static partial Regex Operator();
}
