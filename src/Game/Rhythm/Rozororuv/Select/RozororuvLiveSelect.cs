using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;
using HelpGroup = Solvaren.Game.Core.CSDEF.LOCAL.TUTORIAL_GROUPID;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The Rozororuv top and ready screen: the production's standing, the one song with its preview, the centre idol with
/// her grade, and the three stages. Starting downloads the song when it is missing, then announces the live.
/// </summary>
public sealed partial class RozororuvLiveSelect : Component
{
    public const string kPrefsActor = "rozororuv_actor";

    [Stored] internal TextLabel m_productionName = null!;
    [Stored] internal TextLabel m_productionPower = null!;
    [Stored] internal TextLabel m_gradeName = null!;
    [Stored] internal TextLabel m_gradeNext = null!;
    [Stored] internal TextLabel m_ranking = null!;
    [Stored] internal TextLabel m_musicTitle = null!;
    [Stored] internal TextLabel m_actorName = null!;
    [Stored] internal TextLabel m_actorGrade = null!;
    [Stored] internal TextLabel m_actorFans = null!;
    [Stored] internal TextLabel m_capacity = null!;
    [Stored] internal Image m_actorImage = null!;
    [Stored] internal UIRozororuvStageButton[] m_stageBtn = [];

    /// <summary>Tells how the live meter opens the live, while it does not hold enough.</summary>
    [Stored] internal Entity m_liveNotOpen = null!;
    [Stored] internal Button m_startButton = null!;
    [Stored] internal MusicDataDownloader m_downloader = null!;

    /// <summary>Offers the stage movie when the device does not have it.</summary>
    [Stored] internal CommonPopupLoader m_dlMoviePopup = null!;
    [Stored] internal RozororuvMovieMaker m_movieMaker = null!;

    private readonly LockObject m_lock = new();
    private int m_actorId;
    private int m_selectStageId = 1;

    private static RozororuvLiveData rozororuv => Work.rozororuvLiveUserInfo;

    public int actorId => m_actorId;

    public int selectStageId => m_selectStageId;

    /// <summary>How far the stage movie is filmed, 0 to 1.</summary>
    public float movieProgress => m_movieMaker.progress;

    public void NextActor() => StepActor(1);

    public void PrevActor() => StepActor(-1);

    public void SelectStage(int stageId)
    {
        m_selectStageId = stageId;
        int capacity = rozororuv.musicMaster.ElementAtOrDefault(stageId - 1)?.capacity ?? 0;
        m_capacity.Text = $"{capacity}";
        foreach (UIRozororuvStageButton button in m_stageBtn)
        {
            button.SetSelected(button.stageId == m_selectStageId);
        }

        m_startButton.Interactable = m_stageBtn.Any(button => button.stageId == stageId && button.isOpen);
    }

    /// <summary>
    /// Downloads the song and its stage show when they are missing, offers the stage movie when that is, then announces
    /// the live.
    /// </summary>
    public void StartLive()
    {
        if (m_lock.isLocked || !m_startButton.Interactable)
        {
            return;
        }

        rozororuv.stageId = m_selectStageId;
        UniversalPrefs.SetInt(kPrefsActor, m_actorId);
        SoundManager.StopCategory(RhythmSelectMusicSeq.kPreviewCategory);
        m_lock.Lock(this);
        if (MusicMaster.IsBundleDataDownload(rozororuv.musicId))
        {
            offerMovie();
        }
        else
        {
            m_downloader.DownloadMusicData(rozororuv.musicId, _ => offerMovie());
        }
    }

    /// <summary>Films the stage movie, then starts the live whether or not it could be saved.</summary>
    /// <returns>False when something else is under way.</returns>
    public bool DownloadMovie() => FilmMovie(rozororuv.stageId, () =>
    {
        m_lock.Lock(this);
        m_dlMoviePopup.Close();
        ready();
    });

    /// <summary>Films the movie of a stage with the centre idol; nothing else starts meanwhile.</summary>
    /// <returns>False when something else is under way.</returns>
    public bool FilmMovie(int stageId, Action done)
    {
        if (m_lock.isLocked)
        {
            return false;
        }

        m_lock.Lock(this);
        m_movieMaker.Make(rozororuv.musicId, stageId, rozororuv.leaderId, _ =>
        {
            m_lock.Unlock(this);
            done();
        });
        return true;
    }

    /// <summary>Starts the live over the stand-in movie, or the stage show.</summary>
    public void StartWithoutMovie()
    {
        if (!m_lock.isLocked)
        {
            m_lock.Lock(this);
            m_dlMoviePopup.Close();
            ready();
        }
    }

