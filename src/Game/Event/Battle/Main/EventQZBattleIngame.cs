using Solvaren.Engine.Input;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using static Solvaren.Game.Master.RhythmGameSetting;

namespace Solvaren.Game.Events;

/// <summary>
/// The scene "EventBattleMain": a battle that is watched, not played. Both units are simulated to the end of the song
/// before it starts; then the song plays over the stage while both sides' notes, scores and skills are shown as they
/// were simulated, and the slider between them leans towards the side that is ahead.
/// </summary>
public sealed partial class EventQZBattleIngame : BaseEventQZBattleIngame
{
    /// <summary>Whether the rival's side was watched when the last battle ended.</summary>
    public const string kStartEnemySide = "EventQZBattleIngame.m_isStartEnemySide";

    [Stored] internal UIEventQZBattleIngame m_rhythmAutoPlayUIMngr = null!;
    [Stored] internal UIEventQZBattleIngame m_rhythmAutoPlayUIMngr2 = null!;
    [Stored] internal RhythmPopupMngr m_rhythmPopupMngr = null!;

    private readonly int[] m_conditions = new int[5];
    private readonly EventQZBattleSlider m_slider = new();
    private bool m_isDebugFixedRecentScoreSlider;
    private float m_fixedRecentScoreSliderValue = 0.5f;
    private LockObject m_lock = null!;
    private EventQZBattleReport m_report = null!;
    private EventQZBattleSideView? m_player;
    private EventQZBattleSideView? m_rival;
    private Action<NoteData> m_onPlayerPart = null!;
    private float m_noteDisplayTime;
    private int m_tequnique;
    private int m_tequnique2;
    private bool m_isStartEnemySide = true;

    private static bool s_isSkip;
    private static bool s_isResume = true;

    /// <summary>The battle that is open, if any.</summary>
    public static EventQZBattleIngame? current => instance as EventQZBattleIngame;

    /// <summary>
    /// The next battle is not shown: it ends as soon as both units have been simulated, with no stage, song or
    /// count-down, and goes straight to its result, which clears the flag.
    /// </summary>
    public static bool isSkip
    {
        get => s_isSkip;
        set => s_isSkip = value;
    }

    /// <summary>
    /// Whether a battle that the game lost before it was reported, by a crash or a kill, is offered again after a
    /// restart on the way home. The battle itself never turns it off.
    /// </summary>
    public static bool isResume
    {
        get => s_isResume;
        set => s_isResume = value;
    }

    public int[] conditions => m_conditions;

    /// <summary>
    /// Whether the developer's tools pin the slider to <see cref="fixedRecentScoreSliderValue"/>; the battle itself never
    /// reads it, and goes on working out its own share.
    /// </summary>
    public bool isDebugFixedRecentScoreSlider
    {
        get => m_isDebugFixedRecentScoreSlider;
        set => m_isDebugFixedRecentScoreSlider = value;
    }

    /// <summary>The player's share, from 0 to 1, that the developer's tools pin the slider to; the battle never reads it.
    /// </summary>
    public float fixedRecentScoreSliderValue
    {
        get => m_fixedRecentScoreSliderValue;
        set => m_fixedRecentScoreSliderValue = value;
    }

    /// <summary>The share that the slider has worked its way to so far, from 0 to 1.</summary>
    public float currentSliderValue => m_slider.currentValue;

    /// <summary>The player's side of the board, which also holds the slider.</summary>
    public UIEventQZBattleIngame playerBoard => m_rhythmAutoPlayUIMngr;

    protected override string stageSceneName => SceneNames.EventBattleCutscene;

    private static EventQZBattleData battle => Work.eventBattleData;

    /// <summary>The battle's stage, while its scene is loaded.</summary>
    public static EventQZBattleCutscene? GetCutscene() =>
        World.Find(SceneNames.EventBattleCutscene)?.Get<EventQZBattleCutscene>();

