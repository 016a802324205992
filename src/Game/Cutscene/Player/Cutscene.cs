/*
 * Runs each step of a show in a fixed order: the group lists, the actors, the scene hook, then the
 * idols' hooks, one of them on a worker thread. Time comes from a caller through PlayForTime or,
 * after ChangeUpdate, from OnUpdate, which uses the same method. Initialize sets the clock's range
 * and binds the lists, so it belongs before StartCutscene. The step length in m_deltaTime is
 * shared with OnLateUpdate, which hands it to the late hooks.
 */
using Solvaren.Game.Idol;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Plays one stage show: hands its clock down to every track, then steps the equipment and the idols.
/// </summary>
public partial class Cutscene : Component, IStageActorDriver
{
    [Stored] public float ZoomRate = 1f;
    [Stored] public int Bpm;
    [Stored] public int Beat;
    [Stored] public string Version = "";

    [Stored] private float duration = 30f;
    [Stored] private float playbackSpeed = 1f;

    private readonly List<ICutsceneActor> m_actorList = [];
    private StepWorker? m_worker;
    private bool m_isPauseForEditor;
    private bool m_isPlayCutscene;
    private bool m_isPlayUpdate;
    private float m_deltaTime;

    /// <summary>Gets the clock's time. Every other hook gets the step's length.</summary>
    public event Action<float>? updateSceneHandler;
    public event Action<float>? lateUpdateSceneHandler;
    public event Action<float>? updateStageActorFacialHandler;
    public event Action<float>? updateStageActorHandler;
    public event Action<float>? lateUpdateStageActorHandler;

    /// <summary>Raised on a worker thread, between the idols' update and their late update.</summary>
    public event Action<float>? threadUpdateStageActorHandler;

    public static Cutscene? instance
    {
        get => IStageActorDriver.current as Cutscene;
        private set => IStageActorDriver.current = value;
    }

    /// <summary>
    /// Zero or less becomes 0.1 seconds. The clock keeps its old end until Initialize copies the
    /// new value.
    /// </summary>
    public float Duration { get => duration; set => duration = value <= 0f ? 0.1f : value; }

    /// <summary>
    /// Negative speeds become 0. The clock runs at its own copy, which Initialize takes from here.
    /// </summary>
    public float PlaybackSpeed { get => playbackSpeed; set => playbackSpeed = MathF.Max(0f, value); }

    public TimeControl GetTimer { get; } = new();

    public bool IsPause { get; private set; }

    public bool isLowMode { get; private set; }

    public bool isDynamics { get; set; }

    public static bool Exits() => instance != null;

    /// <summary>Binds every group to its targets. Low mode is cleared, so choose it afterwards.</summary>
    public void Initialize(bool isKillOtherGroupList, bool isActorCheck, bool isCache)
    {
        isDynamics = true;
        GetTimer.speed = playbackSpeed;
        GetTimer.SetMinMaxTime(0f, duration);
        PauseReset();
        m_isPlayCutscene = false;
        SetDuration();
        if (isKillOtherGroupList)
        {
            KillOtherGroupList();
            SetShowActor(true);
        }

        GroupListInitialize<GroupList>(isActorCheck);
        // If a cache is left from before, the steps above work on its lists; only Cache searches
        // again, so it comes last.
        if (isCache)
        {
            Cache();
        }
    }

    public void StartCutscene()
    {
        // The first step has no length: everything is placed at the start without being moved on.
        m_deltaTime = 0f;
        m_isPlayCutscene = true;
        GetTimer.Play();
        GetTimer.currentTime = 0f;
        UpdateCutscene(GetTimer.currentTime);
    }

    /// <summary>One step to any time, forwards or backwards.</summary>
    public void PlayForTime(float time)
    {
        m_isPlayCutscene = true;
        GetTimer.Play();
        if (!IsPause)
        {
            // The step's length is that of the frame, not the distance jumped: going from 10 to 50
            // seconds still hands the hooks one frame's delta.
            m_deltaTime = Time.Delta;
            GetTimer.currentTime = time;
            UpdateCutscene(GetTimer.currentTime);
        }
    }

    /// <summary>From the next frame on, the cutscene advances its own clock.</summary>
    public void ChangeUpdate() => (m_isPlayUpdate, m_deltaTime) = (true, 0f);

