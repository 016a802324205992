using Solvaren.Engine.Animation;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// An idol's pool of motion slots, each an intro, a loop and an end state of her animator: which motion each slot
/// holds, the clips on their way into it, and a countdown that reports a burst of loads once the last has arrived.
/// </summary>
internal sealed class MotionSlotPool(ActorMotionController owner, Action onLoadStart)
{
    /// <summary>Late updates between the last finished load and its report, so that a burst is reported once.</summary>
    private const int kFrameLoadCompleteBlank = 2;

    /// <summary>A slot used this often or more counts as used no less than slot 1.</summary>
    private const int kStampCeiling = 9999;

    // Indexed by slot number; entry 0 is not used.
    private readonly Slot?[] m_slots = new Slot?[ActorMotionController.kActionMax + 1];
    private readonly List<PendingLoad> m_loads = [];
    private int m_usedCount;
    private int m_loadChecker;
    private bool m_isLoadingContainer;

    public bool IsLoading => m_loads.Count > 0;

    public int CountEmpty => m_slots.Skip(1).Count(slot => slot == null);

    /// <summary>The slot that the next motion goes to, or -1; with all taken, the least used one if it may.</summary>
    public int FindEmpty(bool isOverwrite)
    {
        int empty = Array.IndexOf(m_slots, null, 1);
        return empty >= 0 || !isOverwrite
            ? empty
            : ChooseOverwritten([.. m_slots.OfType<Slot>().Select(slot => slot.Stamp)]);
    }

    /// <summary>
    /// The slot to give a new motion when all are taken, from the stamps of slots 1, 2 and so on: the lowest-numbered
    /// of the smallest stamp below <see cref="kStampCeiling"/>, else slot 1.
    /// </summary>
    public static int ChooseOverwritten(IReadOnlyList<int> stamps)
    {
        (int best, int bestStamp) = (1, kStampCeiling);
        for (int i = 0; i < stamps.Count; i++)
        {
            if (stamps[i] < bestStamp)
            {
                (best, bestStamp) = (i + 1, stamps[i]);
            }
        }

        return best;
    }

    public Slot? Find(int masterId)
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

    /// <summary>Frees the slots of all other motions.</summary>
    public void Keep(IReadOnlyCollection<int> useMotionIds)
    {
        foreach (Slot slot in m_slots.OfType<Slot>().Where(slot => !useMotionIds.Contains(slot.Motion.masterId)))
        {
            m_slots[slot.Id] = null;
        }
    }

    /// <summary>Puts a motion into a slot and loads its parts' clips over the slot's placeholders.</summary>
    public void Load(ActorMotionMaster.Data motion, int stateId)
    {
        var slot = new Slot(stateId, new ActorMotionMaster.Data(motion));
        m_slots[stateId] = slot;
        string[] ownContainers = [motion.fbxFileNameIntro, motion.fbxFileNameLoop, motion.fbxFileNameEnd];
        int[] parts = [.. Enumerable.Range(0, ActorMotionMaster.POS_MAX).Where(i => motion.motion[i].fileName != "")];
        ClipPlan[] plan = Array.ConvertAll(parts, i => new ClipPlan(
            motion.motion[i].fileName,
            ActorMotionController.GetReplaceAnimeName(MotionStateNames.PartState(i), stateId)));
        var containers = parts.Select(i => ownContainers[i] != "" ? ownContainers[i] : motion.fbxFileName);
        foreach (string container in containers.Where(name => name != "").Distinct())
        {
            LoadMotionFbx(slot, stateId, container, plan);
        }
    }

    /// <summary>Loads a motion's loop clip over the placeholder of a standard state, whose loads count under its id.</summary>
    public void LoadReplace(ActorMotionMaster.Data record, string placeholder, int stateId)
    {
        var plan = new ClipPlan(record.motion[ActorMotionMaster.POS_LOOP].fileName, placeholder);
        if (record.fbxFileName.Length == 0)
        {
            LoadMotionAnim(stateId, plan);
        }
        else
        {
            LoadMotionFbx(null, stateId, record.fbxFileName, [plan]);
        }
    }

