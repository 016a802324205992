using Solvaren.Game.Data;
using Solvaren.Game.Idol.AnimatorParameter;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// Plays motions by their meaning. A person motion leads, for this idol and her emotional state, to a motion group:
/// a timed sequence of motions.
/// </summary>
public sealed class ActorMotionControllerEx : ActorMotionController
{
    private const int kBathWalkMotionId = 2830000;
    private const int kLimitEndWaitFrames = 300;

    private readonly Dictionary<StandardMotion, int> m_dicStandardMotion = [];
    private int[] m_listIdleMotionId = [];
    private Routine? m_yActionGroup;
    private Routine? m_yActionEnd;

    public ActorData? actorData { get; set; }

    public ActorLipSync? actorLipSync { get; set; }

    /// <summary>When 1 or more, used in place of the idol's emotional state.</summary>
    public int fixedEmotionState { get; set; }

    /// <summary>The owner's switch for looking at its target.</summary>
    public Action<bool>? setLookHandler { get; set; }

    public void Init(ActorData actorData, ActorLipSync? actorLipSync)
    {
        Init();
        this.actorData = actorData;
        this.actorLipSync = actorLipSync;
        actorId = actorData.actorId;
        LoadStandardMotion(StandardMotion.Idle);
    }

    public int GetEmotionState(ActorData? data) => fixedEmotionState >= 1 ? fixedEmotionState : data?.emotionState ?? 1;

    public void LoadStandardMotion(StandardMotion motion)
    {
        int[] ids = [.. GetFirstMotionIds((int)motion)];
        if (ids is not [int first, ..])
        {
            return;
        }

        switch (motion)
        {
            case StandardMotion.Idle:
                LoadMotionReplace(motion, first);
                m_listIdleMotionId = ids;
                Array.ForEach(ids, LoadMotion);
                break;
            case StandardMotion.Walk:
                walkMotionId = first;
                LoadMotionReplace(motion, first);
                break;
            case StandardMotion.Run:
                runMotionId = first;
                LoadMotionReplace(motion, first);
                break;
            case StandardMotion.Turn:
                turnMotionId = first;
                LoadMotionReplace(motion, first);
                break;
            case StandardMotion.Sit:
                sitStartMotionId = m_dicStandardMotion[motion] = first;
                LoadMotion(first);
                break;
            case StandardMotion.SitEnd:
                sitEndMotionId = m_dicStandardMotion[motion] = first;
                LoadMotion(first);
                break;
            case StandardMotion.SitEndQuick:
                sitEndQuickMotionId = m_dicStandardMotion[motion] = first;
                LoadMotion(first);
                break;
        }
    }

    public void LoadMotionGroup(int groupId)
    {
        foreach (int motionId in GetMotionIds(groupId))
        {
            LoadMotion(motionId);
        }
    }

    public void LoadMotionPerson(int personId)
    {
        foreach (int groupId in GetGroupIds(personId))
        {
            LoadMotionGroup(groupId);
        }
    }

    /// <summary>Loads person motions for every emotional state.</summary>
    /// <param name="isClean">Also loads the standard motions, and frees all others.</param>
    public void LoadMotionPerson(IEnumerable<int> personIds, bool isClean)
    {
        IEnumerable<int> standard = Enumerable.Range(1, isClean ? (int)StandardMotion.SitEndQuick : 0);
        int[]? ids = ActorMotionPersonMaster.instance.GetMotionIds(actorId, standard.Concat(personIds));
        if (ids == null)
        {
            return;
        }

        if (isClean)
        {
            SetCleanStateId(ids);
        }

        Array.ForEach(ids, LoadMotion);
    }

    public bool IsLoadGroup(int groupId) => GetMotionIds(groupId).All(IsLoad);

    public bool IsLoadPerson(int personId) => GetGroupIds(personId).All(IsLoadGroup);

    /// <param name="emotionState">Negative for the current one.</param>
    public void ActionPerson(
        int personId, Action? finish = null, bool isImmediate = false, int countLoop = 0, int emotionState = -1)
    {
        int state = emotionState < 0 ? GetEmotionState(actorData) : emotionState;
        if (ActorMotionPersonMaster.instance.GetData(personId, actorId, state, true) is { } row)
        {
            ActionGroup(row.motionId, finish, isImmediate || row.immediate, countLoop);
            return;
        }

        StopActionGroup();
        finish?.Invoke();
    }

