using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>A line of voices.txt, which every idol has.</summary>
/// <param name="IsLive">Whether it is called out in a live; the others are spoken with lip sync.</param>
public sealed record VoiceLine(int Number, string Kana, bool IsLive)
{
    public static List<VoiceLine> ReadAll()
    {
        var lines = new List<VoiceLine>();
        Statement.Load("Audio/Voices/voices.txt").ForEach(statement => statement.Read(line =>
        {
            string kana = string.Join(' ', line.Words.Skip(1));
            if (line.Keyword is not ("talk" or "live") || Mora.Split(kana).Count == 0)
            {
                throw line.Error("a line is \"talk\" or \"live\", a number and its words in kana");
            }

            lines.Add(new VoiceLine(int.Parse(line.Word(0)), kana, line.Keyword == "live"));
        }));
        return lines;
    }

    public string Label(int idolId) => $"{(IsLive ? "R" : "")}CHR{idolId:D2}_{Number:D2}";
}
