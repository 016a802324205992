/*
 * Steers one timeline player at a time, picked from stored groups of nodes, by moving its time.
 * StartTimeline ends the previous run, has CheckDirector read the label spans, then plays the new
 * one. From then on OnUpdate calls Proceed, which compares the player's own time with those spans
 * and jumps where a label asks for it. How far a run has come is kept in flags that these methods
 * share, so a label takes effect once until the next start. The loop commands act only on the
 * current player and do nothing before a start has found one.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Plays timelines with labels on them: sections that loop until they are let go, alternatives of which one or none
/// plays, and a moment that calls the game back.
/// </summary>
public partial class TimelineController : Component
{
    [Stored] internal Group[] m_groupArray = [];

    /// <summary>Hidden whenever a timeline starts, unless the timeline says otherwise.</summary>
    [Stored] internal Entity[] m_resourceArray = [];
    [Stored] internal string[] m_soundList = [];

    /// <summary>Called once, at the appear-actor label, then cleared.</summary>
    protected Action? m_delegate;

    /// <summary>The callback has been called in this run.</summary>
    protected bool m_isExecuteDelegate;

    private int m_groupIndex;
    private int m_ndoeIndex;
    private TimelinePlayer? m_currentDirector;
    private Status m_timelineStatus;

    /// <summary>Seconds: the length of the running timeline.</summary>
    private double m_endTime;
    /// <summary>
    /// Read from the timeline by CheckDirector; while true, a start leaves the resource entities as
    /// they are.
    /// </summary>
    private bool m_isNotControlOtherObject;
    private List<LoopLabelData> m_loopLabelList = [];
    private List<FlagLabelData> m_flagLabelList = [];

    // Until the first timeline is read, a label at 0 stands ready.
    private AppearActorLabelData? m_appearActorLabel = new();
    private int m_loopLabelIndex;
    private int m_flagLabelIndex;
    private bool m_isCheckFlagLabel;
    /// <summary>
    /// The chosen flag section is playing; set only after the index was checked against the list.
    /// </summary>
    private bool m_isExecuteFlagLabel;
    /// <summary>
    /// The flag sections are over for this run, played or skipped, and are not looked at again.
    /// </summary>
    private bool m_isExecutedFlagLabel;
    /// <summary>
    /// The appear-actor label is used up; also true when the timeline has none.
    /// </summary>
    private bool m_isExecutedAppearDelegate;

    /// <summary>Seconds: the margin of every label comparison.</summary>
    private double m_oneFrame = 1 / 60.0;

    /// <summary>
    /// Proceed follows labels only in Update and re-evaluates the frame in Pause; in Start and Stop
    /// it does nothing.
    /// </summary>
    public enum Status
    {
        Start,
        Update,
        Pause,
        Stop,
    }

    public Group[] groupArray { get => m_groupArray; set => m_groupArray = value; }

    public Entity[] resourceArray => m_resourceArray;

    public int groupIndex
    {
        get => m_groupIndex;
        // The inner Max keeps the upper bound at 0 for an empty array, as Math.Clamp throws when
        // the maximum is below the minimum.
        set => m_groupIndex = Math.Clamp(value, 0, Math.Max(0, m_groupArray.Length - 1));
    }

    public int nodeIndex
    {
        get => m_ndoeIndex;
        // The limit depends on the current group, so set groupIndex first; changing the group
        // later does not clamp this value again.
        set => m_ndoeIndex = Math.Clamp(value, 0, Math.Max(0, Nodes(groupIndex).Length - 1));
    }

    public TimelinePlayer? currentDirector => m_currentDirector;

    public Status timelineStatus { get => m_timelineStatus; set => m_timelineStatus = value; }

    public bool isExistFlagLabel => m_flagLabelList.Count > 0;

    public bool isExistLoopLabel => m_loopLabelList.Count > 0;

    public bool isExistAppearanceActorLabel => m_appearActorLabel != null && !m_isExecutedAppearDelegate;

    public bool isLoopIn => CurrentLoop()?.isLoopIn ?? false;

    public void Initialize() => (groupIndex, nodeIndex, timelineStatus) = (0, 0, Status.Start);

    /// <summary>
    /// Without the flag check every flag section is skipped. A label index that names no label of a timeline that
    /// has labels of that kind stands for none.
    /// </summary>
    public void StartTimeline(
        int groupIndex, int nodeIndex, int loopLabelIndex, int flagLabelIndex, bool isCheckFlagLabel)
    {
        // Must run while m_currentDirector is still the old player, since it is that one's loop
        // and playback that end here.
        Stop();
        this.groupIndex = groupIndex;
        this.nodeIndex = nodeIndex;
        (m_loopLabelIndex, m_flagLabelIndex, m_isCheckFlagLabel) = (loopLabelIndex, flagLabelIndex, isCheckFlagLabel);
        m_isExecuteFlagLabel = m_isExecutedFlagLabel = m_isExecuteDelegate = false;
        timelineStatus = Status.Update;
        // Takes the arguments as given, not the clamped properties: an index out of range finds no
        // player, and the start ends below with nothing to play.
        CheckDirector(groupIndex, nodeIndex);
        m_currentDirector = Director(groupIndex, nodeIndex);
        if (m_currentDirector == null)
        {
            return;
        }

        if (m_currentDirector.Timeline.OrNull() is { } timeline)
        {
            // Labels count as reached slightly early, because a step seldom lands exactly on one.
            // At 30 frames a second the margin is about 0.033 s, so a label at 2 s is met from
            // about 1.967 s.
            m_oneFrame = 1f / timeline.FrameRate;
        }

        // Relies on CheckDirector having read this timeline's setting above.
        if (!m_isNotControlOtherObject)
        {
            SetResourcesActive(false);
        }

        m_endTime = m_currentDirector.Duration;
        Jump(0);
        m_currentDirector.Play();
    }

    /// <summary>Reads the labels of that node's timeline.</summary>
    public void CheckDirector(int groupIndex, int nodeIndex)
    {
        // Clears everything first, so a node without a timeline leaves no labels of the one
        // before. The lists belong to the controller, so reading another node during a run
        // replaces the labels being followed.
        m_isNotControlOtherObject = false;
        (m_loopLabelList, m_flagLabelList, m_appearActorLabel, m_isExecutedAppearDelegate) = ([], [], null, true);
        if (Director(groupIndex, nodeIndex).OrNull()?.Timeline.OrNull() is not { } timeline)
        {
            return;
        }

        m_flagLabelList = ReadLabels<FlagLabelData>(timeline, FlagLabelTrack.kTrackName);
        m_loopLabelList = ReadLabels<LoopLabelData>(timeline, LoopLabelTrack.kTrackName);
        m_appearActorLabel = ReadLabels<AppearActorLabelData>(timeline, AppearActorLabelTrack.kTrackName).FirstOrDefault();
        m_isExecutedAppearDelegate = m_appearActorLabel == null;
        m_isNotControlOtherObject = timeline.FindTrack(NotControlOtherObjectTrack.kTrackName)?.Clips.Count > 0;
    }

    /// <summary>The frame's step: follows the labels while the timeline plays, and holds its frame in a pause.</summary>
    public void Proceed(float deltaTime)
    {
        if (m_currentDirector == null)
        {
            return;
        }

        if (timelineStatus == Status.Pause)
        {
            Jump(m_currentDirector.Time);
        }
        else if (timelineStatus == Status.Update)
        {
            FollowLabels(m_currentDirector.Time);
        }
    }

    /// <summary>
    /// Changes the status only; the player itself is not told, and Proceed does the holding from
    /// its next step.
    /// </summary>
    public void Pause() => timelineStatus = Status.Pause;

    public void Resume() => timelineStatus = Status.Update;

    public void Stop()
    {
        // Comes before the status and the player's stop, so that an entered loop is let go while
        // the player can still be moved.
        LoopSkip();
        timelineStatus = Status.Stop;
        m_currentDirector.OrNull()?.Stop();
    }

    /// <summary>Lets go of a loop that has been entered, and jumps one frame past it.</summary>
    public void LoopSkip()
    {
        if (m_currentDirector != null && CurrentLoop() is { isLoopIn: true } loop)
        {
            // With isLoop cleared, FollowLabels no longer jumps back. The loop index does not
            // advance, so one loop at most is followed in a run.
            loop.isLoop = loop.isLoopStarted = false;
            Jump(loop.endTime + m_oneFrame);
        }
    }

    /// <summary>Jumps ahead to a loop that has not been entered yet.</summary>
    public void PlayForLoopLabelEnd(Action? call)
    {
        if (m_currentDirector != null && CurrentLoop() is { isLoop: true, isLoopStarted: false } loop)
        {
            // Marks the loop as entered at once, so that isLoopIn holds and LoopSkip works even
            // before the next step.
            loop.isLoopStarted = true;
            m_currentDirector.Time = loop.startTime;
            call?.Invoke();
        }
    }

    /// <summary>Takes effect when the timeline is next started.</summary>
    public void SetActiveFlagObjectFlag(int groupIndex, int nodeIndex, string timelineName, bool flag) =>
        (Track(Director(groupIndex, nodeIndex), timelineName) as ActiveFlagObjectTrack)?.isExecute = flag;

    public void SetResourcesActive(bool flg) => Array.ForEach(m_resourceArray, each => each.OrNull()?.SetActive(flg));

    public void ChangeImageTexture(string resourcesName, Texture? texture) =>
        FindImage(resourcesName).OrNull()?.Material.OrNull()?.MainTexture = texture;

    public void ChangeImageSprite(string resourcesName, Sprite? sprite) =>
        FindImage(resourcesName).OrNull()?.Sprite = sprite;

    public void LoadSound() => Array.ForEach(m_soundList, label => SoundManager.LoadAudioData(label));

    protected override void OnStart() => SetResourcesActive(false);

    protected override void OnUpdate() => Proceed(Time.Delta);

    protected override void OnDestroy()
    {
        Stop();
        Array.ForEach(m_soundList, SoundManager.UnloadAudioData);
    }

    /// <summary>
    /// The type is written in full because this namespace has a TimelineTrack of its own, a row of
    /// cutscene keys.
    /// </summary>
    private static Engine.Animation.TimelineTrack? Track(TimelinePlayer? player, string name) =>
        player.OrNull()?.Timeline.OrNull()?.FindTrack(name);

    private void FollowLabels(double time)
    {
        // The time passed in is not read again after a jump here, so the checks below still judge
        // this step by the time before it.
        FollowFlagLabels(time);
        if (m_appearActorLabel != null && !m_isExecutedAppearDelegate && time >= m_appearActorLabel.startTime - m_oneFrame)
        {
            if (m_delegate != null)
            {
                m_delegate();
                (m_delegate, m_isExecuteDelegate) = (null, true);
            }

            // Set even when no callback was waiting, so one assigned after this moment is not
            // called in this run.
            m_isExecutedAppearDelegate = true;
        }

        if (CurrentLoop() is { isLoop: true } loop)
        {
            // Two frames of margin, one more than the end check below. A loop that ends with the
            // timeline therefore turns back, and returns, before the status can become Stop.
            if (time >= loop.endTime - (2 * m_oneFrame))
            {
                Jump(loop.startTime);
                return;
            }

            // Stays true once set, through every repeat, until the loop is let go.
            loop.isLoopStarted |= time >= loop.startTime - m_oneFrame;
        }

        if (m_isExecuteFlagLabel && time >= m_flagLabelList[m_flagLabelIndex].endTime - m_oneFrame)
        {
            // Leaves by the end of the last section, passing over the other alternatives. With
            // sections at 5-7, 7-9 and 9-11 s and index 1, play jumps from 5 to 7, and near 9 on
            // to 11.
            Jump(m_flagLabelList[^1].endTime);
            (m_isExecuteFlagLabel, m_isExecutedFlagLabel) = (false, true);
            return;
        }

        if (time >= m_endTime - m_oneFrame)
        {
            // Only the status ends; the player is not stopped and remains the current one.
            timelineStatus = Status.Stop;
        }
    }

    private void FollowFlagLabels(double time)
    {
        // The first section's start is the common entry to all alternatives, whichever is chosen,
        // so the clips must lie on the track in order of time.
        if (m_isExecutedFlagLabel || !isExistFlagLabel || m_isExecuteFlagLabel
            || time < m_flagLabelList[0].startTime - m_oneFrame)
        {
            return;
        }

        if (m_isCheckFlagLabel && m_flagLabelIndex >= 0 && m_flagLabelIndex < m_flagLabelList.Count)
        {
            m_isExecuteFlagLabel = true;
            Jump(m_flagLabelList[m_flagLabelIndex].startTime);
        }
        else if (time < m_flagLabelList[^1].endTime + m_oneFrame)
        {
            // Reached only up to one frame after the last section; from further on, the jump would
            // carry play backwards.
            m_isExecutedFlagLabel = true;
            Jump(m_flagLabelList[^1].endTime);
        }
    }

    /// <summary>
    /// An index outside the list, such as -1, gives null, and the timeline plays through without
    /// looping.
    /// </summary>
    private LoopLabelData? CurrentLoop() => m_loopLabelList.ElementAtOrDefault(m_loopLabelIndex);

    private void Jump(double time)
    {
        m_currentDirector.OrNull()?.Time = time;
        // Evaluates at once, so that the new time shows without waiting for the player's next
        // update.
        m_currentDirector.OrNull()?.Evaluate();
    }

    private Node[] Nodes(int group) => m_groupArray.ElementAtOrDefault(group)?.nodeArray ?? [];

    private TimelinePlayer? Director(int group, int node) => Nodes(group).ElementAtOrDefault(node)?.director;

    /// <summary>
    /// Entities of that name without an image are passed over, and the first image found is used;
    /// with none, the callers change nothing.
    /// </summary>
    private Image? FindImage(string name) => m_resourceArray
        .Where(each => each != null && each.Name == name)
        .Select(each => each.Get<Image>())
        .FirstOrDefault(image => image != null);

    public sealed class Group
    {
        [Stored] public string groupName = "";
        [Stored] public Node[] nodeArray = [];
    }

    public sealed class Node
    {
        [Stored] public TimelinePlayer? director;
    }
}
