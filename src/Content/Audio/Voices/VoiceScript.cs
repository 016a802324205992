/*
 * Loads the voice file into speakers and lines. Read starts an empty script and passes each
 * statement to Take, which adds to Idols or Lines in file order or throws on a malformed one.
 */
using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>A line that every idol has.</summary>
/// <param name="IsLive">Whether it is called out in a live; the others are spoken with lip sync.</param>
internal sealed record VoiceLine(int Number, string Kana, bool IsLive)
{
    public string Label(int idolId) => $"{(IsLive ? "R" : "")}CHR{idolId:D2}_{Number:D2}";
}

/// <summary>The speakers and the lines of voices.txt.</summary>
internal sealed class VoiceScript
{
    private const string File = "Audio/Voices/voices.txt";

    private VoiceScript()
    {
    }

    public List<IdolVoice> Idols { get; } = [];

    public List<VoiceLine> Lines { get; } = [];

    public static VoiceScript Read()
    {
        var script = new VoiceScript();
        Statement.Load(File).ForEach(statement => statement.Read(script.Take));
        return script;
    }

    private void Take(Statement line)
    {
        // Parsed before the keyword is looked at, since every kind of statement starts with a
        // number. An idol's also becomes her singer's Take, which seeds the noise.
        int number = int.Parse(line.Word(0));
        if (line.Keyword == "idol")
        {
            float Value(int index) => float.Parse(line.Word(index));
            var singer = new Singer(Value(2), Value(3), number);
            Idols.Add(new IdolVoice(number, Notation.ReadPitch(line.Word(1)), singer, Value(4), Value(5)));
            return;
        }

        string kana = string.Join(' ', line.Words.Skip(1));
        // Kana without a single mora is refused because IdolVoice reads the last syllable of a
        // line.
        if (line.Keyword is not ("talk" or "live") || Mora.Split(kana).Count == 0)
        {
            throw line.Error("a line is \"talk\" or \"live\", a number and its words in kana");
        }

        Lines.Add(new VoiceLine(number, kana, line.Keyword == "live"));
    }
}