    /// <summary>
    /// Where the slider heads: the share of the last five parts' scores, which after the fifth fever note gives way,
    /// over the rest of the chart, to the share of the totals.
    /// </summary>
    /// <param name="judgedParts">The player's parts shown so far; <paramref name="noteCount"/> counts whole notes.</param>
    public static float GetSliderTarget(
        int recent, int recentRival, int total, int totalRival, int feverNotes, int judgedParts, int feverMaxIndex,
        int noteCount) =>
        EventQZBattleSlider.GetTarget(
            recent, recentRival, total, totalRival, feverNotes, judgedParts, feverMaxIndex, noteCount);

    /// <summary>The player's share of both scores; even when neither has scored.</summary>
    public static float Share(int score, int rivalScore) => EventQZBattleSlider.Share(score, rivalScore);

    /// <summary>Switches which side is heard: the one whose idols now stand on the stage.</summary>
    public void ToggleCutsceneSound()
    {
        m_rhythmAutoPlayUIMngr.isPlaySound = !m_rhythmAutoPlayUIMngr.isPlaySound;
        m_rhythmAutoPlayUIMngr2.isPlaySound = !m_rhythmAutoPlayUIMngr2.isPlaySound;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_lock = new LockObject(this);
        m_report = new EventQZBattleReport(this, m_lock);
        m_onPlayerPart = m_slider.OnPlayerPart;
        m_isStartEnemySide = Work.option.rhythmBgModeAuto != OptionData.RhythmBGMode.TwoD
            && UniversalPrefs.GetBool(kStartEnemySide, true);
    }

    protected override void OnStart()
    {
        base.OnStart();
        m_rhythmPopupMngr.Init(UnPauseMusic, StartRetire);
        m_rhythmAutoPlayUIMngr.SetStopBtnScript(PauseMusic);
        StartRoutine(yPrepare());
    }

    protected override void OnEnable() => ScreenAwake.Hold(this);

    protected override void OnDisable() => ScreenAwake.Release(this);

    protected override void OnUpdate()
    {
        foreach (Touch touch in Touches.All)
        {
            if (seqState is SeqState.BeforeStart or SeqState.Finish && touch.Phase == TouchPhase.Began)
            {
                RhythmAudioManager.Play(RhythmAudioManager.kClap);
            }
        }

        base.OnUpdate();
    }

    protected override void prepareStage(RhythmCutscene driver) =>
        driver.Entity.Get<EventQZBattleCutscene>()?.Prepare(m_isStartEnemySide);

    protected override void openPauseMenu()
    {
        m_rhythmAutoPlayUIMngr.canUpdateStageActor = false;
        m_rhythmAutoPlayUIMngr.EnableStopButton(false);
        m_rhythmPopupMngr.SetActiveRetire();
    }

    protected override IEnumerator yReStart()
    {
        m_rhythmAutoPlayUIMngr.canUpdateStageActor = GetCutscene() is { isUpdateActor: false };
        m_rhythmAutoPlayUIMngr.EnableStopButton(true);
        return base.yReStart();
    }

    protected override void playing(float diffTime)
    {
        if (m_player == null || m_rival == null)
        {
            return;
        }

        float time = musicTime;
        m_player.UpdateSkill(time);
        m_rival.UpdateSkill(time);
        m_player.Play(time, m_noteDisplayTime, m_onPlayerPart);
        m_rival.Play(time, m_noteDisplayTime, null);
        m_player.CheckStartFever(time);
        m_rival.CheckStartFever(time);

        int score = m_player.score, rivalScore = m_rival.score;
        var ui = m_rhythmAutoPlayUIMngr;
        ui.SetPlayerScore(score);
        ui.SetPlayerScore2(rivalScore);
        m_rhythmAutoPlayUIMngr2.SetPlayerScore(rivalScore);
        float shown = m_slider.Follow(m_player, m_rival);
        ui.SetScoreSlider(shown);
        ui.SetPlayerScoreStatus((int)(shown * 100f));
    }

