using System.Globalization;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Screens;

/// <summary>
/// The show viewer's marks: the camera work of a stretch from the playhead, kept as copies of the show's camera
/// groups whose keys count from the stretch's start; the mark made last plays alone, on its own clock.
/// </summary>
public sealed class CameraStretches
{
    private Bookmark? m_bookmark;

    /// <summary>Where the marks are kept, beside the show and not in it, or the show would play the copies too.</summary>
    public Bookmark? bookmark => m_bookmark;

    /// <summary>Whether a mark's stretch plays now, in place of the show.</summary>
    public bool isPlaying { get; private set; }

    public bool hasAny => m_bookmark is { GroupList.Length: > 0 };

    /// <summary>What plays and where it is up to, while a mark plays; else empty.</summary>
    public string playingLine => isPlaying && m_bookmark != null
        ? string.Create(CultureInfo.InvariantCulture,
            $"Playing the mark \"{m_bookmark.GroupList[m_bookmark.index].title}\": {m_bookmark.timeControl!.currentTime:F2} s")
        : "";

    /// <summary>Keeps the camera work of the show from <paramref name="time"/> for <paramref name="seconds"/>.</summary>
    /// <param name="beside">What the marks are kept under, made there the first time.</param>
    public void Mark(Transform beside, Cutscene show, float time, float seconds)
    {
        if (m_bookmark == null)
        {
            m_bookmark = new Entity("Bookmark", beside).Add<Bookmark>();
        }

        float start = time * KitCutHelper.Fps;
        string title = string.Create(CultureInfo.InvariantCulture, $"Cameras from {time:F1} s");
        BookmarkGroupList stretch = CutsceneItemFactory.CreateBookmarkGroupList(m_bookmark, title);
        (stretch.title, stretch.duration) = (title, seconds * KitCutHelper.Fps);
        foreach (CameraGroupList cameras in show.Entity.GetAllInChildren<CameraGroupList>())
        {
            foreach (Group group in cameras.GetGroups())
            {
                Entity copy = group.Entity.Clone(stretch.Transform);
                foreach (TimelineKey key in copy.GetAllInChildren<TimelineKey>())
                {
                    key.frame -= start;
                    float end = key is TimelineAction action ? action.endFrame : key.frame;
                    if (end < 0f || key.frame > stretch.duration)
                    {
                        key.Entity.DestroyNow();
                    }
                }
            }
        }
    }

    /// <summary>Starts the mark made last; none, and nothing starts.</summary>
    public void PlayLast()
    {
        if (!hasAny)
        {
            return;
        }

        m_bookmark!.Initialize(m_bookmark.GroupList.Length - 1);
        m_bookmark.StartCutscene();
        isPlaying = true;
    }

    /// <summary>Plays the mark on by a frame, and says whether one played, in place of the show.</summary>
    public bool Step(float seconds)
    {
        if (!isPlaying || m_bookmark == null)
        {
            return false;
        }

        m_bookmark.Play(seconds);
        if (m_bookmark.IsEnd())
        {
            m_bookmark.Stop();
            isPlaying = false;
        }

        return true;
    }
}
