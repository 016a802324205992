using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

// The states that every sequence goes through, its frame, and pausing.
public abstract partial class BaseRhythm
{
    /// <summary>A song that stops this near the finish, in seconds, has simply ended.</summary>
    private const float kEndTolerance = 2.5f;

    public enum SeqState
    {
        GuestEffect,
        Loading,
        BeforeStart,
        Playing,
        GameOver,
        Finish,
    }

    /// <summary>A pause is no state of its own: the sequence stays in Playing.</summary>
    public SeqState seqState { get; protected set; }

    public bool IsPlaying() => seqState == SeqState.Playing;

    public void OnBack()
    {
        PauseMusic();
        if (!IsPlaying())
        {
            DeviceService.ShowToast(Lang.Get(Lang.System.ShowToast));
        }
    }

    public void PauseMusic() => pause(isSE: true);

    /// <param name="isSE">Whether the tap sounds: a pause that is not the player's doing makes none.</param>
    private void pause(bool isSE)
    {
        if (!IsPlaying())
        {
            return;
        }

        pauseMusic();
        if (m_isStop)
        {
            return;
        }

        m_isStop = true;
        if (isSE)
        {
            AudioManager.Play("SE_SYS_TAP_S");
        }

        openPauseMenu();
    }

    public void UnPauseMusic()
    {
        if (IsPlaying())
        {
            StartRoutine(yReStart());
        }
    }

    protected override void OnUpdate()
    {
        if (!IsPlaying() || m_isStop)
        {
            return;
        }

        float previous = musicTime;
        bool isSounding = updateMusicTime();
        if (HasEnded(musicTime, m_finishTime, isSounding))
        {
            seqState = SeqState.Finish;
            m_rhythmCutscene.OrNull()?.ChangeUpdate();
            startGameClear();
        }
        else if (isSounding)
        {
            playing(MathF.Max(musicTime - previous, 0f));
        }
        else
        {
            pauseForApplication();
        }
    }

    /// <summary>
    /// Whether a song has reached its finish: a song that has stopped sounding has ended unless it was cut off well
    /// before.
    /// </summary>
    public static bool HasEnded(float musicTime, float finishTime, bool isSounding) =>
        musicTime >= finishTime - (isSounding ? 0f : kEndTolerance);

    protected override void OnFocus(bool focused) => pauseForApplication();

    protected override void OnPause(bool paused) => pauseForApplication();

    /// <summary>Holds the song and the stage where they are, for a retire; false when no song is being played.</summary>
    protected bool haltForGameOver()
    {
        if (!IsPlaying())
        {
            return false;
        }

        seqState = SeqState.GameOver;
        Work.homeData.prevSceneName = null;
        Time.Scale = 1f;
        holdSong();
        PauseCutscene();
        return true;
    }

    /// <summary>One frame of the song, which has gone on by that many seconds.</summary>
    protected virtual void playing(float diffTime)
    {
    }

    /// <summary>The song has reached its finish.</summary>
    protected abstract void startGameClear();

    protected abstract void openPauseMenu();

    /// <summary>Ends a pause. Whatever comes before <see cref="unPauseMusic"/> must run on real time.</summary>
    protected virtual IEnumerator yReStart()
    {
        unPauseMusic();
        yield break;
    }

    private void pauseForApplication() => pause(isSE: false);
}
