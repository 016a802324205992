namespace Solvaren.Game.Cutscenes;

/// <summary>A saved stretch of a show.</summary>
public sealed class BookmarkGroupList : GroupList
{
    [Stored] public string title = "";
    [Stored] public string description = "";
    [Stored] public string baseKey = "";

    /// <summary>In frames.</summary>
    [Stored] public float duration;
    [Stored] public bool isLookAtTarget;
}

/// <summary>Plays one of its saved stretches alone, on a clock of its own.</summary>
public sealed class Bookmark : Component
{
    private readonly TimeControl m_timeControl = new() { speed = 1f };

    public int index { get; private set; }

    /// <summary>In frames.</summary>
    public float duration { get; private set; }

    public BookmarkGroupList[] GroupList => GetAllInChildren<BookmarkGroupList>();

    public void InitializeAllGroupList() => Array.ForEach(GroupList, list => list.Initialize());

    public void Initialize(int index)
    {
        BookmarkGroupList list = GroupList[index];
        (this.index, duration) = (index, list.duration);
        m_timeControl.SetMinMaxTime(0f, duration);
        list.SetDuration(duration / KitCutHelper.Fps);
        list.Initialize();
    }

    public void StartCutscene()
    {
        m_timeControl.currentTime = 0f;
        m_timeControl.Play();
        UpdateCutscene(0f);
    }

    public void UpdateCutscene(float time) => GroupList[index].UpdateGroupList(time);

    /// <summary>Goes on by so many seconds.</summary>
    public void Play(float time)
    {
        m_timeControl.TimeUpdate(time);
        UpdateCutscene(m_timeControl.currentTime);
    }

    public bool IsEnd() => m_timeControl.currentTime * KitCutHelper.Fps >= duration;

    public void Stop() => m_timeControl.Stop();
}
