using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The root of the Rozororuv selection: it starts the live that the ready screen has chosen, first downloading the
/// song and offering the stage movie when the device lacks them, then announces the live to the server.
/// </summary>
public sealed class RozororuvLiveSelect : Component
{
    [Stored] internal MusicDataDownloader m_downloader = null!;

    /// <summary>Offers the stage movie when the device does not have it.</summary>
    [Stored] internal CommonPopupLoader m_dlMoviePopup = null!;
    [Stored] internal RozororuvMovieMaker m_movieMaker = null!;

    private readonly LockObject m_lock = new();

    private static RozororuvLiveData rozororuv => Work.rozororuvLiveUserInfo;

    /// <summary>A start is under way: the song, the movie or the server's answer is awaited.</summary>
    public bool isStarting => m_lock.isLocked;

    /// <summary>How far the stage movie is filmed, 0 to 1.</summary>
    public float movieProgress => m_movieMaker.progress;

    /// <summary>
    /// Downloads the song and its stage show when they are missing, offers the stage movie when that is, then announces
    /// the live. The ready screen has set the centre and the stage.
    /// </summary>
    public void StartLive()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        SongPreview.Stop();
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

    /// <summary>Takes the live scene, after which no second start is taken.</summary>
    public void BeginLiveScene()
    {
        m_lock.Lock(this);
        SceneManager.Load(SceneNames.RhythmRozororuv);
    }

    protected override void OnStart() => SongPreview.Begin();

    protected override void OnDestroy()
    {
        SongPreview.End();
        m_lock.Dispose();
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
            BeginLiveScene();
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
        // The live plays with the moods and the seed that the server settled.
        RhythmResume.RestoreRozororuv(result!);
        BeginLiveScene();
    }
}