    public void UpdateCutscene(float timerTime)
    {
        // The worker may still be busy with the last step, as when two steps fall in one frame.
        // The lists and actors must not run beside it.
        m_worker?.Finish();
        // Reading the clock clamps it to stopTime, so a time past the end compares equal here and
        // the step gets no length.
        if (GetTimer.currentTime >= GetTimer.stopTime)
        {
            m_deltaTime = 0f;
        }

        foreach (GroupList list in GetGroupList())
        {
            // The lists get the argument, while the actors and the scene hook read the clock, so
            // the two agree only if the caller passes the clock's time.
            list.UpdateGroupList(timerTime);
        }

        foreach (ICutsceneActor actor in m_actorList)
        {
            if (IsAlive(actor))
            {
                actor.ActorProceed(GetTimer.currentTime, m_deltaTime);
            }
        }

        updateSceneHandler?.Invoke(GetTimer.currentTime);
        // Before the show plays, OnUpdate steps the idols itself.
        if (m_isPlayCutscene)
        {
            StepIdols(m_deltaTime);
        }
    }

    public void Pause(bool isActionCheck)
    {
        IsPause = true;
        m_deltaTime = 0f;
        GetTimer.Pause();
        PauseCutscene();
        ResetActionIndex(isActionCheck);
    }

    public void PauseForEditor()
    {
        // IsPause stays false, so PlayForTime still moves the show to any time, but the worker and
        // the late hooks get a step of zero.
        m_isPauseForEditor = true;
        GetTimer.Pause();
        PauseCutscene();
    }

    public void PauseCutscene() => ForEachList(list => list.Pause());

    /// <summary>The clock starts again with the next step.</summary>
    public void Resume()
    {
        PauseReset();
        ForEachList(list => list.Resume());
    }

    public void PauseReset() => IsPause = m_isPauseForEditor = false;

    /// <summary>
    /// Only makes PlayForTime ignore new times; unlike Pause, it leaves the lists and the clock's
    /// own flag alone.
    /// </summary>
    public void Stop() => IsPause = true;

    public virtual void SetLowMode(bool flg)
    {
        isLowMode = flg;
        ForEachList(list => list.SetLowMode(flg));
        m_actorList.FindAll(IsAlive).ForEach(actor => actor.SetLowMode(flg));
    }

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Destroy();
        }
        else
        {
            instance = this;
        }
    }

    protected override void OnStart()
    {
        // Clears the play flags too, so playing has to be started after this has run.
        IsPause = m_isPauseForEditor = m_isPlayCutscene = m_isPlayUpdate = false;
        m_worker = new StepWorker(deltaTime => threadUpdateStageActorHandler?.Invoke(deltaTime));
    }

    protected override void OnUpdate()
    {
        if (!m_isPlayCutscene)
        {
            // Hair swings while the song is awaited, but faces stand still.
            m_deltaTime = Time.Delta;
            StepIdols(0f);
        }

        if (m_isPlayUpdate)
        {
            // At speed 0.5 a frame of 0.02 seconds moves the clock by 0.01, while the hooks still
            // get 0.02.
            PlayForTime(GetTimer.currentTime + GetTimer.speed * Time.Delta);
        }
    }

    protected override void OnLateUpdate()
    {
        // The late hooks follow the threaded one, so its step has to be complete first.
        m_worker?.Finish();
        m_deltaTime = m_isPauseForEditor ? 0f : m_deltaTime;
        lateUpdateSceneHandler?.Invoke(m_deltaTime);
        if (isDynamics && !IsPause)
        {
            lateUpdateStageActorHandler?.Invoke(m_deltaTime);
        }
    }

    protected override void OnDestroy()
    {
        m_worker?.Dispose();
        m_worker = null;
        m_actorList.Clear();
        // A surplus cutscene that destroyed itself in OnCreate must not clear the one in charge.
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void StepIdols(float faceDeltaTime)
    {
        m_worker?.Finish();
        updateStageActorHandler?.Invoke(m_deltaTime);
        if (updateStageActorHandler != null && isDynamics && !IsPause)
        {
            m_worker?.Begin(m_isPauseForEditor ? 0f : m_deltaTime);
        }

        // Runs while the worker may be busy, so its subscribers must not touch what the threaded
        // hook uses.
        updateStageActorFacialHandler?.Invoke(faceDeltaTime);
    }
}
