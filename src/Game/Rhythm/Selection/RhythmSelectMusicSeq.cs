/*
 * Holds the song selection together, from the first page to the scene of the live or video.
 * OnStart shows the song page, and the guest and deck pages are switched on above it as the player
 * goes on. StartLive asks the server to open the live, and OnReadyRhythm takes the settled terms
 * and leaves through LeaveFor; StartMV leaves without asking. The choices travel in the shared
 * Work.rhythmGame, which the pages write and this class reads. RhythmResume uses ImportLiveTerms
 * as well, so a resumed live gets its terms by the same rules as a new one.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The root of the song selection: its three stacked pages, and the ways out into a live or a video.</summary>
public sealed class RhythmSelectMusicSeq : Component
{
    public const string kPreviewCategory = "PRV_RHYTHM_BGM";

    // The preference keys under which the last choice waits for the next visit.
    public const string kMusicIdKey = "RhythmSettingMusicId";
    /// <summary>
    /// SelectDifficulty reads this back only while the live holds no difficulty, that is, 0.
    /// </summary>
    public const string kDifficultyKey = "RhythmSettingDifficulty";
    public const string kAutoKey = "RhythmSettingAuto";
    /// <summary>
    /// The song page reads this back in its OnStart, with 1 when nothing is stored.
    /// </summary>
    public const string kConsumeKey = "RhythmSettingConsume";

    [Stored] internal PrefabLoader m_musicSelect = null!;
    [Stored] internal PrefabLoader m_guestSelect = null!;
    [Stored] internal PrefabLoader m_deckSelect = null!;

    /// <summary>
    /// Held through the request of StartLive and again from LeaveFor on, so a second tap does not
    /// open a second live.
    /// </summary>
    private readonly LockObject m_lock = new();

    private static RhythmGameData live => Work.rhythmGame;

    public void ToGuestSelect() => m_guestSelect.SetActive(true);

    public void ToDeckSelect() => m_deckSelect.SetActive(true);

    /// <summary>
    /// A music video takes no guest, so the guest page is left out.
    /// </summary>
    public void ToMV() => ToDeckSelect();

    public void StartLive()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        // Taken before the request, because the answer is imported into the same user data.
        live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
        if (Work.isAuth)
        {
            m_lock.Lock(ApiCommand.rhythm.ReadyRhythm(
                this,
                live.selectMusicId,
                live.selectDifficulty,
                live.guest?.userID ?? 0,
                live.isSkip ? 1 : 0,
                live.consumeMode,
                Work.userDeck.mainDeckData,
                OnReadyRhythm));
        }
    }

    public void StartMV()
    {
        live.beforeResultData = MusicResultData.Take(Work.userData, Work.userDeck.mainDeck);
        LeaveFor(SceneNames.RhythmMusicVideo);
    }

    protected override void OnStart()
    {
        SongPreview.Begin();
        m_musicSelect.SetActive(true);
        // The player comes back from elsewhere to the deck page. Both links are cleared so that
        // the next visit begins at the songs. The guest page is opened beneath the deck page, so
        // that Back uncovers it, except for a music video.
        if (Work.homeData.moveToRytsmSelectMusicLink == HomeData.MoveToRytsmSelectMusicLink.DeckSelect)
        {
            Work.homeData.returnFromDeckLink = HomeData.ReturnFromDeckLink.NONE;
            Work.homeData.moveToRytsmSelectMusicLink = HomeData.MoveToRytsmSelectMusicLink.NONE;
            m_guestSelect.SetActive(!live.isMusicVideoMode);
            ToDeckSelect();
            SongPreview.Play(live.selectMusicId, -1, this);
        }
    }

    protected override void OnDestroy() => SongPreview.End();

    private void OnReadyRhythm(CommandResult? result, CommandError? error)
    {
        Work.Import(result);
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        MusicResultData before = live.beforeResultData;
        // Only the stamina is renewed, from the data just imported; the rest of the snapshot keeps
        // its values from before the request. This must therefore follow the import.
        before.userInfo = before.userInfo with { stamina = Work.userData.stamina };
        live.beforeResultData = before;
        // Comes before LeaveFor because the server's terms may change consumeMode, and LeaveFor
        // stores that value.
        ImportLive(result!);
        LeaveFor(live.isSkip ? SceneNames.RhythmAutoPlay : SceneNames.RhythmMain);
    }

    /// <summary>Takes the terms of the live that an answer has opened.</summary>
    internal static void ImportLive(CommandResult answer) => ImportLiveTerms(answer.GetChild("rhythm_game_data"));

    // What the server has settled about a live; the bonus comes in percent.
    private static readonly AnswerKeyTable<RhythmGameData> s_liveTerms = new()
    {
        { "appeal_skill_id", (terms, value) => terms.activateSkillBoosts = value.GetIntArray() },
        { "rhythm_consume", (terms, value) => terms.consumeMode = value.GetInt() },
        { "normal_play_bonus", (terms, value) => terms.normalPlayBonus = value.GetFloat() / 100f },
        { "skill_seed", (terms, value) => terms.skillSeed = value.GetInt() },
    };

    /// <summary>Takes what the server has settled about a live that starts or resumes.</summary>
    internal static void ImportLiveTerms(CommandResult? terms)
    {
        if (terms != null)
        {
            s_liveTerms.Import(live, terms);
        }

        // Runs after the import and also without terms, so with the setting off the factor is 1
        // whatever the server sent. With it on, 120 percent becomes 1.2.
        if (!Work.systemConfig.normalPlayBonus)
        {
            live.normalPlayBonus = 1f;
        }
    }

    private void LeaveFor(string scene)
    {
        m_lock.Lock(this);
        LoadingIcon.Add(this);
        // Stored before the scene changes, for the song page's next visit.
        UniversalPrefs.SetInt(kMusicIdKey, live.selectMusicId);
        UniversalPrefs.SetInt(kDifficultyKey, live.selectDifficulty);
        UniversalPrefs.SetBool(kAutoKey, live.isSkip);
        UniversalPrefs.SetInt(kConsumeKey, live.consumeMode);
        UniversalPrefs.Save();
        SceneManager.Load(scene);
    }
}
