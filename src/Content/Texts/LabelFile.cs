using Solvaren.Game.Core;

namespace Solvaren.Content.Texts;

/// <summary>
/// The texts of labels.txt, those of fixed.txt, and the language package made of them. A fixed text is kept under
/// the code of the text as the game's code writes it, so that the game finds its translation by the text itself.
/// </summary>
public static class LabelFile
{
    private const string FileName = "Texts/labels.txt";
    private const string FixedFileName = "Texts/fixed.txt";

    /// <summary>The full names of all labels that the game declares, such as "System.ShowToast".</summary>
    public static IEnumerable<string> Declared => typeof(Lang).GetNestedTypes()
        .Where(type => type.IsEnum)
        .SelectMany(category => Enum.GetNames(category).Select(label => $"{category.Name}.{label}"));

    /// <exception cref="InvalidDataException">A label is malformed, unknown, repeated or missing.</exception>
    public static SortedDictionary<string, string> Read()
    {
        HashSet<string> missing = [.. Declared];
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        string category = "";
        foreach ((int index, string line) in DataFiles.Text(FileName).Split('\n').Index())
        {
            if (line is ['[', .. var name, ']'])
            {
                category = name;
            }
            else if (line.Split(" = ", 2) is [var label, var text] && missing.Remove($"{category}.{label}"))
            {
                texts[$"{category}.{label}"] = text.Replace(@"\n", "\n");
            }
            else if (line is not ("" or ['#', ..]))
            {
                throw new InvalidDataException(
                    $"{FileName}({index + 1}): expected a new label of {category}, \" = \", a text.");
            }
        }

        return missing.Count == 0
            ? texts
            : throw new InvalidDataException($"{FileName} has no text for {string.Join(", ", missing)}.");
    }

    /// <summary>The translations of the texts fixed in the game's code, by the text as it is written there.</summary>
    /// <exception cref="InvalidDataException">A line is malformed or repeated.</exception>
    public static SortedDictionary<string, string> ReadFixed()
    {
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach ((int index, string line) in DataFiles.Text(FixedFileName).Split('\n').Index())
        {
            if (line is "" or ['#', ..])
            {
                continue;
            }

            if (line.Split(" = ", 2) is not [var written, var shown]
                || !texts.TryAdd(written.Replace(@"\n", "\n"), shown.Replace(@"\n", "\n")))
            {
                throw new InvalidDataException(
                    $"{FixedFileName}({index + 1}): expected a new text, \" = \", its form.");
            }
        }

        return texts;
    }

    /// <summary>The package of all texts: labels by their names, fixed texts by themselves.</summary>
    public static byte[] Pack(IReadOnlyDictionary<string, string> texts)
    {
        var stream = new MemoryStream();
        var writer = new BinaryWriter(stream);
        writer.Write(Lang.PackageMagic);
        writer.Write(texts.Count);
        foreach ((string name, string text) in texts)
        {
            writer.Write(LabelCode.Of(name));
            writer.Write(text);
        }

        return stream.ToArray();
    }
}
