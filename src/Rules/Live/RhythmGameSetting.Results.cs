namespace Solvaren.Game.Master;

// The vocabulary in which a live is chosen and its result is told.
public static partial class RhythmGameSetting
{
    /// <summary>The difficulty type that stands for a song's music video.</summary>
    public const int kMusicVideoType = 99;

    /// <summary>The playable difficulties, Easy to Inferno.</summary>
    public const int DifficultyNum = 5;

    public enum Difficulty
    {
        None,
        Easy,
        Normal,
        Hard,
        Expert,
        Inferno,
    }

    public enum Judge
    {
        NonTap = -1,
        Perfect,
        Great,
        Nice,
        Bad,
        Miss,
        Max,
    }

    public enum ScoreRank
    {
        D,
        C,
        B,
        A,
        S,
        SS,
        SSS,
        S4,
        S5,
        S6,
        S7,
        FINAL,
        Max,
    }

    public enum ComboRank
    {
        D,
        C,
        B,
        A,
        S,
        Max,
    }
}
