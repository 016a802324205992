/*
 * Reads the band's styles from a text file and answers what each instrument plays in a given kind
 * of section. ReadAll starts a new Style at each "style" line and passes the lines below it to
 * Take, which fills in the lead, the pump and the grooves. Line order matters: a part joins the
 * groove opened last within its style. Arrangement relies on the check in Take that each part has
 * exactly sixteen known steps.
 */
using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>One instrument's bar, in sixteen steps.</summary>
internal sealed record BandPart(Instrument Instrument, float Gain, string Steps);

/// <summary>An arrangement from styles.txt: what the band plays in each kind of section.</summary>
internal sealed class Style
{
    public const int StepsPerBar = 16;

    private const string File = "Audio/Music/styles.txt";

    /// <summary>
    /// Parsed on first use and then kept. Lazy lets songs that are arranged on several threads
    /// share one reading.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Style>> s_styles = new(ReadAll);

    private readonly Dictionary<SectionKind, List<BandPart>> m_grooves = [];
    /// <summary>
    /// The groove that part lines are added to; null until the style's first "groove" line.
    /// </summary>
    private List<BandPart>? m_openGroove;

    /// <summary>Plays the melody where nobody sings.</summary>
    public BandPart Lead { get; private set; } = new(Instrument.Named("synth"), 1f, "");

    /// <summary>How far the bass and the pads dip under each kick, from 0 to 1.</summary>
    public float Pump { get; private set; } = 0.4f;

    public static Style Of(SongSection section) => s_styles.Value.GetValueOrDefault(section.Style)
        ?? throw new InvalidDataException($"{File}: there is no style \"{section.Style}\"");

    /// <summary>
    /// A kind of section for which the style has no groove gets an empty list, so the band rests
    /// there.
    /// </summary>
    public IReadOnlyList<BandPart> Groove(SectionKind kind) => m_grooves.GetValueOrDefault(kind, []);

    private static Dictionary<string, Style> ReadAll()
    {
        var styles = new Dictionary<string, Style>();
        var style = new Style();
        foreach (Statement line in Statement.Load(File))
        {
            if (line.Keyword == "style")
            {
                // A name that comes up again replaces the earlier style as a whole.
                styles[line.Text] = style = new Style();
            }
            else
            {
                line.Read(style.Take);
            }
        }

        return styles;
    }

    /// <summary>
    /// Parts and leads that give no level play at 0 decibels.
    /// </summary>
    private static float Gain(string? decibels) => Signal.FromDecibels(float.Parse(decibels ?? "0"));

    private void Take(Statement line)
    {
        switch (line.Keyword)
        {
            case "lead":
                Lead = new BandPart(Instrument.Named(line.Word(0)), Gain(line.Words.ElementAtOrDefault(1)), "");
                break;
            case "pump":
                Pump = float.Parse(line.Text);
                break;
            case "groove":
                m_openGroove = [];
                // All the kinds named on the line hold the same list, so each part added later
                // reaches every one of them.
                Array.ForEach(line.Words, kind => m_grooves[line.Choice<SectionKind>(kind)] = m_openGroove);
                break;
            default:
                // The steps are the last word, and the level, if there is one, is the first word
                // before them. A line with the steps alone thus leaves the level null.
                string steps = line.Words.LastOrDefault("");
                if (m_openGroove == null || steps.Length != StepsPerBar || !steps.All(".-xocrRf123456".Contains))
                {
                    throw line.Error("a part belongs to a groove and has sixteen steps out of .-xocrRf123456");
                }

                m_openGroove.Add(
                    new BandPart(Instrument.Named(line.Keyword), Gain(line.Words.SkipLast(1).FirstOrDefault()), steps));
                break;
        }
    }
}
