using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>
/// Where the help's pictures show the producer's unit. The content build leaves these places empty and paints a
/// stand-in for each, and the popup lays the unit of the moment over them.
/// </summary>
public static class HelpUnitPlaces
{
    /// <summary>The size of every help picture, in its own units.</summary>
    public const float Width = 720, Height = 280;

    /// <summary>How far down the picture the lanes end, at the idols' faces.</summary>
    public const float LaneEnd = 186;

    private const float LaneStart = 16, FaceRadius = 38;

    /// <summary>A chibi is drawn in a box of this shape, as her built picture has.</summary>
    private const float ChibiWidth = 144, ChibiHeight = 160;

    private const string kStandInPath = "TutorialDescription/TutorialDescriptionUnit{0}{1}";

    /// <summary>The idols at the ends of the lanes, from the left, each on her round face icon.</summary>
    public static readonly Place[] Lanes = [.. Enumerable.Range(0, 5).Select(LaneFace)];

    /// <summary>The unit that a guest joins.</summary>
    public static readonly Place[] Guest = Row(4, 70, 84, [Stand, Stand, Stand, Stand, Stand]);

    /// <summary>The unit that performs by itself under the auto play badge.</summary>
    public static readonly Place[] AutoPlay = Row(120, 96, 84, [Stand, Jump, Stand, Jump, Stand]);

    /// <summary>The unit that a full live meter sends on stage.</summary>
    public static readonly Place[] LiveMeter = Row(80, 100, 104, [Jump, Stand, Stand, Stand, Jump]);

    /// <summary>The unit's places on each picture, by picture number from 1; none on a picture that does not show it.</summary>
    private static readonly Place[][] s_pictures =
        [Lanes, Lanes, Lanes, Guest, AutoPlay, LiveMeter, [], Lanes, [], [], []];

    private const ActorMaster.ChibiKind Stand = ActorMaster.ChibiKind.StageCostumeStand;
    private const ActorMaster.ChibiKind Jump = ActorMaster.ChibiKind.StageCostumeJump;

    /// <summary>How many pictures there are.</summary>
    public static int Count => s_pictures.Length;

    /// <summary>The unit's places on a picture, from the left lane to the right; none when it does not show the unit.</summary>
    public static Place[] Of(int picture) => (uint)(picture - 1) < s_pictures.Length ? s_pictures[picture - 1] : [];

    /// <summary>A point on a lane, from its far start (0) to the idol's face at its end (1), in picture units.</summary>
    public static Vector2 Along(int lane, float progress) =>
        new((Width / 2) + ((lane - 2) * (30 + (102 * progress))), LaneStart + ((LaneEnd - LaneStart) * progress));

    /// <summary>
    /// The picture that the build paints for a place, for when the idol's own cannot be had: the idol that every
    /// first unit holds there, or a shadow where the producer's choice stands.
    /// </summary>
    public static string StandInPath(Place place, int lane) =>
        string.Format(kStandInPath, place.Chibi?.ToString() ?? "Face", lane);

    /// <summary>The idols of the producer's unit now, one for each lane from the left, as a live shows them.</summary>
    public static int[] UnitNow() => LanesOf([.. Work.userDeck.mainDeckData.Select(member => member.actorId)]);

    /// <summary>The idols of a unit, one for each lane from the left, as a live shows them.</summary>
    /// <param name="unit">In deck order, the leader first.</param>
    /// <remarks>A lane whose deck slot is empty or past the unit's end shows the leader, as the lanes do in play.</remarks>
    public static int[] LanesOf(IReadOnlyList<int> unit)
    {
        int leader = unit.FirstOrDefault();
        ReadOnlySpan<int> row = RhythmGameSetting.GetCharaIconRow();
        int[] lanes = new int[row.Length];
        for (int lane = 0; lane < row.Length; lane++)
        {
            int actorId = unit.ElementAtOrDefault(row[lane]);
            lanes[lane] = actorId > 0 ? actorId : leader;
        }

        return lanes;
    }

    private static Place LaneFace(int lane)
    {
        Vector2 end = Along(lane, 1);
        return new Place(end.X - FaceRadius, end.Y - FaceRadius, 2 * FaceRadius, 2 * FaceRadius, null);
    }

    private static Place[] Row(float left, float top, float step, ActorMaster.ChibiKind[] chibis) =>
        [.. chibis.Select((chibi, place) => new Place(left + (place * step), top, ChibiWidth, ChibiHeight, chibi))];

    /// <summary>One idol's place, in picture units from its top left corner downwards.</summary>
    /// <param name="Chibi">The chibi that stands there, or none for her round face icon.</param>
    public readonly record struct Place(float Left, float Top, float Width, float Height, ActorMaster.ChibiKind? Chibi)
    {
        /// <summary>The path of her picture there.</summary>
        public string PathOf(int actorId) => Chibi is { } chibi
            ? ActorMaster.GetPathChibi(actorId, chibi)
            : ActorMaster.GetPath(actorId, ActorMaster.kNameCharaIconSelect);
    }
}
