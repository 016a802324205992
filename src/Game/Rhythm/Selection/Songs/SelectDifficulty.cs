using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Rhythm;

/// <summary>Keeps a valid difficulty chosen for the highlighted song, and shows its record, cost and gains.</summary>
public sealed class SelectDifficulty : Component
{
    private const string kRankIconPath = "RythumGameRank/RankIconSmall{0:D2}";
    private const int kHighestPlainRank = 7;

    [Stored] internal UIDifficultyBtn[] m_difficultyBtn = [];
    [Stored] internal Image m_clearRank = null!;
    [Stored] internal Sprite m_noRankSprite = null!;
    [Stored] internal TextLabel m_highScore = null!;
    [Stored] internal TextLabel m_comboNum = null!;
    [Stored] internal Entity m_fullComboBadge = null!;
    [Stored] internal Entity m_canAutoBadge = null!;
    [Stored] internal TextLabel m_canAutoBadgeText = null!;
    [Stored] internal TextLabel m_level = null!;
    [Stored] internal TextLabel m_staminaNum = null!;
    [Stored] internal Entity m_BaseDifficultyInfomation = null!;
    [Stored] internal ButtonEx m_modeButton = null!;

    /// <summary>Training, normal and triple.</summary>
    [Stored] internal BtnLabelChanger m_modeLabel = null!;
    [Stored] internal Entity m_lockPanel = null!;
    [Stored] internal TextLabel m_lockText = null!;
    [Stored] internal ComuGauge m_comuGauge = null!;
    [Stored] internal RozororuvGauge m_meloGauge = null!;
    [Stored] internal Entity[] m_hideUI = [];

    /// <summary>What the chosen live costs in the chosen mode.</summary>
    public static int staminaCost => GetStaminaCost(played?.stamina, live.consumeMode);

    private static RhythmGameData live => Work.rhythmGame;

    private static MusicRecord.Setting? played => live.isMusicVideoMode ? null : live.selectDifficultyMaster;

    /// <param name="currentDiffuculty">The one to choose, or 0 to keep the last.</param>
    public void SetMusic(int currentDiffuculty)
    {
        MusicData.Data song = live.selectMusicData!;
        bool locked = !song.isOpenMusic || song.master == null;
        m_lockPanel.SetActive(locked);
        m_BaseDifficultyInfomation.SetActive(!locked);
        if (locked)
        {
            m_lockText.Text = song.musicOpenTxt;
            m_comuGauge.SetIncRatioFix(0f);
            m_meloGauge.SetIncRatioFix(Work.userData.superLivePoint);
            return;
        }

        SetMusicBasicInfo();
        int wanted = currentDiffuculty > 0 ? currentDiffuculty : live.selectDifficulty;
        live.selectDifficulty = Choose(song, wanted);
        ChangeDifficulty();
    }

    /// <summary>Shows the song's difficulties, lets only the open ones be tapped, and marks those with auto play.</summary>
    public void SetMusicBasicInfo()
    {
        MusicData.Data song = live.selectMusicData!;
        foreach (UIDifficultyBtn button in m_difficultyBtn)
        {
            button.Entity.SetActive(song.ContainsMusicLevel(button.difficulty));
            button.ButtonEnable(song.IsOpenMusicLevel(button.difficulty));
            button.SetOmakaseImage(song.ContainsCanSkip(button.difficulty));
        }
    }

    public void Select(int difficulty)
    {
        live.selectDifficulty = difficulty;
        ChangeDifficulty();
    }

    public void ChangeDifficulty()
    {
        foreach (UIDifficultyBtn button in m_difficultyBtn)
        {
            if (button.difficulty == live.selectDifficulty)
            {
                button.Select();
            }
            else
            {
                button.DeSelect();
            }
        }

        SetMusicDifficultyInfo();
    }

    /// <summary>The chosen difficulty's level, record, cost and gains.</summary>
    public void SetMusicDifficultyInfo()
    {
        live.isMusicVideoMode = live.selectDifficulty == kMusicVideoType;
        Array.ForEach(m_hideUI, part => part.SetActive(!live.isMusicVideoMode));
        m_level.Text = played == null ? "-" : $"{played.musicLevel}";
        if (live.selectDifficultyData is MusicData.Data.Setting record)
        {
            ShowRecord(record);
        }

        SetStamina();
    }

