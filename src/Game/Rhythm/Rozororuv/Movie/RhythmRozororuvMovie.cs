using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The stage movie under the Rozororuv live: it covers the screen behind the lanes, cut to the screen's shape rather
/// than stretched, and loops for the length of the song. Pausing stops it where it is, and playing goes on from there.
/// </summary>
public sealed class RhythmRozororuvMovie : Component
{
    [Stored] internal RawImage m_screen = null!;
    [Stored] internal MoviePlayer m_player = null!;

    private bool m_isReady;

    public bool isPlaying => m_player.IsPlaying;

    /// <summary>Seconds into the movie.</summary>
    public float position => m_player.Position;

    /// <summary>A movie is open, which may play.</summary>
    public bool isOpen { get; private set; }

    /// <summary>The file of the movie that is open.</summary>
    public string path { get; private set; } = "";

    /// <summary>Opens a movie without playing it; the screen shows once its first frame is there.</summary>
    /// <param name="loop">Plays it again from its start for as long as it plays; else it rests on its last frame.</param>
    /// <returns>False when the file cannot be read.</returns>
    public bool Open(string path, bool loop)
    {
        m_player.Loop = loop;
        m_isReady = false;
        m_screen.Enabled = false;
        isOpen = m_player.Open(path, autoPlay: false);
        this.path = isOpen ? path : "";
        return isOpen;
    }

    /// <summary>Stops the movie and takes it off the screen, so that the stage show behind it is seen.</summary>
    public void Close()
    {
        m_player.Stop();
        (isOpen, path, m_isReady) = (false, "", false);
        m_screen.Enabled = false;
    }

    public void Play() => m_player.Play();

    public void Pause() => m_player.Stop();

    /// <summary>The part of a picture that covers a rectangle of another shape, centred.</summary>
    public static Rect Cover(float pictureAspect, float screenAspect) => screenAspect > pictureAspect
        ? new Rect(0f, (1f - (pictureAspect / screenAspect)) / 2f, 1f, pictureAspect / screenAspect)
        : new Rect((1f - (screenAspect / pictureAspect)) / 2f, 0f, screenAspect / pictureAspect, 1f);

    protected override void OnCreate()
    {
        m_screen.Enabled = false;
        m_player.Reported += OnReported;
    }

    protected override void OnDestroy() => m_player.Reported -= OnReported;

    protected override void OnLateUpdate()
    {
        Vector2 size = m_screen.RectTransform.Size;
        if (m_isReady && m_player.Clip is { Height: > 0 } clip && size.Y > 0f)
        {
            m_screen.UvRect = Cover(clip.Width / (float)clip.Height, size.X / size.Y);
        }
    }

    private void OnReported(MoviePlayer player, MovieEvent report)
    {
        m_isReady = report is MovieEvent.FirstFrameReady || (m_isReady && report is not MovieEvent.Error);
        m_screen.Enabled = m_isReady;
    }
}