    /// <param name="exitTransitionDuration">Negative for the motion's usual cross-fade.</param>
    public void ActionPerson(
        StandardMotion motion, bool isImmediate = false, float exitTransitionDuration = -1f, int countLoop = 0)
    {
        StopActionGroup();
        if (motion == StandardMotion.Idle)
        {
            if (m_listIdleMotionId.Length > 0)
            {
                Action(m_listIdleMotionId[Rand.Range(0, m_listIdleMotionId.Length)], isImmediate, countLoop);
            }
        }
        else if (m_dicStandardMotion.TryGetValue(motion, out int motionId))
        {
            Action(motionId, isImmediate, countLoop);
        }
        else
        {
            float fade = exitTransitionDuration >= 0f ? exitTransitionDuration : GetStandardTransition(motion);
            ActionStandard(motion, isImmediate, fade);
        }
    }

    public void ActionGroup(int groupId, Action? finish = null, bool isImmediate = false, int countLoop = 0) =>
        ActionGroup(ActorMotionGroupMaster.instance.Get(groupId)?.info, finish, isImmediate, countLoop);

    /// <summary>
    /// A group that is stopped, or asked of an inactive idol, does not call <paramref name="finish"/>.
    /// </summary>
    public void ActionGroup(ActorMotionGroupMaster.Info[]? list, Action? finish, bool isImmediate, int countLoop)
    {
        StopActionGroup();
        if (list == null)
        {
            finish?.Invoke();
        }
        else if (Entity.ActiveInHierarchy)
        {
            m_yActionGroup = StartRoutine(yActionGroup(list, finish, isImmediate, countLoop));
        }
    }

    public override bool ActionEnd(bool isStandUp, bool isForced)
    {
        StopActionGroup();
        return base.ActionEnd(isStandUp, isForced);
    }

    /// <summary>Ends the running motion and calls back when its end part is over.</summary>
    public void ActionEnd(bool isStandUp, bool isForced, Action? finish)
    {
        if (!ActionEnd(isStandUp, isForced) && Entity.ActiveInHierarchy)
        {
            m_yActionEnd = StartRoutine(yActionEnd(finish));
        }
        else
        {
            finish?.Invoke();
        }
    }

    public void StopAction() => StopActionGroup();

    public void StopActionGroup()
    {
        StopRoutine(m_yActionGroup);
        m_yActionGroup = null;
        CancelActionEnd();
    }

    public void CancelActionEnd()
    {
        StopRoutine(m_yActionEnd);
        m_yActionEnd = null;
    }

    public float GetDurationEndMotionPerson(int nextPersonId) =>
        GetFirstMotionIds(nextPersonId).Select(GetDurationEndMotion).FirstOrDefault();

    /// <summary>Standing idle is one of the idol's own idle motions, never the bare idle state.</summary>
    protected override Data[]? GetListMotionIdle(float transitionDuration) => null;

    protected override int GetStateNameHashCustom(int masterId, int stateId, State state) =>
        masterId == kBathWalkMotionId ? ActorMotion.FHash_Base_Layer_Walk_bath : GetStateNameHash(stateId, state);

    protected override bool IsDuplicateMotion(int masterId) =>
        masterId != kBathWalkMotionId && base.IsDuplicateMotion(masterId);

    private static IEnumerable<int> GetMotionIds(int groupId) =>
        (ActorMotionGroupMaster.instance.Get(groupId)?.info ?? []).Select(step => step.motionId).Where(id => id > 0);

    private IEnumerable<int> GetGroupIds(int personId) =>
        ActorMotionPersonMaster.instance.GetDataList(personId, actorId, GetEmotionState(actorData), true)
            ?.Select(row => row.motionId) ?? [];

    private IEnumerable<int> GetFirstMotionIds(int personId) => GetGroupIds(personId)
        .SelectMany(groupId => ActorMotionGroupMaster.instance.Get(groupId)?.info.Take(1) ?? [])
        .Select(step => step.motionId);

    private IEnumerator yActionGroup(
        ActorMotionGroupMaster.Info[] list, Action? finish, bool isImmediate, int countLoop)
    {
        yield return null;
        ActorMotionGroupMaster.Info[] steps = [.. list.TakeWhile(step => !step.IsInvalid())];
        for (int i = 0; i < steps.Length; i++)
        {
            Action(steps[i].motionId, isImmediate && i == 0, countLoop);
            float extra = i + 1 < steps.Length && steps[i].wait > 0f ? GetPrevMotionErosionTime() : 0f;
            yield return GroupStepTiming.yWait(steps[i], actorLipSync, this, extra);
        }

        finish?.Invoke();
    }

    private IEnumerator yActionEnd(Action? finish)
    {
        yield return null;
        for (int frame = 0; isRunningMotion && frame < kLimitEndWaitFrames; frame++)
        {
            yield return null;
        }

        finish?.Invoke();
    }
}
