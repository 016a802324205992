/*
 * Opens one video of the list at a time in the movie player and lets the player's events switch
 * the parts of the set. OnStart subscribes before it opens the first video, so that early events
 * are not missed, and ChangeNextVideo opens the following one. OnReported then switches the
 * renderers and the collider and sets the sound.
 */
using Solvaren.Engine.Input;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Cutscenes;

/// <summary>A television that plays a list of videos; the space key changes to the next.</summary>
public sealed class TVMonitorController : Component
{
    [Stored] internal MoviePlayer? m_mediaPlayer;
    [Stored] internal Renderer m_monitorMeshRenderer = null!;
    [Stored] internal Renderer m_timeTextRenderer = null!;
    [Stored] internal Collider m_collider = null!;
    [Stored] internal List<string> m_videoPathList = [];
    [Stored] internal bool m_isLoop = true;

    private int m_currentVideoPathIndex;

    public void ChangeNextVideo()
    {
        // These come back through OnReported, the collider on the first frame and the text once
        // the video is ready; without a player or videos they stay off.
        m_timeTextRenderer.Enabled = m_collider.Enabled = false;
        Open(m_currentVideoPathIndex + 1);
    }

    /// <summary>Both screens are dark, and the player loops as told, until a video is ready.</summary>
    protected override void OnCreate()
    {
        m_monitorMeshRenderer.Enabled = m_timeTextRenderer.Enabled = false;
        m_mediaPlayer.OrNull()?.Loop = m_isLoop;
    }

    protected override void OnStart()
    {
        m_mediaPlayer.OrNull()?.Reported += OnReported;
        m_monitorMeshRenderer.Enabled = m_mediaPlayer != null && m_videoPathList.Count > 0;
        Open(0);
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Keys.Space))
        {
            ChangeNextVideo();
        }
    }

    private void Open(int index)
    {
        if (m_mediaPlayer != null && m_videoPathList.Count > 0)
        {
            // The remainder wraps past the end of the list: with three videos, index 3 gives 0.
            m_currentVideoPathIndex = index % m_videoPathList.Count;
            m_mediaPlayer.Loop = m_isLoop;
            m_mediaPlayer.Open(ResourceManager.LoadVideoPath(m_videoPathList[m_currentVideoPathIndex]));
        }
    }

    private void OnReported(MoviePlayer player, MovieEvent report)
    {
        // The or-assignment can turn the collider on but not off; other reports, an error
        // included, leave it as it is.
        m_collider.Enabled |= report == MovieEvent.FirstFrameReady;
        if (report is MovieEvent.ReadyToPlay or MovieEvent.Error)
        {
            m_monitorMeshRenderer.Enabled = m_timeTextRenderer.Enabled = report == MovieEvent.ReadyToPlay;
        }

        if (report == MovieEvent.ReadyToPlay && player.AudioOutput != null)
        {
            (player.AudioOutput.Mute, player.AudioOutput.Volume) = (false, SoundManager.volumeBGM);
        }
    }
}
