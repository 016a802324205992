using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Keeps on the device only the films that a screen shows or that the monitors' keys show soon. Each is made there
/// ahead of the first key that shows it, and let go, pixels and all, once no screen shows it and no key shows it within
/// the look-ahead; a film is a large picture, a sheet of frames, and the sections of a song take turns with them. The
/// live image, which costs a copy of the whole screen each frame, is held to the same rule: while no screen shows it
/// and no key shows it within the look-ahead, the main camera does not keep its picture.
/// </summary>
public sealed class MonitorFilms
{
    /// <summary>In frames of the show: time enough to decode a film and send it to the device a part a frame.</summary>
    public const float AheadFrames = 2f * KitCutHelper.Fps;

    /// <summary>In place of a film's index, for a key that shows the live image.</summary>
    public const int LiveImage = -1;

    private readonly Show[] m_shows;
    private readonly IReadOnlyList<Texture?> m_films;
    private readonly StageMonitorController[] m_monitors;
    private readonly CameraCapture? m_capture;
    private readonly bool[] m_needed;

    public MonitorFilms(
        Show[] shows, IReadOnlyList<Texture?> films, StageMonitorController[] monitors, CameraCapture? capture)
    {
        (m_shows, m_films, m_monitors, m_capture) = (shows, films, monitors, capture);
        m_needed = new bool[films.Count];
    }

    /// <summary>
    /// One film, or the live image, that a key shows from its frame to its end; an instant key's end is its frame.
    /// </summary>
    public readonly record struct Show(float From, float To, int Film)
    {
        /// <summary>Whether it shows between that frame and the look-ahead.</summary>
        public bool IsSoon(float frame) => From <= frame + AheadFrames && To >= frame;
    }

    /// <summary>Reads what the monitor keys of a show will show, from the pictures that the loader holds for them.</summary>
    public static MonitorFilms Of(Cutscene cutscene, CutsceneAssetLoader loader)
    {
        List<Show> shows = [];
        foreach (ChangeMonitorTextureEvent key in cutscene.GetAllInChildren<ChangeMonitorTextureEvent>())
        {
            if (!key.isMulti)
            {
                shows.Add(new Show(key.frame, key.frame, key.isLiveCapture ? LiveImage : key.textureIndex));
            }

            foreach (MultiData record in key.multiList)
            {
                if (key.isMulti && record.exec)
                {
                    shows.Add(new Show(key.frame, key.frame, record.isFlg ? LiveImage : record.intValue));
                }
            }
        }

        foreach (MonitorTextureLoopAnimationAction key in cutscene.GetAllInChildren<MonitorTextureLoopAnimationAction>())
        {
            foreach (TextureDivisionData step in key.divisionList)
            {
                shows.Add(new Show(key.frame, key.endFrame, step.isLiveCapture ? LiveImage : step.textureIndex));
            }
        }

        return new MonitorFilms(
            [.. shows], loader.monitorTextureList, World.FindAll<StageMonitorController>(),
            CameraCapture.Filling(loader.rendertex));
    }

    /// <summary>After each step of the show, at its time in seconds.</summary>
    public void Keep(float time)
    {
        ReadOnlySpan<bool> needed = Needed(time);
        for (int film = 0; film < needed.Length; film++)
        {
            if (m_films[film].OrNull() is not { } picture)
            {
                continue;
            }

            if (needed[film])
            {
                RenderPipeline.Prepare(picture);
            }
            else
            {
                RenderPipeline.LetGo(picture);
            }
        }

        m_capture.OrNull()?.IsShown = IsLiveNeeded(KitCutHelper.GetFrame(time));
    }

    /// <summary>
    /// As the show ends, its films leave the device; the next user of a film, which may be the next live of the song,
    /// finds it as any picture, made when it is drawn.
    /// </summary>
    public void Release()
    {
        m_capture.OrNull()?.IsShown = true;
        foreach (Texture? film in m_films)
        {
            if (film.OrNull() is { } picture)
            {
                RenderPipeline.LetGo(picture);
                RenderPipeline.TakeBack(picture);
            }
        }
    }

    /// <summary>For each film, whether a screen shows it or a key shows it between this time and the look-ahead.</summary>
    private ReadOnlySpan<bool> Needed(float time)
    {
        float frame = KitCutHelper.GetFrame(time);
        for (int film = 0; film < m_needed.Length; film++)
        {
            m_needed[film] = m_films[film].OrNull() is { } picture && IsShown(picture);
        }

        foreach (Show show in m_shows)
        {
            if (show.IsSoon(frame) && (uint)show.Film < (uint)m_needed.Length)
            {
                m_needed[show.Film] = true;
            }
        }

        return m_needed;
    }

    /// <summary>Whether a screen shows the live image, or a key shows it between this frame and the look-ahead.</summary>
    private bool IsLiveNeeded(float frame)
    {
        foreach (Show show in m_shows)
        {
            if (show.Film == LiveImage && show.IsSoon(frame))
            {
                return true;
            }
        }

        return AnyScreen(static (screen, _) => screen.isLiveCapture, picture: null);
    }

    /// <summary>Whether a screen shows it; one that shows the live image keeps its picture, but does not draw it.</summary>
    private bool IsShown(Texture picture) =>
        AnyScreen(static (screen, picture) => screen.texture == picture && !screen.isLiveCapture, picture);

    private bool AnyScreen(Func<StageMonitorController.Group, Texture?, bool> test, Texture? picture)
    {
        foreach (StageMonitorController monitor in m_monitors)
        {
            if (monitor.OrNull() == null)
            {
                continue;
            }

            foreach (StageMonitorController.Group screen in monitor.m_groupList)
            {
                if (test(screen, picture))
                {
                    return true;
                }
            }
        }

        return false;
    }
}