    private IEnumerator yPrepare()
    {
        seqState = SeqState.Loading;
        SelectDevelopmentDefaults(battle);
        var rival = battle.selectEnemyData;
        live.Clear();
        (live.selectMusicId, live.selectDifficulty) = (battle.selectMusicId, battle.selectDifficulty);
        yield return yLoadSong(live.selectMusicId);
        RhythmGameDefine? define = RhythmGameMainSetting.instance.OrNull()?.rhythmGameDefine;
        RhythmMusicScore? chart = findChart(live.selectMusicId, live.selectDifficulty);
        if (chart == null || define == null)
        {
            isSkip = false;
            MessagePopup.Check(kLoadError, () => RhythmUtility.ChangeScene(SceneNames.EventBattleTop));
            yield break;
        }

        RhythmAndroidSE.instance.OrNull()?.Load();
        m_noteDisplayTime = RhythmNoteUtility.GetNoteDisplayTime((Difficulty)live.selectDifficulty);
        m_tequnique = GetPlayerTechnique(battle);
        m_tequnique2 = rival?.techniquePoint ?? 0;
        if (isSkip)
        {
            // The song's still picture, and the board at once: it shows the decided scores until the result comes.
            // The board hides itself as it starts, which may come after this step: it is shown a frame later. No title
            // card plays to clear the cover, so it clears by itself.
            m_bgMngr.LoadBg(live.selectMusicId, Work.option.rhythmLightnessAuto);
            Simulate(chart, define, rival);
            yield return null;
            m_rhythmAutoPlayUIMngr.battleEffects.FadeToClear();
            m_rhythmAutoPlayUIMngr.SetActiveUI(m_tequnique);
            m_rhythmAutoPlayUIMngr2.SetActiveUI(m_tequnique2);
            startGameClear();
            yield break;
        }

        yield return yLoadBackground(UIBrightControl.GameMode.Auto);
        Simulate(chart, define, rival);
        yield return WaitFor.Seconds(0.5f);
        yield return yStartSong();
    }

    private void Simulate(RhythmMusicScore chart, RhythmGameDefine define, EventQZBattleEnemyData? rival)
    {
        GetConditions(Work.userDeck).CopyTo(m_conditions, 0);
        var counted = new BaseNotesMngr();
        counted.Load(chart);
        BattleChart played = counted.ToBattleChart();
        var moods = RhythmAutoPlayDefine.Rows(RhythmAutoPlayDefine.instance.OrNull()?.condition ?? []);
        var (player, enemy, playerDeck) = Decide(played, define, moods, m_tequnique, m_tequnique2, m_conditions);
        // What an earlier battle left there (its rank, points, fans) is no part of this one.
        battle.result.Clear();
        EventQZBattleSimulation.SetEventBattleDataResult(battle.result, player, enemy);
        storeResult(define, player, counted.totalNoteCnt, playerDeck);

        var (ids, faceMoods) = PlayerFaces(Work.userDeck.battleDeckData);
        var ui = m_rhythmAutoPlayUIMngr;
        ui.isEnemySide = false;
        ui.isPlaySound = !m_isStartEnemySide;
        ui.Load(ids, Work.userDeck.battleDeck.mainData?.actorId ?? ids[0], faceMoods);
        ui.SetUserName(Work.userData.GetFullName());
        ui.SetPlayerScore(0);
        ui.SetPlayerScoreStatus(0);
        ui.SetFeverOrder(RhythmUtility.ListShuffle([0, 1, 2, 3, 4]));

        var (rivalIds, rivalMoods) = RivalFaces(battle.selectEnemyDeckSet);
        var ui2 = m_rhythmAutoPlayUIMngr2;
        ui2.isEnemySide = true;
        ui2.isPlaySound = m_isStartEnemySide;
        ui2.Load(rivalIds, battle.selectEnemyDeckSet.mainData?.actorId ?? rivalIds[0], rivalMoods);
        ui2.SetUserName(rival?.GetFullName() ?? "");
        ui2.SetFeverOrder(RhythmUtility.ListShuffle([0, 1, 2, 3, 4]));

        m_player = new EventQZBattleSideView(player, played.notes, chart, ui);
        m_rival = new EventQZBattleSideView(enemy, played.notes, chart, ui2);
    }

