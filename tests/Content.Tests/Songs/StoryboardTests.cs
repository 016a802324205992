/*
 * Draws the storyboard of each song and checks that its cuts are whole bars, follow one another
 * without a gap, and keep the camera away from the idols' places.
 */
using Solvaren.Content.Shows;
using Solvaren.Content.Songs;

namespace Solvaren.Content.Tests.Songs;

public sealed class StoryboardTests
{
    public static TheoryData<int> Songs => [.. SongBook.All.Select(song => song.Id)];

    [Theory]
    [MemberData(nameof(Songs))]
    public void CutsCoverTheSongOnBarsAndKeepClearOfTheIdols(int id)
    {
        SongSheet song = SongBook.Get(id);
        List<Cut> cuts = new Storyboard(song).Draw(song.Beats);

        // Cuts 0 to 8 and 8 to 16 of a 16-beat song give 0, 8, 16 on both sides; a gap, an overlap
        // or a short end makes them differ.
        Assert.Equal([0, .. cuts.Select(cut => cut.EndBeat)], [.. cuts.Select(cut => cut.Beat), song.Beats]);
        Assert.All(cuts, cut =>
        {
            Assert.True(cut.Beat % SongSheet.BeatsPerBar == 0 && cut.EndBeat - cut.Beat >= SongSheet.BeatsPerBar);
            Assert.All(Formation.Places, idol => Assert.True(Clearance(cut.Shot, idol) > 1.2f));
        });
    }

    /// <summary>
    /// Samples the camera's curve at eleven points, both ends included, with its height set to
    /// zero, so passing high over an idol does not count as clear.
    /// </summary>
    private static float Clearance(Shot shot, Vector3 idol) => Enumerable.Range(0, 11)
        .Select(step => Game.Cutscenes.KitCutBezierCurves.GetPointAtTime([shot.From, shot.Via, shot.To], step / 10f))
        .Min(camera => Vector3.Distance(camera.WithY(0f), idol));
}