    /// <summary>The standing of the production, which the ready screen sits beside.</summary>
    protected override void OnStart()
    {
        var user = Work.userData;
        m_productionName.Text = user.GetProductionName() + user.GetProductionNickName();
        m_productionPower.Text = $"{user.productionPower}";
        m_gradeName.Text = user.gradeName;
        m_gradeNext.Text = user.gradeExpNext > 0 ? $"{user.gradeExp} / {user.gradeExpNext}" : "- / -";
        m_ranking.Text = UIMethods.GetRankText(user.rozororuvRankingRank);
        m_liveNotOpen.SetActive(!user.canSuperLive);

        rozororuv.musicId = RhythmRozororuvSeq.kMusicId;
        m_musicTitle.Text = MusicMaster.Get(rozororuv.musicId)?.name ?? "";
        if (MusicMaster.IsBundleDataDownload(rozororuv.musicId))
        {
            SoundManager.Play(MusicMaster.GetMusicLabel(rozororuv.musicId, isPrv: true), 0.5f);
        }

        int chosen = rozororuv.leaderId != 0 ? rozororuv.leaderId : UniversalPrefs.GetInt(kPrefsActor, 1);
        SetActorId(Work.actorDataList.GetActorData(chosen) != null ? chosen : 1);

        // Once the live is open, the help of the top and then of the centre, each once ever.
        static void offerCentreHelp() => PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_SELECT_CENTER);
        if (user.canSuperLive && PopupTutorialDescription.Set(HelpGroup.L_ROZORORUV_TOP, offerCentreHelp) == null)
        {
            offerCentreHelp();
        }
    }

    protected override void OnDestroy()
    {
        SoundManager.StopCategory(RhythmSelectMusicSeq.kPreviewCategory);
        m_lock.Dispose();
    }

    private void StepActor(int step)
    {
        List<int> owned = [.. Work.actorDataList.Select(actor => actor.actorId).Order()];
        if (owned.Count > 0)
        {
            int at = owned.IndexOf(m_actorId);
            SetActorId(owned[(at + step + owned.Count) % owned.Count]);
        }
    }

    private void SetActorId(int actorId)
    {
        m_actorId = actorId;
        if (Work.actorDataList.GetActorData(actorId) is not { } actor)
        {
            return;
        }

        rozororuv.leaderId = actorId;
        m_actorName.Text = actor.name;
        m_actorGrade.Text = $"{actor.gradeName}  {actor.gradeTitle}";
        m_actorFans.Text = actor.fanaticCountNext > 0
            ? $"{actor.fanaticCountTotal}  ({actor.fanaticCount} / {actor.fanaticCountNext})"
            : $"{actor.fanaticCountTotal}";
        m_actorImage.Enabled = false;
        LoadCenterActor(actorId);
        ActorMaster.GetIconChibi(actorId, this, sprite =>
        {
            // Only the idol who is shown now: an earlier one that arrives late is dropped.
            if (sprite != null && actorId == m_actorId)
            {
                m_actorImage.Sprite = sprite;
                m_actorImage.Enabled = actor == null;
            }
        });

        foreach (UIRozororuvStageButton button in m_stageBtn)
        {
            button.SetActor(actorId);
        }

        var user = Work.userData;
        int stage = actor.isOpen3rdStage && user.canRozororuv3rdStage ? 3
            : actor.isOpen2ndStage && user.canRozororuv2ndStage ? 2
            : 1;
        SelectStage(stage);
    }

    private void offerMovie()
    {
        if (RozororuvMovieFile.IsCached(rozororuv.musicId, rozororuv.stageId, rozororuv.leaderId))
        {
            ready();
            return;
        }

        m_lock.Unlock(this);
        m_dlMoviePopup.SetActive(true);
    }

    private void ready()
    {
        if (!Work.isAuth)
        {
            SceneManager.Load(SceneNames.RhythmRozororuv);
            return;
        }

        m_lock.Lock(ApiCommand.rozororuv.ReadyRozororuvLive(
            this, rozororuv.musicId, rozororuv.stageId, rozororuv.leaderId, OnReadyRozororuvLive));
        m_lock.Unlock(this);
    }

    private void OnReadyRozororuvLive(CommandResult? result, CommandError? error)
    {
        if (ErrorCheck.Check(result, error) != null)
        {
            return;
        }

        Work.Import(result!);
        m_lock.Lock(this);
        SceneManager.Load(SceneNames.RhythmRozororuv);
    }
}