    /// <summary>Starts the countdown to the report, as a finished load does.</summary>
    public void ArmCompletion() => m_loadChecker = kFrameLoadCompleteBlank;

    /// <summary>Counts one late update down; true when a burst's report is due.</summary>
    public bool TickCompletion() => m_loadChecker >= 1 && !IsLoading && --m_loadChecker <= 0;

    /// <summary>Abandons the pending loads, and empties their slots.</summary>
    public void ResetCheckLoadMotion()
    {
        foreach (Slot slot in m_loads.Select(load => load.Slot).OfType<Slot>())
        {
            m_slots[slot.Id] = null;
        }

        m_loads.Clear();
        m_isLoadingContainer = false;
        owner.StopAllRoutines();
    }

    private void LoadMotionAnim(int stateId, ClipPlan plan)
    {
        PendingLoad load = AddCheckLoadMotion(null, stateId);
        string path = string.Format(ActorMotionController.kPathMotion, plan.Clip);
        ResourceManager.LoadAsync<AnimationClip>(path, owner, clip =>
        {
            if (clip != null)
            {
                owner.OnLoadBodyClip(clip, plan.Placeholder);
            }
            else
            {
                Log.Error("load failed : " + path);
            }

            RemoveCheckLoadMotion(load);
        });
    }

    private void LoadMotionFbx(Slot? slot, int stateId, string fileName, ClipPlan[] plan)
    {
        PendingLoad load = AddCheckLoadMotion(slot, stateId);
        string path = string.Format(ActorMotionController.kPathMotion, fileName.Replace(".fbx", ""));
        if (owner.Entity.ActiveInHierarchy)
        {
            owner.StartRoutine(yLoadAll(load, path, plan));
        }
        else
        {
            ReportFailed(path, plan);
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
        bool isFound = false;
        foreach (ClipPlan part in plan)
        {
            if (container.OrNull()?.Get<AnimationClip>(part.Clip).OrNull() is { } clip)
            {
                isFound = true;
                if (load.Slot == null || m_slots[load.Slot.Id] == load.Slot)
                {
                    owner.OnLoadBodyClip(clip, part.Placeholder);
                }
            }
        }

        if (!isFound)
        {
            ReportFailed(path, plan);
        }

        m_isLoadingContainer = false;
        RemoveCheckLoadMotion(load);
    }

    private static void ReportFailed(string path, ClipPlan[] plan) =>
        Log.Error($"load failed : {path} anim={string.Join(", ", plan.Select(part => part.Clip))}");

    private PendingLoad AddCheckLoadMotion(Slot? slot, int stateId)
    {
        onLoadStart();
        m_usedCount++;
        slot?.Stamp = 0;
        m_loads.Add(new PendingLoad(slot, stateId));
        return m_loads[^1];
    }

    /// <summary>
    /// A single clip still arrives after its load was abandoned, as the loader answers a disabled controller too.
    /// </summary>
    private void RemoveCheckLoadMotion(PendingLoad load)
    {
        m_loadChecker = kFrameLoadCompleteBlank;
        if (!m_loads.Remove(load))
        {
            Log.Warning("not found loadMotion stateId=" + load.StateId);
        }
        else if (!m_loads.Exists(other => other.Slot == load.Slot))
        {
            load.Slot?.Stamp = m_usedCount;
        }
    }

    /// <summary>One motion in its slot of the animator.</summary>
    internal sealed class Slot(int id, ActorMotionMaster.Data motion)
    {
        public readonly int Id = id;
        public readonly ActorMotionMaster.Data Motion = motion;

        /// <summary>0 while loading; then the count of loads so far, growing with every use.</summary>
        public int Stamp;
    }

    private readonly record struct ClipPlan(string Clip, string Placeholder);

    /// <summary>One file on its way, for a slot or, without one, for the standard state of that id.</summary>
    private sealed class PendingLoad(Slot? slot, int stateId)
    {
        public readonly Slot? Slot = slot;
        public readonly int StateId = stateId;
    }
}
