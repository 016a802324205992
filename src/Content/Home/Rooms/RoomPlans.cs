using Solvaren.Content.Home.Floors;
using Kind = Solvaren.Game.Home.HomeMovePoint.Kind;
using Use = Solvaren.Content.Home.Rooms.FixtureKinds;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// The rooms of the home. Front spots come first, the navigator's and one close at either side of her, so that the
/// faces at the front stand between the menus and banners at the screen's sides in every window's shape; every room
/// has room for four idols and their walks, a meeting
/// point in the open where two of them stand for a duet, and a way out at the front, beside the camera's view, where
/// an idol who goes out leaves the room and comes back. What idols use follows the spots: the meeting point, the
/// television on the left wall, the windows in the back wall, the studio's piano and the cat's cushion, each with the
/// spots from which it is used.
/// </summary>
public static class RoomPlans
{
    public static RoomPlan Lounge { get; } = new(
        1,
        FloorPlans.Lounge,
        new(Color.Rgb(0xFFD6E4), Color.Rgb(0xFFF4EC), Color.Rgb(0xE9B98F), Color.Rgb(0xC8936C), Color.Rgb(0xF285B2),
            Color.Rgb(0x8FDCD0)),
        [
            new(Kind.Front, 4, 4.7f), new(Kind.Front, 3.35f, 4.5f, 10), new(Kind.Front, 4.65f, 4.5f, 350),
            new(Kind.Normal, 1.1f, 1.3f, 20), new(Kind.Normal, 6.7f, 1.4f, 340), new(Kind.Normal, 2.7f, 4.0f),
            new(Kind.Normal, 6.6f, 3.3f, 300), new(Kind.Normal, 5.7f, 2.5f, 330), new(Kind.Normal, 1.3f, 4.6f, 40),
            new(Kind.Chair, 3.4f, 1.3f), new(Kind.Chair, 4.6f, 1.3f), new(Kind.Chair, 1.98f, 3.25f, 30),
            new(Kind.Target, 4.3f, 3.5f), new(Kind.Outside, 7.55f, 5.4f, 90),
        ],
        [
            new(Use.Meeting, 4.3f, 0, 3.5f, [12]), new(Use.Television, 0, TelevisionHeight, 2.7f, [3, 8], 90),
            new(Use.Window, 8 / 3f, WindowHeight, 0, [3], 180), new(Use.Window, 16 / 3f, WindowHeight, 0, [4], 180),
            new(Use.Cat, 5.2f, 0, 1.9f, [7], 340) { NoSit = [10] },
        ]);

    public static RoomPlan Studio { get; } = new(
        2,
        FloorPlans.Studio,
        new(Color.Rgb(0xCFEFFF), Color.Rgb(0xF2FBFF), Color.Rgb(0xDDB27E), Color.Rgb(0xB58558), Color.Rgb(0x3FB8F5),
            Color.Rgb(0xFFC53D)),
        [
            new(Kind.Front, 4.5f, 4.8f), new(Kind.Front, 3.85f, 4.6f, 10), new(Kind.Front, 5.15f, 4.6f, 350),
            new(Kind.Normal, 3.2f, 2.2f, 20), new(Kind.Normal, 6.8f, 2.1f, 340), new(Kind.Normal, 4.5f, 3.3f),
            new(Kind.Normal, 1.9f, 4.4f, 30), new(Kind.Normal, 8.2f, 2.8f, 300), new(Kind.Normal, 6.2f, 5.2f, 20),
            new(Kind.Chair, 4.6f, 1.0f), new(Kind.Chair, 5.8f, 1.0f), new(Kind.Chair, 1.5f, 1.35f, 180),
            new(Kind.Chair, 7.6f, 4.95f, 180), new(Kind.Target, 6.0f, 3.4f), new(Kind.Outside, 8.5f, 5.5f, 90),
        ],
        [
            new(Use.Meeting, 6.0f, 0, 3.4f, [13]), new(Use.Piano, 1.5f, 0.9f, 0.45f, [11], 180),
            new(Use.Television, 0, TelevisionHeight, 2.7f, [6, 3], 90), new(Use.Window, 2.25f, WindowHeight, 0, [3], 180),
            new(Use.Window, 6.75f, WindowHeight, 0, [4], 180), new(Use.Cat, 6.0f, 0, 2.2f, [4], 340),
        ])
    { Screen = true };

    public static RoomPlan Kitchen { get; } = new(
        3,
        FloorPlans.Kitchen,
        new(Color.Rgb(0xFFF0C8), Color.Rgb(0xFFFAEE), Color.Rgb(0xF3E6DA), Color.Rgb(0xD9C3B3), Color.Rgb(0x3DD6B0),
            Color.Rgb(0xFF8A7A)),
        [
            new(Kind.Front, 4, 4.9f), new(Kind.Front, 3.35f, 4.7f, 10), new(Kind.Front, 4.65f, 4.7f, 350),
            new(Kind.Normal, 1.2f, 1.5f, 30), new(Kind.Normal, 6.4f, 1.5f, 330), new(Kind.Normal, 1.5f, 3.9f, 20),
            new(Kind.Normal, 6.7f, 3.9f, 340), new(Kind.Normal, 2.4f, 1.4f, 180), new(Kind.Normal, 5.5f, 1.4f, 180),
            new(Kind.Chair, 3.5f, 2.15f), new(Kind.Chair, 4.5f, 2.15f), new(Kind.Target, 5.9f, 2.7f),
            new(Kind.Outside, 7.55f, 5.4f, 90),
        ],
        [
            new(Use.Meeting, 5.9f, 0, 2.7f, [11]), new(Use.Television, 0, TelevisionHeight, 2.7f, [5, 3], 90),
            new(Use.Window, 8 / 3f, WindowHeight, 0, [7], 180), new(Use.Window, 16 / 3f, WindowHeight, 0, [8], 180),
            new(Use.Cat, 6.0f, 0, 2.2f, [4], 340),
        ]);

    public static RoomPlan[] All { get; } = [Lounge, Studio, Kitchen];

    /// <summary>Metres of the middle of the television's screen and of the windows.</summary>
    private const float TelevisionHeight = 1.75f;
    private const float WindowHeight = 1.9f;
}
