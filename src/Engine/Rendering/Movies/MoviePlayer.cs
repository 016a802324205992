using Solvaren.Engine.Audio;
using Solvaren.Engine.Ui;

namespace Solvaren.Engine.Rendering;

public enum MovieEvent
{
    ReadyToPlay,
    FirstFrameReady,
    Finished,
    Error,
}

/// <summary>
/// Plays a movie on real time, into <see cref="TargetTexture"/> or else on the raw image or renderer of its entity.
/// </summary>
public sealed class MoviePlayer : Component
{
    private MovieClip? m_clip;
    private Texture? m_texture;
    private bool m_isOpening;
    private int m_shownFrame;

    /// <summary>Raised in the player's update, never inside the call that opened the movie.</summary>
    public event Action<MoviePlayer, MovieEvent>? Reported;

    [field: Stored] public bool Loop { get; set; }

    [field: Stored] public RenderTexture? TargetTexture { get; set; }

    /// <summary>The sound track, which starts and stops with the picture.</summary>
    [field: Stored] public AudioSource? AudioOutput { get; set; }

    /// <summary>Setting it opens the clip without playing it.</summary>
    public MovieClip? Clip
    {
        get => m_clip;
        set
        {
            Stop();
            m_clip = value;
            m_isOpening = value != null;
            m_shownFrame = -1;
            Position = 0f;
        }
    }

    /// <summary>Seconds.</summary>
    public float Position { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>
    /// Opens a movie file. One that cannot be read gives false, and <see cref="MovieEvent.Error"/> later.
    /// </summary>
    public bool Open(string path, bool autoPlay = true)
    {
        Clip = ReadFile(path);
        m_isOpening = true;
        if (autoPlay)
        {
            Play();
        }

        return Clip != null;
    }

    /// <summary>Goes on from where it stopped, or from the start once it has finished.</summary>
    public void Play()
    {
        if (m_clip == null || IsPlaying)
        {
            return;
        }

        Position = Position < m_clip.Length ? Position : 0f;
        IsPlaying = true;
        if (AudioOutput != null && AudioOutput.Clip != null)
        {
            AudioOutput.Loop = Loop;
            AudioOutput.Play();
            AudioOutput.Position = Position;
        }
    }

    /// <summary>Keeps the position and the picture.</summary>
    public void Stop()
    {
        IsPlaying = false;
        AudioOutput.OrNull()?.Stop();
    }

    protected override void OnUpdate()
    {
        if (m_isOpening)
        {
            m_isOpening = false;
            Prepare();
        }
        else if (IsPlaying && m_clip != null)
        {
            Advance(m_clip);
        }
    }

    protected override void OnDestroy() => m_texture.OrNull()?.DestroyNow();

    private static MovieClip? ReadFile(string path)
    {
        Bundle? bundle = File.Exists(path) ? Bundle.Open(path) : null;
        if (bundle == null)
        {
            return null;
        }

        MovieClip? clip = bundle.AssetNames.Select(bundle.Load<MovieClip>).FirstOrDefault(found => found != null);
        bundle.Unload();
        return clip;
    }

    private void Prepare()
    {
        if (m_clip == null || !m_clip.IsPlayable)
        {
            Fail();
            return;
        }

        m_texture.OrNull()?.DestroyNow();
        m_texture = new Texture(m_clip.Width, m_clip.Height) { Name = m_clip.Name };
        if (TargetTexture == null)
        {
            Get<RawImage>().OrNull()?.Texture = m_texture;
            (Get<Renderer>().OrNull()?.Material).OrNull()?.MainTexture = m_texture;
        }

        if (Show(m_clip))
        {
            Reported?.Invoke(this, MovieEvent.ReadyToPlay);
            Reported?.Invoke(this, MovieEvent.FirstFrameReady);
        }
    }

    private void Advance(MovieClip clip)
    {
        Position += Time.UnscaledDelta;
        Position = Loop ? Position % clip.Length : MathF.Min(Position, clip.Length);
        if (Show(clip) && Position >= clip.Length)
        {
            Stop();
            Reported?.Invoke(this, MovieEvent.Finished);
        }
    }

    private bool Show(MovieClip clip)
    {
        int frame = Math.Min((int)(Position * clip.FrameRate), clip.FrameCount - 1);
        if (frame == m_shownFrame)
        {
            return true;
        }

        m_shownFrame = frame;
        if (!clip.Decode(frame, m_texture!))
        {
            Fail();
            return false;
        }

        if (TargetTexture != null)
        {
            Blitter.Blit(m_texture, TargetTexture);
        }

        return true;
    }

    private void Fail()
    {
        Clip = null;
        Reported?.Invoke(this, MovieEvent.Error);
    }
}
