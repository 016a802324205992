/*
 * Gives timeline keys their line colours and offers small colour sums. GetLineColor reads a table
 * by ColorType, so the table's 15 entries must keep the enum's order.
 */
namespace Solvaren.Game.Cutscenes;

public static partial class KitCutHelper
{
    /// <summary>By <see cref="ColorType"/>.</summary>
    private static readonly uint[] s_lineColors =
    [
        0x0000FF, 0xFF0000, 0x20FFFF, 0xFFF804, 0xD204FF, 0xA3FFB7, 0xFFA442, 0xFFFFFF, 0x000000,
        0xEC61AF, 0xE98574, 0xCECC52, 0x4AA12E, 0x369CBD, 0x997FC7,
    ];

    /// <summary>The colour of a timed key's line in the authoring view.</summary>
    public enum ColorType
    {
        Normal,
        Red,
        SkyBlue,
        Yellow,
        Purple,
        Green,
        Orange,
        White,
        Black,
        StActor1,
        StActor2,
        StActor3,
        StActor4,
        StActor5,
        StActorDiff,
    }

    /// <summary>
    /// A value outside the enum falls back to entry 0, the blue of Normal, instead of overrunning
    /// the table.
    /// </summary>
    public static Color GetLineColor(ColorType colorType) =>
        Color.Rgb(s_lineColors[Enum.IsDefined(colorType) ? (int)colorType : 0]);

    public static void ChangeLineColor(TimelineAction action, ColorType type) =>
        (action.colorType, action.lineColor) = (type, GetLineColor(type));

    /// <summary>Colours a move by the idol it stays on, or as one that passes between two.</summary>
    public static void SetTransformKeyLineColor(TimelineAction action, int startIndex, int endIndex)
    {
        // Slots count from 0: a move from 2 to 2 gives StActor3, while 2 to 3 gives StActorDiff.
        ColorType type = startIndex == endIndex ? ColorType.StActor1 + startIndex : ColorType.StActorDiff;
        if (action.colorType != type)
        {
            ChangeLineColor(action, type);
        }
    }

    public static Color GetColor(byte r, byte g, byte b) => new Color32(r, g, b);

    /// <summary>
    /// The weights add up to 1, so a grey keeps its own value; pure green gives 0.587, shown as
    /// 0.59.
    /// </summary>
    public static float GetLuminance(Color color) => 0.299f * color.R + 0.587f * color.G + 0.114f * color.B;

    public static string GetLuminanceString(Color color) => $"{GetLuminance(color):0.00}";
}
