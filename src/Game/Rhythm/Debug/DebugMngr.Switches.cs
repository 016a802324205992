namespace Solvaren.Game.Rhythm;

/// <summary>
/// The switches: one set for the whole run, never saved and never reset. Only the panel reads the display switches
/// and the metronome; the rest are stored for developer play and offered here.
/// </summary>
public sealed partial class DebugMngr
{
    /// <summary>The judgement that automatic play gives.</summary>
    public enum AutoPlayType
    {
        Perfect,
        Great,
        Good,
        Bad,
        Max,
    }

    public const string kNoteTypeStr_Tap = "<color=black> <Tap > </color>";
    public const string kNoteTypeStr_LongTap = "<color=red> <Hold> </color>";
    public const string kNoteTypeStr_LongTapFL = "<color=blue> <H-FL> </color>";
    public const string kNoteTypeStr_LongTapFR = "<color=orange> <H-FR> </color>";
    public const string kNoteTypeStr_LongTapFU = "<color=magenta> <H-FR> </color>";
    public const string kNoteTypeStr_FlickLeft = "<color=purple> <FliL> </color>";
    public const string kNoteTypeStr_FlickRight = "<color=green> <FliR> </color>";

    // Each judge tag opens a colour that the line closes after the timing.
    public const string kJudgeStr_Perfect = "<color=red> PERF";
    public const string kJudgeStr_Great = "<color=purple> GREA";
    public const string kJudgeStr_Nice = "<color=blue> GOOD";
    public const string kJudgeStr_Bad = "<color=green> BAD";
    public const string kJudgeStr_Miss = "<color=black> MISS";

    public const string kRaiseJudgeStr_BadMore = "  ! BAD->PER中";
    public const string kRaiseJudgeStr_GoodMore = "  ! GOOD->PER中";
    public const string kRaiseJudgeStr_GreatMore = "  ! GREAT->PER中";

    private static bool s_isAutoPlay;
    private static AutoPlayType s_autoPlayType = AutoPlayType.Perfect;
    private static bool s_isMetronome;
    private static bool s_isStop;
    private static bool s_isLifeDraw;
    private static bool s_isDrawMusicLength;
    private static bool s_isDrawBpm;
    private static bool s_isActiveSkill;
    private static bool s_isSelectMusic;
    private static bool s_isMeasureLine;
    private static bool s_isServerDL;
    private static int s_downLoadMusicId = 1;
    private static int s_downLoadNo = 1;
    private static int s_tequniqueUseJumpResult = -1;
    private static bool s_isPlaySkip;
    private static bool s_isDrawNote = true;
    private static bool s_useSpriteRenderer;
    private static bool s_isTapEffect = true;
    private static bool s_isMusicLengthSlider;
    private static bool s_isRepeat;

    public static bool autoPlay { get => s_isAutoPlay; set => s_isAutoPlay = value; }

    public static AutoPlayType autoPlayType { get => s_autoPlayType; set => s_autoPlayType = value; }

    public static bool s_isInvincible { get; set; }

    public static bool isMetronome { get => s_isMetronome; set => s_isMetronome = value; }

    public static bool isStop { get => s_isStop; set => s_isStop = value; }

    public static bool isLifeDraw => s_isLifeDraw;

    public static bool isDrawMusicLength => s_isDrawMusicLength;

    public static bool isDrawBpm => s_isDrawBpm;

    public static bool isActiveSkill => s_isActiveSkill;

    public static bool isSelectMusic => s_isSelectMusic;

    public static bool isMeasureLine { get => s_isMeasureLine; set => s_isMeasureLine = value; }

    public static bool isServerDL { get => s_isServerDL; set => s_isServerDL = value; }

    public static int downLoadMusicId { get => s_downLoadMusicId; set => s_downLoadMusicId = value; }

    public static int downLoadNo { get => s_downLoadNo; set => s_downLoadNo = value; }

    public static int tequniqueUseJumpResult
    {
        get => s_tequniqueUseJumpResult;
        set => s_tequniqueUseJumpResult = value;
    }

    public static bool isPlaySkip { get => s_isPlaySkip; set => s_isPlaySkip = value; }

    public static bool isDrawNote { get => s_isDrawNote; set => s_isDrawNote = value; }

    public static bool useSpriteRenderer { get => s_useSpriteRenderer; set => s_useSpriteRenderer = value; }

    public static bool isTapEffect { get => s_isTapEffect; set => s_isTapEffect = value; }

    public static bool isRepeat { get => s_isRepeat; set => s_isRepeat = value; }

    /// <summary>
    /// Invincible automatic play with the life and tempo readouts, for a battle that starts without a song. Nothing
    /// switches them off again for the rest of the run.
    /// </summary>
    public static void SetFullSuport()
    {
        s_isInvincible = true;
        s_isLifeDraw = true;
        s_isDrawBpm = true;
        s_isAutoPlay = true;
    }
}
