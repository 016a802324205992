using Solvaren.Engine.Animation;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

public partial class ActorMotionController
{
    /// <summary>Late updates between the last finished load and its report, so that a burst is reported once.</summary>
    private const int kFrameLoadCompleteBlank = 2;

    // Indexed by slot number; entry 0 is not used.
    private readonly Slot?[] m_slots = new Slot?[kActionMax + 1];
    private readonly List<PendingLoad> m_loads = [];
    private Action? m_completeAction;
    private int m_usedCount;
    private int m_loadChecker;
    private bool m_isLoadingContainer;

    public event Action? onLoadStart;

    /// <summary>Raised shortly after the last pending clip has been loaded.</summary>
    public event Action? onLoadComplete;

    /// <summary>
    /// A request for a motion that is not loaded starts loading it; the request itself plays nothing.
    /// </summary>
    public bool isLoadIfNeed { get; set; }

    /// <summary>With all slots taken, a new motion replaces the least used one.</summary>
    public bool isLoadOverwrite { get; set; }

    /// <summary>Runs once when loading is complete, also when there turns out to be nothing to load.</summary>
    public Action? onLoadCompleteOnceHandler
    {
        get => m_completeAction;
        set
        {
            m_completeAction = value;
            m_loadChecker = value != null ? kFrameLoadCompleteBlank : m_loadChecker;
        }
    }

    public bool isLoadCompleteOnceHandler => m_completeAction != null;

    public bool IsLoading() => m_loads.Count > 0;

    /// <summary>True once all the motion's files have been tried, even if one of them failed.</summary>
    public bool IsLoad(int masterId) => FindSlot(masterId) is { Stamp: > 0 };

    public ActorMotionMaster.Data? GetData(int masterId) => FindSlot(masterId)?.Motion;

    public AnimationClip? GetAnimClip(string fileName) =>
        m_animctrl.OrNull()?.Clips.FirstOrDefault(clip => clip.Name == fileName);

    public int GetCountEmptyStateId() => m_slots.Skip(1).Count(slot => slot == null);

    /// <summary>The slot that the next motion goes to, or -1.</summary>
    public int GetFindEmptyStateId()
    {
        int empty = Array.IndexOf(m_slots, null, 1);
        return empty < 0 && isLoadOverwrite ? m_slots.OfType<Slot>().MinBy(slot => slot.Stamp)!.Id : empty;
    }

    /// <summary>Frees the slots of all other motions.</summary>
    public void SetCleanStateId(IReadOnlyCollection<int> useMotionIds)
    {
        foreach (Slot slot in m_slots.OfType<Slot>().Where(slot => !useMotionIds.Contains(slot.Motion.masterId)))
        {
            m_slots[slot.Id] = null;
        }
    }

    public void LoadMotion(int masterId)
    {
        ActorMotionMaster.Data? motion = ActorMotionMaster.instance.Get(masterId);
        int stateId = motion == null || FindSlot(masterId) != null ? -1 : GetFindEmptyStateId();
        if (motion == null || stateId < 0)
        {
            return;
        }

        var slot = new Slot(stateId, new ActorMotionMaster.Data(motion));
        m_slots[stateId] = slot;
        string[] ownContainers = [motion.fbxFileNameIntro, motion.fbxFileNameLoop, motion.fbxFileNameEnd];
        int[] parts = [.. Enumerable.Range(0, ActorMotionMaster.POS_MAX).Where(i => motion.motion[i].fileName != "")];
        ClipPlan[] plan = Array.ConvertAll(
            parts, i => new ClipPlan(motion.motion[i].fileName, GetReplaceAnimeName(s_partStates[i], stateId)));
        var containers = parts.Select(i => ownContainers[i] != "" ? ownContainers[i] : motion.fbxFileName);
        foreach (string container in containers.Where(name => name != "").Distinct())
        {
            LoadMotionFbx(slot, container, plan);
        }

        if (m_motionPrev == 0 && !motion.isSitting)
        {
            m_motionPrev = masterId;
        }
    }

    /// <summary>Loads a motion's loop clip into the state of Idle, Walk, Run or Turn.</summary>
    public void LoadMotionReplace(StandardMotion motion, int masterId)
    {
        if (ActorMotionMaster.instance.Get(masterId) is not { } record)
        {
            return;
        }

        var plan = new ClipPlan(
            record.motion[ActorMotionMaster.POS_LOOP].fileName, "dummy_" + motion.ToString().ToLowerInvariant());
        if (record.fbxFileName.Length == 0)
        {
            LoadMotionAnim(plan);
        }
        else
        {
            LoadMotionFbx(null, record.fbxFileName, [plan]);
        }
    }