    /// <summary>The mode button's caption for a mode: training, normal, then triple.</summary>
    public static int ModeCaption(int mode) => mode switch { 0 => 0, 2 or 3 => 2, _ => 1 };

    public void SetStamina()
    {
        if (!Work.systemConfig.rhythmConsume)
        {
            live.consumeMode = 1;
        }

        // Without the server's modes there is no mode to choose.
        int mode = live.consumeMode;
        m_modeButton.Entity.SetActive(Work.systemConfig.rhythmConsume);
        m_modeButton.Interactable = Work.systemConfig.rhythmConsume && !live.isMusicVideoMode;
        m_modeLabel.SetIndex(ModeCaption(mode));
        m_staminaNum.Text = $"{staminaCost}";
        m_canAutoBadge.SetActive(mode != 0 && live.selectDifficultyData is { canSkip: true });

        UserData user = Work.userData;
        m_comuGauge.SetIncRatioFix(GetGaugeGain(user.eventPoint, played?.eventGauge ?? 0, mode), user.eventPointMax);
        m_meloGauge.SetIncRatioFix(GetGaugeGain(user.superLivePoint, played?.rozororuvGauge ?? 0, mode));
    }

    protected override void OnCreate()
    {
        Array.ForEach(m_difficultyBtn, button => button.decideHandler += Select);
        if (live.selectDifficulty == 0)
        {
            live.selectDifficulty = UniversalPrefs.GetInt(RhythmSelectMusicSeq.kDifficultyKey, (int)Difficulty.Easy);
        }
    }

    /// <summary>
    /// The difficulty to keep for a song: the wanted one when it is open, else the one below the first locked one of
    /// Normal, Hard and Expert, or Expert. A song without a stage has no music video, so that wish is for Expert.
    /// </summary>
    public static int Choose(MusicData.Data song, int wanted)
    {
        int level = wanted == kMusicVideoType && song.master is { is2DOnly: true } ? (int)Difficulty.Expert : wanted;
        if (level <= 0 || song.IsOpenMusicLevel(level))
        {
            return level;
        }

        for (int next = (int)Difficulty.Normal; next <= (int)Difficulty.Expert; next++)
        {
            if (!song.IsOpenMusicLevel(next))
            {
                return next - 1;
            }
        }

        return (int)Difficulty.Expert;
    }

    /// <summary>The small icon of a best rank; above S4 only when the server shows the ranks beyond it.</summary>
    public static string GetRankIconPath(int scoreRank, bool isExtended) =>
        string.Format(kRankIconPath, isExtended ? scoreRank : Math.Min(scoreRank, kHighestPlainRank));

    /// <param name="stamina">The difficulty's stamina; none for a music video, which costs nothing.</param>
    public static int GetStaminaCost(int? stamina, int consumeMode) => (stamina ?? 0) * consumeMode;

    /// <summary>Where a gauge would stand after the live: its points and the live's gain for each unit of the mode.</summary>
    public static int GetGaugeGain(int points, int gain, int consumeMode) => points + gain * consumeMode;

    private void ShowRecord(MusicData.Data.Setting record)
    {
        bool cleared = record.scoreRank > 0;
        m_canAutoBadgeText.Text = Lang.Fixed("{0}点", record.techniquePoint);
        m_fullComboBadge.SetActive(record.fullCombo);
        m_comboNum.Entity.SetActive(!record.fullCombo);
        m_highScore.Text = cleared ? $"{record.bestTotalScore}" : "-";
        m_comboNum.Text = cleared ? $"{record.bestCombo}" : "-";
        m_clearRank.Sprite = m_noRankSprite;
        if (cleared)
        {
            m_clearRank.Sprite = ResourceManager.Load<Sprite>(
                GetRankIconPath(record.scoreRank, Work.systemConfig.scoreRankExtended));
        }
    }
}
