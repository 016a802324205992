using Solvaren.Engine.Navigation;
using Solvaren.Engine.Ui;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;
using MotionID = Solvaren.Game.Master.ActorMotionPersonMaster.MotionID;
using StandardMotion = Solvaren.Game.Idol.ActorMotionController.StandardMotion;

namespace Solvaren.Game.Home;

/// <summary>An idol in the home room, who can be tapped, walks about, and turns about her spine while seated.</summary>
public class HomeChara : HomeCharaSimple, IPointerClickHandler, IApproachingChara
{
    private static readonly MotionID[] s_preloadedMotions =
    [
        MotionID.ApproachIn, MotionID.ApproachOut, MotionID.ApproachInShort, MotionID.ApproachOutShort,
        MotionID.Notice, MotionID.NoticeSit, MotionID.NoticeSitLeft, MotionID.NoticeSitRight, MotionID.WalkBath,
    ];

    /// <summary>
    /// Seconds without a step before her mover puts her at her goal: the room's own handling of a stalled walk, which
    /// minds who stands at her place, comes first.
    /// </summary>
    private const float kStallBeforeWarp = 15f;

    private ActorMotionMove? m_motionMove;

    // An extra parent, whose axis is put through the idol's spine for a seated turn.
    private Transform? m_spineStand;
    private Vector3 m_startPosition;
    private Vector3 m_startAngle;

    public event Action<HomeChara>? clickHandler;

    /// <summary>The idol hangs in the spine stand, off her own place.</summary>
    public bool isSpineSync { get; private set; }

    public ActorMotionMove actorMove =>
        m_motionMove = m_motionMove.OrNull() ?? Get<ActorMotionMove>().OrNull() ?? AddMover();

    public void OnPointerClick(PointerData eventData) => clickHandler?.Invoke(this);

    public void OnWalk(Vector3 target, Action? actionGoal, bool isAgent = false) =>
        Move(isAgent ? actorMove.ActionWalkAgent : actorMove.ActionWalk, target, actionGoal);

    public void OnRun(Vector3 target, Action? actionGoal, bool isAgent = false) =>
        Move(isAgent ? actorMove.ActionRunAgent : actorMove.ActionRun, target, actionGoal);

    public bool IsGoal(Vector3 target) => actorMove.IsGoal(target);

    /// <summary>
    /// Ends her walk or turn where she stands. Her mover would switch her agent off with it; a walker she stays, as
    /// she was, so that the others still walk round her until she takes a footprint of her own.
    /// </summary>
    public void FinishMoveAction()
    {
        bool isWalker = Get<NavAgent>().OrNull()?.Enabled ?? false;
        actorMove.ActionEnd();
        if (isWalker)
        {
            actorMove.SetAgentEnable();
        }
    }

    public void LookAt(Vector3 target) => actorMove.LookAt(target);

    /// <returns>Whether the turn is large enough for the turn motion.</returns>
    public bool OnTurn(Vector3 target, Action? actionGoal, bool isFixedDuration = false, float duration = -1f) =>
        actorMove.ActionTurn(target, actionGoal, isFixedDuration, duration);

    public bool OnTurnRotation(
        Vector3 rotation, Action? actionGoal, bool isFixedDuration = false, float duration = -1f) =>
        actorMove.ActionTurnRotation(rotation, actionGoal, isFixedDuration, duration);

    /// <summary>A developer's hook: she plays the action of the master id.</summary>
    public void Test(int masterId) => Action(masterId);

    /// <summary>A developer's hook: she is hung in her spine stand and sits down.</summary>
    public void Test2()
    {
        CreateSpineStand();
        Action(StandardMotion.Sit);
    }

    /// <summary>A developer's hook: she turns about her spine to the heading, in degrees, in the time her mover takes.</summary>
    public void Test3(float angle) => OnTurnRotationSpine(new Vector3(0f, angle, 0f), null);

    /// <summary>Looks at the home's camera, or away from it.</summary>
    public void SetIsNotice(bool value) => SetLookObject(value ? Work.homeData.cameraTrans : null);

    /// <summary>Hangs her in a stand of her own, once, for turns about her spine.</summary>
    public void CreateSpineStand()
    {
        if (m_spineStand != null)
        {
            return;
        }

        m_spineStand = new Entity($"actor{actorData.actorId:D2}").Transform;
        m_spineStand.SetParent(Transform.Parent);
        Transform.SetParent(m_spineStand);
        isSpineSync = false;
    }

    /// <summary>Turns about the spine, until <see cref="SetSpineStandSyncEnd"/> undoes it.</summary>
    public bool OnTurnRotationSpine(
        Vector3 rotation, Action? actionGoal, bool isFixedDuration = false, float duration = -1f)
    {
        if (m_spineStand == null || transformChrSpine == null)
        {
            return OnTurnRotation(rotation, actionGoal, isFixedDuration, duration);
        }

        if (!isSpineSync)
        {
            SetSpineStandSyncStart(m_spineStand, transformChrSpine.Position);
        }

        return actorMove.ActionTurnRotation(rotation, OnTurned, isFixedDuration, duration, m_spineStand);

        void OnTurned()
        {
            if (this != null && Entity.ActiveInHierarchy)
            {
                actionGoal?.Invoke();
            }
        }
    }

    /// <summary>Puts the idol back exactly as she was before the first turn about her spine.</summary>
    public void SetSpineStandSyncEnd()
    {
        if (m_spineStand != null && isSpineSync)
        {
            PlaceStand(m_spineStand, Vector3.Zero);
            SetPosition(m_startPosition, m_startAngle);
            isSpineSync = false;
        }
    }

    protected override void OnSetupComplete()
    {
        base.OnSetupComplete();
        for (StandardMotion motion = StandardMotion.Walk; motion <= StandardMotion.SitEndQuick; motion++)
        {
            actorMotion.OrNull()?.LoadStandardMotion(motion);
        }

        LoadMotion(s_preloadedMotions.Select(id => (int)id));
        SetManpDispInformation(Layers.FromName("Water"), false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_spineStand.OrNull()?.Entity.Destroy();
    }

    private ActorMotionMove AddMover()
    {
        var mover = Entity.Add<ActorMotionMove>();
        mover.actorId = actorData.actorId;
        mover.agentTimeOver = kStallBeforeWarp;
        mover.setPositionHandler = SetPosition;
        return mover;
    }

    private void Move(Action<Vector3, Action?> move, Vector3 target, Action? actionGoal)
    {
        m_isPrevMotionPersonIdle = false;
        move(target, actionGoal);
    }

    private void SetSpineStandSyncStart(Transform stand, Vector3 spine)
    {
        (m_startPosition, m_startAngle) = (Transform.Position, Transform.Euler);
        Vector3 localAngle = Transform.LocalEuler;
        PlaceStand(stand, spine with { Y = 0f });
        SetLocalPosition((m_startPosition - spine) with { Y = 0f }, localAngle);
        isSpineSync = true;
    }

    private void PlaceStand(Transform stand, Vector3 position)
    {
        ResetDynamics();
        stand.Position = position;
        stand.Rotation = Quaternion.Identity;
    }
}
