namespace Solvaren.Game.Master;

// The vocabulary of a chart.
public static partial class RhythmGameSetting
{
    /// <summary>FL, FR and FU mark a long note that ends in a flick to the left, to the right or up.</summary>
    public enum NoteType
    {
        Tap = 1,
        LongTap,
        LongTapFL,
        LongTapFR,
        LongTapFU,
        FlickLeft,
        FlickRight,
        FlickUp,
    }

    /// <summary>The time signature.</summary>
    public enum Hyoushi
    {
        FourFour,
        ThreeFour,
        SixFour,
        TwoFour,
        OneFour,
        ThreeEight,
        Max,
    }
}
