using SkiaSharp;
using Solvaren.Content.Stories;

namespace Solvaren.Content.Tests.Stories;

public sealed class PlaceTests
{
    /// <summary>The rooms with a floor of boards, by day and by night.</summary>
    public static TheoryData<string> Rooms =>
    [
        .. Places.All.Select(place => place.Name)
            .Where(name => name.StartsWith("rehearsal", StringComparison.Ordinal)
                || name.StartsWith("cafe", StringComparison.Ordinal) || name.StartsWith("office", StringComparison.Ordinal)),
    ];

    /// <summary>
    /// The story's text box is see-through and stands over the foot of the room, so nothing stands there but the
    /// floor: a stool or a table there reads as though it were drawn over the box. Along each row under the box's top,
    /// hardly a pixel stands out from the row's own boards.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rooms))]
    public void Only_the_floor_lies_under_the_story_box(string name)
    {
        // In screen units: where the text box stands over the place, from its top edge to the bottom of the screen.
        const float BoxTop = 448, BoxLeft = 48, BoxRight = 1088;
        var art = Places.All.Single(place => place.Name == name).Art;
        using SKBitmap picture = art.Render();
        int standOut = 0, looked = 0;
        for (int y = (int)(BoxTop * art.Density); y < picture.Height; y += 3)
        {
            SKColor[] row = [.. Enumerable.Range((int)(BoxLeft * art.Density), (int)((BoxRight - BoxLeft) * art.Density))
                .Where(x => x % 3 == 0).Select(x => picture.GetPixel(x, y))];
            SKColor floor = row.OrderBy(Brightness).ElementAt(row.Length / 2);
            standOut += row.Count(pixel => Math.Abs(pixel.Red - floor.Red) + Math.Abs(pixel.Green - floor.Green)
                + Math.Abs(pixel.Blue - floor.Blue) > 60);
            looked += row.Length;
        }

        Assert.True(standOut < looked / 100, $"{standOut} of {looked} points of {name} stand out under the box.");
    }

    private static int Brightness(SKColor pixel) => pixel.Red + pixel.Green + pixel.Blue;
}
