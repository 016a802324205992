using Solvaren.Engine.Animation;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

// Loads motions into the animator's slots (`MotionLoader`, `MotionSlotPool`), and reports when a burst of loads is done.
public partial class ActorMotionController
{
    private readonly MotionSlotPool m_slots;
    private readonly MotionLoader m_loader;

    public event Action? onLoadStart;

    /// <summary>Raised shortly after the last pending clip has been loaded.</summary>
    public event Action? onLoadComplete;

    /// <summary>
    /// A request for a motion that is not loaded starts loading it; the request itself plays nothing.
    /// </summary>
    public bool isLoadIfNeed { get; set; }

    /// <summary>With all slots taken, a new motion replaces the least used one.</summary>
    public bool isLoadOverwrite { get; set; }

    /// <summary>
    /// Runs once when loading is complete, also when there turns out to be nothing to load. Each action set is kept
    /// on a stack, and reading takes the latest off it; only the latest runs, and the others are then forgotten.
    /// </summary>
    public Action? onLoadCompleteOnceHandler
    {
        get => m_loader.TakeCompleteHandler();
        set => m_loader.SetCompleteHandler(value);
    }

    public bool isLoadCompleteOnceHandler => m_loader.hasCompleteHandler;

    public bool IsLoading() => m_slots.IsLoading;

    /// <summary>True once all the motion's files have been tried, even if one of them failed.</summary>
    public bool IsLoad(int masterId) => m_slots.Find(masterId) is { Stamp: > 0 };

    public ActorMotionMaster.Data? GetData(int masterId) => m_slots.Find(masterId)?.Motion;

    public AnimationClip? GetAnimClip(string fileName) =>
        m_link.FindClip(fileName);

    public int GetCountEmptyStateId() => m_slots.CountEmpty;

    /// <summary>The slot that the next motion goes to, or -1.</summary>
    public int GetFindEmptyStateId() => m_slots.FindEmpty(isLoadOverwrite);

    /// <summary>Frees the slots of all other motions.</summary>
    public void SetCleanStateId(IReadOnlyCollection<int> useMotionIds) => m_slots.Keep(useMotionIds);

    public void LoadMotion(int masterId)
    {
        if (m_loader.Load(masterId, isLoadOverwrite, actorId) is { } motion
            && m_player.motionPrev == 0
            && !motion.isSitting)
        {
            m_player.motionPrev = masterId;
        }
    }

    /// <summary>Loads a motion's loop clip into the state of Idle, Walk, Run or Turn.</summary>
    public void LoadMotionReplace(StandardMotion motion, int masterId) => m_loader.LoadReplace(motion, masterId);

    /// <summary>Lays a clip over a placeholder. The animator takes it at once, without a restart.</summary>
    public void OnLoadBodyClip(AnimationClip clip, string replaceMotion) => m_link.SetClip(replaceMotion, clip);

    private void UpdateLoadCompletion()
    {
        if (!m_slots.TickCompletion())
        {
            return;
        }

        m_checkStateMachine = true;
        if (m_player.playData != null)
        {
            RunPlayOnceHandler();
        }

        Action? action = onLoadCompleteOnceHandler;
        m_loader.ClearCompleteHandlers();
        action?.Invoke();
        onLoadComplete?.Invoke();
    }
}