    /// <summary>Lays a clip over a placeholder. The animator takes it at once, without a restart.</summary>
    public void OnLoadBodyClip(AnimationClip clip, string replaceMotion) => m_animctrl.OrNull()?[replaceMotion] = clip;

    private Slot? FindSlot(int masterId)
    {
        foreach (Slot? slot in m_slots)
        {
            if (slot?.Motion.masterId == masterId)
            {
                return slot;
            }
        }

        return null;
    }

    private void LoadMotionAnim(ClipPlan plan)
    {
        PendingLoad load = AddCheckLoadMotion(null);
        ResourceManager.LoadAsync<AnimationClip>(string.Format(kPathMotion, plan.Clip), this, clip =>
        {
            if (clip != null)
            {
                OnLoadBodyClip(clip, plan.Placeholder);
            }

            RemoveCheckLoadMotion(load);
        });
    }

    private void LoadMotionFbx(Slot? slot, string fileName, ClipPlan[] plan)
    {
        PendingLoad load = AddCheckLoadMotion(slot);
        if (Entity.ActiveInHierarchy)
        {
            StartRoutine(yLoadAll(load, string.Format(kPathMotion, fileName.Replace(".fbx", "")), plan));
        }
        else
        {
            RemoveCheckLoadMotion(load);
        }
    }

    /// <summary>Containers load one after another, which spreads the work over frames.</summary>
    private IEnumerator yLoadAll(PendingLoad load, string path, ClipPlan[] plan)
    {
        do
        {
            yield return null;
        }
        while (m_isLoadingContainer);

        m_isLoadingContainer = true;
        var container = ResourceManager.Load<AssetContainer>(path, true);
        if (container != null)
        {
            yield return null;
        }

        // The slot may have gone to another motion meanwhile, whose clips must not be overwritten.
        if (container != null && (load.Slot == null || m_slots[load.Slot.Id] == load.Slot))
        {
            foreach (ClipPlan part in plan)
            {
                if (container.Get<AnimationClip>(part.Clip).OrNull() is { } clip)
                {
                    OnLoadBodyClip(clip, part.Placeholder);
                }
            }
        }

        m_isLoadingContainer = false;
        RemoveCheckLoadMotion(load);
    }

    private PendingLoad AddCheckLoadMotion(Slot? slot)
    {
        onLoadStart?.Invoke();
        m_usedCount++;
        slot?.Stamp = 0;
        m_loads.Add(new PendingLoad(slot));
        return m_loads[^1];
    }

    private void RemoveCheckLoadMotion(PendingLoad load)
    {
        m_loadChecker = kFrameLoadCompleteBlank;
        if (m_loads.Remove(load) && !m_loads.Exists(other => other.Slot == load.Slot))
        {
            load.Slot?.Stamp = m_usedCount;
        }
    }

    /// <summary>Abandons the pending loads, and empties their slots.</summary>
    private void ResetCheckLoadMotion()
    {
        foreach (Slot slot in m_loads.Select(load => load.Slot).OfType<Slot>())
        {
            m_slots[slot.Id] = null;
        }

        m_loads.Clear();
        m_isLoadingContainer = false;
        StopAllRoutines();
    }

    private void UpdateLoadCompletion()
    {
        if (m_loadChecker < 1 || IsLoading() || --m_loadChecker > 0)
        {
            return;
        }

        m_checkStateMachine = true;
        if (m_playData != null)
        {
            RunPlayOnceHandler();
        }

        Action? action = m_completeAction;
        m_completeAction = null;
        action?.Invoke();
        onLoadComplete?.Invoke();
    }

    private readonly record struct ClipPlan(string Clip, string Placeholder);

    private sealed class Slot(int id, ActorMotionMaster.Data motion)
    {
        public readonly int Id = id;
        public readonly ActorMotionMaster.Data Motion = motion;

        /// <summary>0 while loading; then the count of loads so far, growing with every use.</summary>
        public int Stamp;
    }

    /// <summary>One file on its way, for a slot or, without one, for a standard state.</summary>
    private sealed class PendingLoad(Slot? slot)
    {
        public readonly Slot? Slot = slot;
    }
}
