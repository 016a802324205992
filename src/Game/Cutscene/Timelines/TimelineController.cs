using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Cutscenes;

/// <summary>
/// Plays timelines with labels on them: sections that loop until they are let go, alternatives of which one or none
/// plays, and a moment that calls the game back.
/// </summary>
public class TimelineController : Component
{
    [Stored] internal Group[] m_groupArray = [];

    /// <summary>Hidden whenever a timeline starts, unless the timeline says otherwise.</summary>
    [Stored] internal Entity[] m_resourceArray = [];
    [Stored] internal string[] m_soundList = [];

    /// <summary>Called once, at the appear-actor label.</summary>
    protected Action? m_delegate;
    protected bool m_isExecuteDelegate;

    private TimelineClip? m_loopLabel;
    private List<TimelineClip> m_flagLabelList = [];
    private TimelineClip? m_chosenFlagLabel;
    private TimelineClip? m_appearActorLabel;
    private bool m_isLoop;
    private bool m_isLoopStarted;
    private bool m_isExecuteFlagLabel;
    private bool m_isExecutedFlagLabel;
    private double m_oneFrame = 1 / 60.0;

    public enum Status
    {
        Start,
        Update,
        Pause,
        Stop,
    }

    public int groupIndex { get; set => field = Math.Clamp(value, 0, Math.Max(0, m_groupArray.Length - 1)); }

    public int nodeIndex { get; set => field = Math.Clamp(value, 0, Math.Max(0, Nodes(groupIndex).Length - 1)); }

    public TimelinePlayer? currentDirector { get; private set; }

    public Status timelineStatus { get; set; }

    public bool isExistFlagLabel => m_flagLabelList.Count > 0;

    public bool isExistLoopLabel => m_loopLabel != null;

    public bool isExistAppearanceActorLabel => m_appearActorLabel != null;

    public bool isLoopIn => m_isLoop && m_isLoopStarted;

    public void Initialize() => (groupIndex, nodeIndex, timelineStatus) = (0, 0, Status.Start);

    /// <summary>
    /// A label index that names no label stands for none. Without the check, every flag section is skipped.
    /// </summary>
    public void StartTimeline(
        int groupIndex, int nodeIndex, int loopLabelIndex, int flagLabelIndex, bool isCheckFlagLabel)
    {
        Stop();
        this.groupIndex = groupIndex;
        this.nodeIndex = nodeIndex;
        timelineStatus = Status.Update;
        currentDirector = Director(this.groupIndex, this.nodeIndex);
        m_flagLabelList = Labels("Flag Label Track");
        m_chosenFlagLabel = isCheckFlagLabel ? m_flagLabelList.ElementAtOrDefault(flagLabelIndex) : null;
        m_loopLabel = Labels("Loop Label Track").ElementAtOrDefault(loopLabelIndex);
        m_appearActorLabel = Labels("Appear Actor Label Track").FirstOrDefault();
        m_isLoop = m_loopLabel != null;
        m_isLoopStarted = m_isExecuteFlagLabel = m_isExecutedFlagLabel = m_isExecuteDelegate = false;
        if (currentDirector == null)
        {
            return;
        }

        m_oneFrame = 1f / currentDirector.Timeline.OrNull()?.FrameRate ?? m_oneFrame;
        if (Labels("Not Control Other Object Track").Count == 0)
        {
            SetResourcesActive(false);
        }

        Jump(0);
        currentDirector.Play();
    }

    public void Proceed()
    {
        if (currentDirector == null)
        {
            return;
        }

        if (timelineStatus == Status.Pause)
        {
            Jump(currentDirector.Time);
        }
        else if (timelineStatus == Status.Update)
        {
            FollowLabels(currentDirector);
        }
    }

    public void Pause() => timelineStatus = Status.Pause;

    public void Resume() => timelineStatus = Status.Update;

    public void Stop()
    {
        LoopSkip();
        timelineStatus = Status.Stop;
        currentDirector.OrNull()?.Stop();
    }

    /// <summary>Lets go of a loop that has been entered, and jumps past it.</summary>
    public void LoopSkip()
    {
        if (isLoopIn)
        {
            m_isLoop = m_isLoopStarted = false;
            Jump(m_loopLabel!.End + m_oneFrame);
        }
    }

    /// <summary>Jumps ahead to a loop that has not been entered yet.</summary>
    public void PlayForLoopLabelEnd(Action? call)
    {
        if (currentDirector != null && m_isLoop && !m_isLoopStarted)
        {
            m_isLoopStarted = true;
            currentDirector.Time = m_loopLabel!.Start;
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

    protected override void OnUpdate() => Proceed();

    protected override void OnDestroy()
    {
        Stop();
        Array.ForEach(m_soundList, SoundManager.UnloadAudioData);
    }

    private static Engine.Animation.TimelineTrack? Track(TimelinePlayer? player, string name) =>
        player.OrNull()?.Timeline.OrNull()?.FindTrack(name);

    private void FollowLabels(TimelinePlayer player)
    {
        if (isExistFlagLabel && !m_isExecutedFlagLabel && !m_isExecuteFlagLabel && Reached(m_flagLabelList[0].Start))
        {
            m_isExecuteFlagLabel = m_chosenFlagLabel != null;
            m_isExecutedFlagLabel = m_chosenFlagLabel == null;
            if (m_isExecuteFlagLabel || player.Time < m_flagLabelList[^1].End + m_oneFrame)
            {
                Jump(m_chosenFlagLabel?.Start ?? m_flagLabelList[^1].End);
            }
        }

        if (m_appearActorLabel != null && Reached(m_appearActorLabel.Start))
        {
            Action? callback = m_delegate;
            (m_appearActorLabel, m_delegate, m_isExecuteDelegate) = (null, null, callback != null);
            callback?.Invoke();
        }

        m_isLoopStarted |= m_isLoop && Reached(m_loopLabel!.Start);
        if (m_isLoop && Reached(m_loopLabel!.End - m_oneFrame))
        {
            Jump(m_loopLabel.Start);
        }
        else if (m_isExecuteFlagLabel && Reached(m_chosenFlagLabel!.End))
        {
            (m_isExecuteFlagLabel, m_isExecutedFlagLabel) = (false, true);
            Jump(m_flagLabelList[^1].End);
        }
        else if (Reached(player.Duration))
        {
            timelineStatus = Status.Stop;
        }

        bool Reached(double time) => player.Time >= time - m_oneFrame;
    }

    private void Jump(double time)
    {
        currentDirector.OrNull()?.Time = time;
        currentDirector.OrNull()?.Evaluate();
    }

    private Node[] Nodes(int group) => m_groupArray.ElementAtOrDefault(group)?.nodeArray ?? [];

    private TimelinePlayer? Director(int group, int node) => Nodes(group).ElementAtOrDefault(node)?.director;

    private List<TimelineClip> Labels(string trackName) => Track(currentDirector, trackName)?.Clips ?? [];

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
