using Solvaren.Content.Home.Floors;
using Kind = Solvaren.Game.Home.HomeMovePoint.Kind;
using Use = Solvaren.Content.Home.Rooms.FixtureKinds;

namespace Solvaren.Content.Home.Rooms;

/// <summary>
/// The rooms of the home. Front spots come first, the navigator's and one at either side of her and a little behind,
/// close enough that the faces at the front stand between the menus and banners at the screen's sides in every window's
/// shape, and far enough that the hair and shoulders of two idols there do not meet. Every place where an idol rests,
/// stands, sits or meets another for a duet lies in the part of the room that the screen shows between those menus and
/// banners, narrowest at 4:3, and 0.85 m or more from the next, so that two idols keep their outlines apart. Every room
/// has room for four idols and their walks, a meeting point in the open where two of them stand for a duet, and a way
/// out at the front, beside the camera's view, where an idol who goes out leaves the room and comes back. What idols
/// use follows the spots: the meeting point, the television on the left wall, the windows in the back wall, the
/// studio's piano and the cat's cushion, each with the spots from which it is used.
/// </summary>
public static class RoomPlans
{
    public static RoomPlan Lounge { get; } = new(
        1,
        FloorPlans.Lounge,
        new(Color.Rgb(0xFFD6E4), Color.Rgb(0xFFF4EC), Color.Rgb(0xE9B98F), Color.Rgb(0xC8936C), Color.Rgb(0xF285B2),
            Color.Rgb(0x8FDCD0)),
        [
            new(Kind.Front, 4, 4.7f), new(Kind.Front, 3.4f, 4.1f, 10), new(Kind.Front, 4.6f, 4.1f, 350),
            new(Kind.Normal, 2.35f, 1.05f, 20), new(Kind.Normal, 2.3f, 1.9f, 30), new(Kind.Normal, 2.5f, 2.95f, 40),
            new(Kind.Normal, 3.05f, 2.3f, 10), new(Kind.Chair, 3.4f, 1.3f), new(Kind.Chair, 4.6f, 1.3f),
            new(Kind.Target, 3.95f, 3.25f), new(Kind.Outside, 7.55f, 5.4f, 90),
        ],
        [
            new(Use.Meeting, 3.95f, 0, 3.25f, [9]), new(Use.Television, 0, TelevisionHeight, 2.7f, [3, 4], 90),
            new(Use.Window, 8 / 3f, WindowHeight, 0, [3], 180), new(Use.Window, 16 / 3f, WindowHeight, 0, [6], 180),
            new(Use.Cat, 1.6f, 0, 1.45f, [4], 20),
        ]);

    public static RoomPlan Studio { get; } = new(
        2,
        FloorPlans.Studio,
        new(Color.Rgb(0xCFEFFF), Color.Rgb(0xF2FBFF), Color.Rgb(0xDDB27E), Color.Rgb(0xB58558), Color.Rgb(0x3FB8F5),
            Color.Rgb(0xFFC53D)),
        [
            new(Kind.Front, 4.5f, 4.8f), new(Kind.Front, 3.9f, 4.2f, 10), new(Kind.Front, 5.1f, 4.2f, 350),
            new(Kind.Normal, 3.2f, 2.35f, 20), new(Kind.Normal, 5.3f, 2.8f, 340), new(Kind.Normal, 4.65f, 2.25f),
            new(Kind.Normal, 3.9f, 1.7f, 30), new(Kind.Chair, 4.6f, 1.0f), new(Kind.Chair, 5.8f, 1.0f),
            new(Kind.Chair, 2.8f, 1.35f, 180), new(Kind.Target, 4.15f, 3.3f), new(Kind.Outside, 8.5f, 5.5f, 90),
        ],
        [
            new(Use.Meeting, 4.15f, 0, 3.3f, [10]), new(Use.Piano, 2.8f, 0.9f, 0.45f, [9], 180),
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
            new(Kind.Front, 4, 4.9f), new(Kind.Front, 3.4f, 4.3f, 10), new(Kind.Front, 4.6f, 4.3f, 350),
            new(Kind.Normal, 2.5f, 1.95f, 30), new(Kind.Normal, 4.85f, 1.0f, 180), new(Kind.Normal, 2.55f, 2.9f, 20),
            new(Kind.Normal, 5.25f, 1.75f, 340), new(Kind.Chair, 3.5f, 2.15f), new(Kind.Chair, 4.5f, 2.15f),
            new(Kind.Target, 2.45f, 1.15f), new(Kind.Outside, 7.55f, 5.4f, 90),
        ],
        [
            new(Use.Meeting, 2.45f, 0, 1.15f, [9]), new(Use.Television, 0, TelevisionHeight, 2.7f, [5, 3], 90),
            new(Use.Window, 8 / 3f, WindowHeight, 0, [3], 180), new(Use.Window, 16 / 3f, WindowHeight, 0, [4], 180),
            new(Use.Cat, 6.0f, 0, 2.2f, [6], 340),
        ]);

    public static RoomPlan[] All { get; } = [Lounge, Studio, Kitchen];

    /// <summary>Metres of the middle of the television's screen and of the windows.</summary>
    private const float TelevisionHeight = 1.75f;
    private const float WindowHeight = 1.9f;
}
