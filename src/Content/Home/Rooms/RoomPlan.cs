using Solvaren.Content.Home.Floors;
using Solvaren.Game.Home;
using TypeTarget = Solvaren.Game.Master.HomeLocationMaster.TypeTarget;

namespace Solvaren.Content.Home.Rooms;

/// <summary>A place for idols: where, which way she faces (degrees; 0 faces the camera) and what kind.</summary>
public sealed record Spot(HomeMovePoint.Kind Kind, float X, float Z, float Yaw = 0);

/// <summary>
/// Something in a room that idols use: what kind of thing, where (Y is its height: metres of a screen's or a window's
/// middle, 0 for what lies on the floor), which way it faces, and the spots (by index) from which an idol uses it.
/// </summary>
public sealed record Fixture(TypeTarget Kind, float X, float Y, float Z, int[] Follow, float Yaw = 0)
{
    /// <summary>Chairs on which nobody sits while it is in use (or, for the cat's cushion, while the cat lies there).</summary>
    public int[] NoSit { get; init; } = [];
}

/// <summary>
/// The kinds of thing that idols use, as the free actions and duets name them: by a category of 100 plus the kind.
/// </summary>
public static class FixtureKinds
{
    /// <summary>Where the cat lies (101).</summary>
    public const TypeTarget Cat = TypeTarget.Cat;

    /// <summary>Where two idols meet for a duet (102).</summary>
    public const TypeTarget Meeting = TypeTarget.Target1;

    /// <summary>103.</summary>
    public const TypeTarget Television = TypeTarget.Target2;

    /// <summary>104.</summary>
    public const TypeTarget Piano = TypeTarget.Target3;

    /// <summary>105.</summary>
    public const TypeTarget Window = TypeTarget.Target4;
}

/// <summary>One room of the home: its floor, its colours, the places for idols and what they use there.</summary>
public sealed record RoomPlan(int Location, FloorPlan Floor, RoomColours Colours, Spot[] Spots, Fixture[] Fixtures)
{
    /// <summary>Metres of the walls.</summary>
    public const float WallHeight = 4.4f;

    public Vector2 Size => Floor.Outline[2];

    /// <summary>A screen on the back wall in place of its middle window, for the paper chosen in the photo studio.</summary>
    public bool Screen { get; init; }

    /// <summary>The plan turned round as the room lays it out, so that the camera sees it as it is written (see
    /// <see cref="FloorPlan.Mirrored"/>).</summary>
    public RoomPlan Mirrored() => this with
    {
        Floor = Floor.Mirrored(),
        Spots = [.. Spots.Select(Mirror)],
        Fixtures = [.. Fixtures.Select(fixture => fixture with { X = Size.X - fixture.X, Yaw = -fixture.Yaw })],
    };

    private Spot Mirror(Spot spot) => spot with { X = Size.X - spot.X, Yaw = -spot.Yaw };
}

/// <summary>A room's own colours, which the time of day then lights.</summary>
public sealed record RoomColours(Color Wall, Color Wainscot, Color Floor, Color FloorLine, Color Curtain, Color Cloth);

/// <summary>
/// The light of one time of day: the sky in the windows, the sun, the room's ambient light and its lamps. The ambient
/// light and the sun together stay near one on a wall that faces the sun, so that the paint keeps its colour.
/// </summary>
public sealed record TimeOfDay(
    int Zone, Color SkyTop, Color SkyBottom, Color Sun, float SunIntensity, Vector3 SunAngles, Color Ambient,
    float AmbientIntensity, float Lamp)
{
    public static TimeOfDay[] All { get; } =
    [
        new(0, Color.Rgb(0x58B4F8), Color.Rgb(0xFFEFE6), Color.Rgb(0xFFF4DE), 0.45f, new(40, 160, 0),
            Color.Rgb(0xE8E4F4), 0.66f, 0f),
        new(1, Color.Rgb(0x7A5CC8), Color.Rgb(0xFFB27A), Color.Rgb(0xFFB98A), 0.4f, new(18, 120, 0),
            Color.Rgb(0xD9B8C8), 0.68f, 0.5f),
        new(2, Color.Rgb(0x150F35), Color.Rgb(0x3B1E6E), Color.Rgb(0x9CA8FF), 0.22f, new(55, 200, 0),
            Color.Rgb(0x7A6EA8), 0.85f, 1f),
    ];
}
