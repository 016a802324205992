/*
 * Execute hides the stage, reads the tags and opens the file without playing it; StartPlaying
 * follows after a delay and starts picture and sound together. The video's end, an error, the skip
 * button and the back event all lead to OnFinish, which only reports. ExcuteEnd does the clean-up:
 * it stops the player and the sound, and gives back the input, the menu and the stage that Execute
 * took.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Plays a full-screen video of the content over a hidden stage, window and menu, with a sound label of its own,
/// until it ends or the reader skips it. The stage comes back at the next page.
/// </summary>
public sealed class VideoObject : BaseScenarioObject
{
    /// <summary>Real seconds between opening the file and playing it.</summary>
    private const float kStartDelay = 2f;

    private MoviePlayer? m_mediaPlayer;
    private Tween? m_tweenDelay;
    private string? m_soundLabel;
    private bool m_isStart;
    /// <summary>
    /// Apart from the base's private flag of the same name, which records the reported finish: this
    /// one is set by ExcuteEnd and cleared once playing starts.
    /// </summary>
    private bool m_isEnd;

    public override void Execute()
    {
        var controller = Controller!;
        m_tweenDelay?.Kill();
        // The label must be cleared as well as stopped, because the tag loop falls back on it:
        // tags without a sound would otherwise take the previous video's.
        if (m_soundLabel != null)
        {
            SoundManager.StopLabel(m_soundLabel);
            m_soundLabel = null;
        }

        controller.isInputIgnore = true;
        SetActiveResource(false);
        // Asked first because reading myWindowMain binds the window and marks the menu active when
        // it was not.
        if (controller.isActiveMenuUI)
        {
            controller.myWindowMain.SetMenuOff(true);
        }

        controller.SetButtonSkipEx(true, OnFinish);
        Work.playScenario.backEventNoticeHandler = () =>
        {
            OnFinish();
            Work.playScenario.backEventNoticeHandler = null;
        };

        string? target = null;
        while (PopComponent() is { } tag)
        {
            // The last tag that gives a value wins, and one without it changes nothing: targets a,
            // none, b give b.
            target = tag.GetText("target") ?? target;
            m_soundLabel = tag.GetText("sound") ?? m_soundLabel;
        }

        if (m_soundLabel != null)
        {
            SoundManager.LoadAudioData(m_soundLabel);
        }

        m_mediaPlayer = controller.mediaPlayer;
        if (target != null && m_mediaPlayer != null)
        {
            string file = ResourceManager.LoadVideoPath(VideoComponent.GetPath(target));
            m_mediaPlayer.Entity.SetActive(true);
            // Attached once, and before Open, so that a report made during the opening is heard.
            m_mediaPlayer.Reported -= OnVideoEvent;
            m_mediaPlayer.Reported += OnVideoEvent;
            if (file.Length > 0 && m_mediaPlayer.Open(file, autoPlay: false))
            {
                m_tweenDelay = Tweens.Delay(kStartDelay, StartPlaying, unscaled: true);
                return;
            }
        }

        // Reached without a target, a player or a file, or when opening fails, so that the page is
        // not held by a video that cannot play.
        OnFinish();
    }

    public override void ExcuteEnd()
    {
        var controller = Controller!;
        m_tweenDelay?.Kill();
        if (m_mediaPlayer.OrNull() is { } player)
        {
            player.Stop();
            player.Reported -= OnVideoEvent;
            player.Entity.SetActive(false);
        }

        if (controller.isActiveMenuUI)
        {
            controller.myWindowMain.SetMenuOff(false);
        }

        controller.SetButtonSkipEx(false, null);
        if (m_soundLabel != null)
        {
            SoundManager.StopLabel(m_soundLabel);
        }

        controller.isInputIgnore = false;
        SetActiveResource(true);
        m_isEnd = true;
    }

    /// <summary>Shows or hides the idols and the other objects that the story has loaded.</summary>
    public static void SetActiveResource(bool isActive)
    {
        foreach (Entity resource in Work.playScenario.GetResourceAll())
        {
            resource.SetActive(isActive);
        }
    }

    /// <summary>
    /// The position must be short of the clip's length, so a video at its end is not started again:
    /// at 12 of 30 seconds it resumes, at 30 it does not. A missing clip counts as length 0.
    /// </summary>
    protected override void OnUpdate()
    {
        // A video that something else paused goes on.
        if (m_isStart && !m_isEnd
            && m_mediaPlayer.OrNull() is { Entity.ActiveInHierarchy: true, IsPlaying: false } player
            && player.Position < (player.Clip.OrNull()?.Length ?? 0f))
        {
            player.Play();
        }
    }

    protected override void OnDestroy()
    {
        m_tweenDelay?.Kill();
        m_soundLabel = null;
        base.OnDestroy();
    }

    private void StartPlaying()
    {
        // The player may have gone during the delay; finishing here keeps the page from waiting
        // for it.
        if (m_mediaPlayer.OrNull() is not { } player)
        {
            OnFinish();
            return;
        }

        player.Play();
        if (m_soundLabel != null)
        {
            SoundManager.Play(m_soundLabel);
        }

        m_isStart = true;
        m_isEnd = false;
    }

    private void OnVideoEvent(MoviePlayer player, MovieEvent report)
    {
        if (report == MovieEvent.ReadyToPlay)
        {
            // The story's own sound label plays instead.
            player.AudioOutput.OrNull()?.Mute = true;
        }
        else if (report is MovieEvent.Finished or MovieEvent.Error)
        {
            OnFinish();
        }
    }
}
