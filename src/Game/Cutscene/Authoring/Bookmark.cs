namespace Solvaren.Game.Cutscenes;

/// <summary>A saved stretch of a show, played alone from 0 to its own length.</summary>
public sealed class BookmarkGroupList : GroupList
{
    [Stored] internal string m_title = "";
    [Stored] internal string m_description = "";
    [Stored] internal string m_baseKey = "";
    [Stored] internal float m_duration;
    [Stored] internal bool m_isLookAtTarget;

    public string title { get => m_title; set => m_title = value; }

    public string description { get => m_description; set => m_description = value; }

    public string baseKey { get => m_baseKey; set => m_baseKey = value; }

    /// <summary>In frames.</summary>
    public float duration { get => m_duration; set => m_duration = value; }

    public bool isLookAtTarget { get => m_isLookAtTarget; set => m_isLookAtTarget = value; }
}

/// <summary>Plays one of its saved stretches alone, on a clock of its own.</summary>
public sealed class Bookmark : Component
{
    /// <summary>Longer than any stretch, until one is started.</summary>
    private const float kOpenEnd = 1000f;

    private TimeControl? m_timeControl;

    public int index { get; private set; }

    /// <summary>Of the stretch being played, in frames.</summary>
    public float duration { get; private set; }

    /// <summary>The stretch's clock, in seconds; none before the first <see cref="Initialize"/>.</summary>
    public TimeControl? timeControl => m_timeControl;

    public BookmarkGroupList[] GroupList => GetAllInChildren<BookmarkGroupList>();

    public void InitializeAllGroupList() => Array.ForEach(GroupList, list => list.Initialize());

    /// <summary>
    /// Readies a stretch. Its tracks get the stretch's own length, so that timed keys run to their ends rather than
    /// being taken as passed.
    /// </summary>
    public void Initialize(int index)
    {
        this.index = index;
        m_timeControl ??= new TimeControl();
        m_timeControl.speed = 1f;
        m_timeControl.SetMinMaxTime(0f, kOpenEnd);
        BookmarkGroupList list = GroupList[index];
        duration = list.duration;
        list.SetDuration(duration / KitCutHelper.Fps);
        list.Initialize();
        SetBookmarkFlg(false);
    }

    /// <summary>Marks the stretch's moves as played from a bookmark, for the tools to see.</summary>
    public void SetBookmarkFlg(bool flg)
    {
        if (GroupList.ElementAtOrDefault(index) is { } list)
        {
            foreach (Group group in list.GetGroups())
            {
                foreach (TimelineTrack track in group.GetTracks())
                {
                    foreach (TimelineAction key in track.TimedKeys())
                    {
                        if (key.OrNull() is TransformAction move)
                        {
                            move.isBookmark = flg;
                        }
                    }
                }
            }
        }

        KitCutHelper.isPlayBookmark = flg;
    }

    /// <summary>The clock's range is the stretch's frame count read as seconds; the end is told by <see cref="IsEnd"/>.</summary>
    public void StartCutscene()
    {
        Clock.SetMinMaxTime(0f, duration);
        Clock.currentTime = 0f;
        Clock.Play();
        UpdateCutscene(0f);
        SetBookmarkFlg(true);
    }

    public void UpdateCutscene(float time) => GroupList[index].UpdateGroupList(time);

    /// <summary>Goes on by so many seconds.</summary>
    public void Play(float time)
    {
        Clock.TimeUpdate(time);
        UpdateCutscene(Clock.currentTime);
    }

    public bool IsEnd() => Clock.currentTime * KitCutHelper.Fps >= duration;

    /// <summary>Stops the clock at 0; the groups stay where the stretch left them.</summary>
    public void Stop()
    {
        Clock.Stop();
        SetBookmarkFlg(false);
    }

    private TimeControl Clock => m_timeControl ?? throw new InvalidOperationException("A bookmark plays once it has been initialised.");
}
