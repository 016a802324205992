namespace Solvaren.Game.Idol;

/// <summary>
/// The controllers of a built idol: her motion, face and lip-sync controllers, made on her once and given her hands
/// and bone root after every build, and her spring bones, started again from the current pose after a jump. Motions
/// asked for before the motion controller exists are loaded when it is made.
/// </summary>
internal sealed class IdolRig(BaseChara chara)
{
    private readonly List<int> m_listLoadMotion = [];
    private ActorLipSync? m_lipSync;

    public ActorMotionControllerEx? motion { get; private set; }

    public ActorFacialControllerEx? facial { get; private set; }

    public ActorLipSync? lipSync => m_lipSync;

    public ActorDynamicsController? dynamics { get; private set; }

    public bool IsLoading() => motion != null && motion.IsLoading();

    public void LoadMotion(IEnumerable<int> masterIds, bool isClean)
    {
        if (motion == null)
        {
            m_listLoadMotion.AddRange(masterIds);
        }
        else
        {
            motion.LoadMotionPerson(masterIds, isClean);
        }
    }

    public void ActionWithLoad(int masterId, Action? finish, bool isImmediate, int countLoop)
    {
        if (motion == null)
        {
            return;
        }

        ActorMotionControllerEx person = motion;
        if (person.IsLoadPerson(masterId))
        {
            person.ActionPerson(masterId, finish, isImmediate, countLoop);
            return;
        }

        person.onLoadCompleteOnceHandler = () => person.ActionPerson(masterId, finish, isImmediate, countLoop);
        person.LoadMotionPerson(masterId);
    }

    /// <summary>Calls <paramref name="loaded"/> each time the motion controller reports its loads done.</summary>
    public void WhenLoaded(Action loaded)
    {
        if (motion.OrNull() is { } controller)
        {
            controller.onLoadComplete -= loaded;
            controller.onLoadComplete += loaded;
        }
    }

    public void StopWaiting(Action loaded) => motion.OrNull()?.onLoadComplete -= loaded;

    /// <summary>Takes the spring bones of the model that is built, ready for the home.</summary>
    public void FindDynamics()
    {
        dynamics = chara.GetInChildren<ActorDynamicsController>();
        dynamics.OrNull()?.InitializeForHome();
    }

    /// <summary>Finds the controllers on the idol, or makes them.</summary>
    public void Wire(ActorConstructor? constructor)
    {
        m_lipSync = chara.Entity.GetOrAdd<ActorLipSync>();
        m_lipSync.actorId = chara.actorData.actorId;
        motion = chara.Get<ActorMotionControllerEx>().OrNull() ?? AddMotionController(constructor);
        facial = chara.Get<ActorFacialControllerEx>().OrNull() ?? AddFacialController(m_lipSync, constructor);
    }

    public void GiveBones(ActorMotionController controller, ActorConstructor? constructor)
    {
        controller.transformHandL = chara.transformChrLeftHand;
        controller.transformHandR = chara.transformChrRightHand;
        controller.transformBoneRoot = constructor.OrNull()?.boneRoot;
    }

    /// <param name="isUpdate">Also switches them on or off, as <paramref name="isEnabled"/> says.</param>
    public void ResetDynamics(bool isUpdate, bool isEnabled)
    {
        if (dynamics == null)
        {
            return;
        }

        if (isUpdate)
        {
            dynamics.Enabled = isEnabled;
        }

        dynamics.ResetDynamics();
    }

    private ActorMotionControllerEx AddMotionController(ActorConstructor? constructor)
    {
        var added = chara.Entity.Add<ActorMotionControllerEx>();
        added.Init(chara.actorData, m_lipSync);
        added.setLookHandler = chara.SetLook;
        added.isEnablePlayPrevMotion = true;
        added.isLoadIfNeed = true;
        added.isLoadOverwrite = true;
        GiveBones(added, constructor);
        added.LoadMotionPerson(m_listLoadMotion, false);
        m_listLoadMotion.Clear();
        return added;
    }

    private ActorFacialControllerEx AddFacialController(ActorLipSync voice, ActorConstructor? constructor)
    {
        var added = chara.Entity.Add<ActorFacialControllerEx>();
        added.Init(chara.actorData, voice);
        added.actorMotion = motion;
        added.onChangeFace = voice.ChangeBaseFacial;
        added.setManpHandler = chara.CreateManp;
        constructor.OrNull()?.completeHandler += added.OnSetupComplete;
        return added;
    }
}
