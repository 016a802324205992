using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>One sound of effects.txt: a few runs of notes on the band's instruments.</summary>
internal sealed class SoundEffect
{
    private const string File = "Audio/Effects/effects.txt";

    /// <summary>Room for the last notes and the reverb to ring out; the silence that is left is trimmed.</summary>
    private const double RingSeconds = 2.5;

    private readonly List<(Instrument Instrument, int Pitch, double Start, double Length, float Gain)> m_notes = [];
    private readonly float m_decibels;
    private readonly bool m_isDry;
    private readonly float m_loopSeconds;

    private SoundEffect(Statement line, string category)
    {
        Label = line.Word(0);
        Category = category;
        m_decibels = float.Parse(line.Word(1));
        m_isDry = line.Words.Contains("dry");
        m_loopSeconds = Option(line, "loop");
        FadeOutSeconds = Option(line, "fade");
        DucksMusic = line.Words.Contains("duck");
        IsSpatial = line.Words.Contains("spatial");
    }

    public string Label { get; }

    public string Category { get; }

    public bool Loops => m_loopSeconds > 0f;

    public float FadeOutSeconds { get; }

    public bool DucksMusic { get; }

    /// <summary>Heard from where it is played in the room, rather than flat.</summary>
    public bool IsSpatial { get; }

    public static List<SoundEffect> ReadAll()
    {
        var effects = new List<SoundEffect>();
        string category = "SE";
        Statement.Load(File).ForEach(statement => statement.Read(line =>
        {
            if (line.Keyword == "category")
            {
                category = line.Text;
            }
            else if (line.Keyword == "sound")
            {
                effects.Add(new SoundEffect(line, category));
            }
            else
            {
                (effects.LastOrDefault() ?? throw line.Error("a \"sound\" must come first")).AddRun(line);
            }
        }));
        return effects;
    }

    public Recording Render()
    {
        double seconds = m_notes.Max(note => note.Start + note.Length) + RingSeconds;
        var desk = new Desk(seconds) { Wetness = m_isDry ? 0f : 0.6f };
        m_notes.ForEach(note => desk.Play(note.Instrument, note.Pitch, note.Start, note.Length, note.Gain));
        Recording mix = desk.MixDown();
        return Loops ? mix.Loop(m_loopSeconds).Master(m_decibels, 0.1) : mix.Master(m_decibels, 0.1).Trim();
    }

    private static float Option(Statement line, string name) =>
        Array.IndexOf(line.Words, name) is >= 0 and int index ? float.Parse(line.Word(index + 1)) : 0f;

    /// <summary>
    /// Instrument, start, length of each step, decibels, and then a pitch, a chord or a rest for each step.
    /// </summary>
    private void AddRun(Statement line)
    {
        var instrument = Instrument.Named(line.Keyword);
        double start = double.Parse(line.Word(0));
        double length = double.Parse(line.Word(1));
        float gain = Signal.FromDecibels(float.Parse(line.Word(2)));
        foreach ((int step, string chord) in line.Words.Skip(3).Index())
        {
            int[] pitches = chord == "." ? [] : [.. chord.Split('+').Select(Notation.ReadPitch)];
            m_notes.AddRange(pitches.Select(
                pitch => (instrument, pitch, start + step * length, length, gain / MathF.Sqrt(pitches.Length))));
        }
    }
}
