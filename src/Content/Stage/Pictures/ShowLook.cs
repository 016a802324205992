/*
 * Gives each song its look: three colours and a motif, picked from a fixed table. The cues and the
 * picture painters all get it through Of, so lights and screens match.
 */
using Solvaren.Content.Songs;

namespace Solvaren.Content.Stage;

/// <summary>A song's three colours on the stage, and its motif as path data in a box from -1 to 1.</summary>
internal sealed record ShowLook(Color Main, Color Second, Color Accent, string Motif)
{
    private const string Star = "M0-1L.27-.37L.95-.31L.43.14L.59.81L0 .46L-.59.81L-.43.14L-.95-.31L-.27-.37Z";
    private const string Diamond = "M0-1L1 0L0 1L-1 0Z";
    private const string Sparkle = "M0-1Q.15-.15 1 0Q.15.15 0 1Q-.15.15-1 0Q-.15-.15 0-1Z";
    private const string Heart = "M0 .9C-1.5-.1-.7-1.3 0-.45C.7-1.3 1.5-.1 0 .9Z";

    private static readonly ShowLook[] s_looks =
    [
        new(Color.Rgb(0xFF4F9E), Color.Rgb(0x3FB8F5), Color.Rgb(0xFFC53D), Star),
        new(Color.Rgb(0x19D8FF), Color.Rgb(0xF23DE0), Color.Rgb(0x7A6BFF), Diamond),
        new(Color.Rgb(0x8F5CFF), Color.Rgb(0x5CA8FF), Color.Rgb(0xFFB866), Sparkle),
        new(Color.Rgb(0x2EE0B0), Color.Rgb(0xFF7A8F), Color.Rgb(0xFFE05C), Heart),
    ];

    /// <summary>The three colours in turn.</summary>
    public Color this[int index] => (index % 3) switch
    {
        0 => Main,
        1 => Second,
        _ => Accent,
    };

    /// <summary>
    /// Counts the songs before this one in the book, so the fifth song gets the first look again.
    /// Reordering the book changes looks, and a song that is not in it counts as one past the end.
    /// </summary>
    public static ShowLook Of(SongSheet song) =>
        s_looks[SongBook.All.TakeWhile(each => each.Id != song.Id).Count() % s_looks.Length];
}
