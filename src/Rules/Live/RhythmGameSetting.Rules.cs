namespace Solvaren.Game.Master;

// The small rules that every way of playing shares.
public static partial class RhythmGameSetting
{
    public const int kLaneCount = 5;

    /// <summary>The steps of the timing adjustment on each side of zero, and the seconds that they cover.</summary>
    public const int s_timingAdjustDecomposing = 25;
    public const float s_timingAdjustWidth = 0.5f;

    /// <summary>Seconds for each step of the player's timing adjustment.</summary>
    public const float s_timingAdjustDiff = s_timingAdjustWidth / s_timingAdjustDecomposing;

    private static readonly float[] s_comboJudges = [0.3f, 0.5f, 0.7f, 1f];

    /// <summary>Where combo ranks C, B, A and S begin, as shares of the note count.</summary>
    public static float[] comboJudges => s_comboJudges;

    /// <summary>The look of a note's part, and the gesture it asks for.</summary>
    public enum NoteViewType
    {
        Tap,
        Hold,
        FlickL,
        FlickR,
        FlickU,
    }

    /// <summary>Each fever note raises it by one up to Preface; the climax turns that into Fever.</summary>
    public enum NewFeverLevel
    {
        Non,
        Start,
        One,
        Two,
        Three,
        Four,
        Preface,
        Fever,
        End,
        Max,
    }

    /// <summary>Beats per measure and the beat's unit, by <see cref="Hyoushi"/>.</summary>
    private static readonly int[] s_numerator = [4, 3, 6, 2, 1, 3];
    private static readonly int[] s_denominator = [4, 4, 4, 4, 4, 8];

    /// <summary>A judgement that hits the note at all.</summary>
    public static bool IsSuccess(Judge judge) => judge is Judge.Perfect or Judge.Great or Judge.Nice;

    public static void GetHyoushi(Hyoushi hyoushi, out int denominator, out int numerator)
    {
        denominator = s_denominator[(int)hyoushi];
        numerator = s_numerator[(int)hyoushi];
    }

    /// <summary>The lane of each of the five lane icons, from the left, in a new array.</summary>
    public static int[] GetKeyRow() => [0, 1, 2, 3, 4];

    /// <summary>The scores that reach the first four ranks, D to S, against a song's reference score.</summary>
    /// <param name="scoreJudges">Each rank's share of the reference score, from D.</param>
    public static int[] GetArchivementScores(int s_score, float[] scoreJudges) =>
        [.. Enumerable.Range(0, 4).Select(rank => (int)((float)s_score * scoreJudges[rank]))];

    /// <summary>The deck slot that each lane shows, from the left.</summary>
    public static ReadOnlySpan<int> GetCharaIconRow() => [3, 1, 0, 2, 4];

    public static bool IsLongNote(NoteType type) => type is >= NoteType.LongTap and <= NoteType.LongTapFU;

    public static bool IsFlickNote(NoteType type) => type is >= NoteType.FlickLeft and <= NoteType.FlickUp;

    public static bool IsComboSuccess(Judge judge, RhythmGameSkill.RaiseComboSafe comboSafeSkill)
    {
        bool isSkill = false;
        return IsComboSuccess(judge, comboSafeSkill, ref isSkill);
    }

    /// <summary>Whether the judgement keeps the combo; a combo-safe level other than 1 or 2 saves nothing.</summary>
    /// <param name="isSkill">Set when the combo-safe skill is what kept the combo, and never cleared.</param>
    public static bool IsComboSuccess(Judge judge, RhythmGameSkill.RaiseComboSafe comboSafeSkill, ref bool isSkill)
    {
        if (judge <= Judge.Great)
        {
            return true;
        }

        bool saved = judge switch
        {
            Judge.Nice => comboSafeSkill is RhythmGameSkill.RaiseComboSafe.GoodMore or RhythmGameSkill.RaiseComboSafe.BadMore,
            Judge.Bad => comboSafeSkill == RhythmGameSkill.RaiseComboSafe.BadMore,
            _ => false,
        };
        isSkill |= saved;
        return saved;
    }

    public static ComboRank GetComboRank(int combo, int notesNum) =>
        (ComboRank)s_comboJudges.Count(threshold => (float)combo / notesNum >= threshold);

    /// <summary>The combos that reach ranks C, B, A and S on a chart whose full combo is given.</summary>
    public static int[] GetArchivementCombos(int fullCombo) =>
        [.. s_comboJudges.Select(threshold => (int)(fullCombo * threshold))];
}