    /// <summary>
    /// A battle opened with no song or difficulty chosen plays song 9 at difficulty 3, a missing song with full rhythm
    /// support, so that the scene can be tried on its own.
    /// </summary>
    public static void SelectDevelopmentDefaults(EventQZBattleData battle) =>
        EventQZBattleLineup.SelectDevelopmentDefaults(battle);

    /// <summary>The technique that the player's side is judged towards.</summary>
    public static int GetPlayerTechnique(EventQZBattleData battle) => EventQZBattleLineup.GetPlayerTechnique(battle);

    /// <summary>The unit that plays the player's side.</summary>
    public static DeckSet ChoosePlayerDeck(UserDeck decks) => EventQZBattleLineup.ChoosePlayerDeck(decks);

    /// <summary>The unit that plays the rival's side.</summary>
    public static DeckSet ChooseRivalDeck(UserDeck decks, DeckSet rival) =>
        EventQZBattleLineup.ChooseRivalDeck(decks, rival);

    /// <summary>The player's faces on the board and their moods.</summary>
    public static (int[] Ids, int[] Moods) PlayerFaces(DeckData[] deck) => EventQZBattleLineup.PlayerFaces(deck);

    /// <summary>The rival's faces on the board and their moods.</summary>
    public static (int[] Ids, int[] Moods) RivalFaces(DeckSet deck) => EventQZBattleLineup.RivalFaces(deck);

    /// <summary>Stores the player's side as the live's result, ranked among the playing unit's own idols.</summary>
    private void storeResult(RhythmGameDefine define, EventQZBattleSide side, int totalNote, DeckSet deck)
    {
        PlayerParameter player = side.playerParameter;
        int score = player.GetTotalBoostPlusScore();
        int[] judges = new int[(int)Judge.Max], drawn = new int[(int)Judge.Max];
        side.GetJudgeResult(judges, drawn);
        live.SetResult(
            player.baseScore,
            player.boostScore,
            0,
            0,
            score,
            side.tequnique,
            isFever: player.feverLevel > NewFeverLevel.Preface,
            define.GetScoreRank(score, RhythmUtility.GetPointBorder()),
            player.m_maxCombo,
            GetComboRank(player.m_maxCombo, totalNote),
            judges,
            drawn,
            RhythmSkillUtility.GetSkillInfo(player.GetRhythmSkill(), player.GetRhythmSkillLog()),
            deck);
        live.isFullCombo = player.m_combo == totalNote;
    }

    private IEnumerator yStartSong()
    {
        seqState = SeqState.BeforeStart;
        var ui = m_rhythmAutoPlayUIMngr;

        yield return ui.m_effectMngr.yPlayStartAnimation();
        yield return WaitFor.Seconds(1.2f);

        // The badge shows with the board, not over the start animation; without a stage there is nothing to switch,
        // and no badge shows.
        bool hasStage = stage != null;
        if (hasStage)
        {
            ui.SetFactionBadge(isEnemyOnStage: GetCutscene() is { isEnemySide: true });
        }

        ui.SetActiveUI(m_tequnique);
        m_rhythmAutoPlayUIMngr2.SetActiveUI(m_tequnique2);
        ui.PlayScoreStatusEffect();
        yield return WaitFor.Seconds(0.5f);
        startMusic(m_player!.notes.finishTime);
        ui.canUpdateStageActor = hasStage;
    }
}
