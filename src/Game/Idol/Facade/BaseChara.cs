using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Idol;

/// <summary>
/// The one component through which screens show and direct a 3D idol. It has the model built and wires the motion,
/// face, lip-sync, look and spring-bone controllers to it. Until then, what needs a controller does nothing.
/// </summary>
public partial class BaseChara : ActorController
{
    protected bool m_isPrevMotionPersonIdle;
    protected bool m_isUpdateDynamics;

    private readonly IdolLook m_look;
    private readonly IdolFade m_fade;
    private readonly IdolSymbol m_symbol;
    private readonly IdolRig m_rig;
    private readonly IdolWardrobe m_wardrobe;
    private ActorConstructor? m_constructor;
    private ActorData? m_actorData;
    private Action? allCompleteHandler;
    private bool m_isComplete;

    public BaseChara()
    {
        m_look = new IdolLook(this);
        m_fade = new IdolFade(this);
        m_symbol = new IdolSymbol(this);
        m_rig = new IdolRig(this);
        m_wardrobe = new IdolWardrobe(this);
    }

    /// <summary>The idol's data; its home coordinate is the outfit shown.</summary>
    public ActorData actorData => m_actorData ??= new ActorData();

    public ActorMotionControllerEx? actorMotion => m_rig.motion;

    public ActorFacialControllerEx? actorFacial => m_rig.facial;

    public ActorLipSync? actorLipSync => m_rig.lipSync;

    /// <summary>The model is built and wired, and no change of outfit is pending.</summary>
    public bool isReady { get; private set; }

    /// <summary>
    /// Loads a private copy of the user's idol, so that dressing her changes nothing in the user's data.
    /// </summary>
    public static ActorConstructor Load<T>(
        int actorId, Action<T>? callback = null, bool isBuildAllBone = false, ActorContext.Type type = default)
        where T : BaseChara, new() => Load(null, actorId, callback, isBuildAllBone, type);

    public static ActorConstructor Load<T>(
        Entity? owner, int actorId, Action<T>? callback, bool isBuildAllBone = false, ActorContext.Type type = default)
        where T : BaseChara, new()
    {
        var data = ActorData.CreateData(actorId, true);
        Work.actorDataList.GetActorData(actorId)?.CopyTo(data);
        return Load(owner, data, callback, isBuildAllBone, type);
    }

    public static ActorConstructor Load<T>(
        ActorData actorData, Action<T>? callback = null, bool isBuildAllBone = false, ActorContext.Type type = default)
        where T : BaseChara, new() => Load(null, actorData, callback, isBuildAllBone, type);

    public static ActorConstructor Load<T>(ActorData actorData, ActorContext context, Action<T>? callback = null)
        where T : BaseChara, new() => ActorConstructor.Create(context, Attach(actorData, callback));

    /// <summary>Builds on <paramref name="owner"/>, or on a new entity when there is none.</summary>
    public static ActorConstructor Load<T>(
        Entity? owner,
        ActorData actorData,
        Action<T>? callback,
        bool isBuildAllBone = false,
        ActorContext.Type type = default)
        where T : BaseChara, new()
    {
        ActorContext context = actorData.CreateContext(isBuildAllBone);
        context.type = type;
        return owner == null ? Load(actorData, context, callback) : Load(owner, actorData, context, callback);
    }

    /// <summary>Builds on <paramref name="owner"/> as a build request of its own says, such as another outfit.</summary>
    public static ActorConstructor Load<T>(Entity owner, ActorData actorData, ActorContext context, Action<T>? callback)
        where T : BaseChara, new()
    {
        owner.GetOrAdd<T>();
        return ActorConstructor.Create(owner, context, Attach(actorData, callback));
    }

    /// <summary>
    /// Runs an action once the idol is set up and her motions are loaded. It replaces one still waiting.
    /// </summary>
    public void AddOnSetupComplete(Action? action)
    {
        if (m_isComplete && !IsLoading())
        {
            action?.Invoke();
            return;
        }

        allCompleteHandler = action;
        WaitForMotions();
    }

    public bool IsLoading() => m_rig.IsLoading();

    /// <param name="masterIds">Person motion ids.</param>
    /// <param name="isClean">Frees the loaded motions that are neither among them nor standard motions.</param>
    public void LoadMotion(IEnumerable<int>? masterIds, bool isClean = false)
    {
        if (masterIds == null)
        {
            return;
        }

        m_isPrevMotionPersonIdle = false;
        m_rig.LoadMotion(masterIds, isClean);
    }

    /// <summary>Runs once, after the first build.</summary>
    protected virtual void OnSetupComplete()
    {
        m_rig.FindDynamics();
        m_look.lookAtIK = GetInChildren<ActorHeadLookController>();
        m_look.ForgetSurely();
        SetLookObject(null);

        m_rig.Wire(m_constructor);

        SetCollectMaterial();
        m_constructor.OrNull()?.SetVisible(true);
        AddCostumeUpdateHandler();
        m_isComplete = true;
        m_isUpdateDynamics = true;
        m_symbol.isEmotionalSymbol = true;
        m_isPrevMotionPersonIdle = false;
        if (IsLoading())
        {
            WaitForMotions();
        }
        else
        {
            OnAllSetupComplete();
        }
    }

    protected override void OnEnable()
    {
        if (m_isComplete)
        {
            m_fade.OnEnabled();
        }
    }

    protected override void OnDisable()
    {
        StopSetFace();
        DestroyManp(true);
        m_wardrobe.ClearTryingOnDress();
        m_isPrevMotionPersonIdle = false;
    }

    protected override void OnLateUpdate()
    {
        m_symbol.Update();
        m_fade.UpdateRenders();
        if (!isReady || isHideChara)
        {
            return;
        }

        m_look.UpdateLateLook();
        if (m_isUpdateDynamics && m_rig.dynamics != null)
        {
            m_isUpdateDynamics = false;
            ResetDynamics(true, true);
        }
    }

    protected override void OnDestroy()
    {
        m_fade.Stop();
        m_look.StopLateLook();
        RemoveCostumeUpdateHandler();
        m_rig.StopWaiting(OnAllSetupComplete);
        allCompleteHandler = null;
        m_constructor.OrNull()?.Destroy();
        foreach (Transform child in Transform.Children)
        {
            child.Entity.Destroy();
        }
    }

    private static Action<ActorConstructor> Attach<T>(ActorData actorData, Action<T>? callback)
        where T : BaseChara, new()
    {
        return constructor =>
        {
            T chara = constructor.Entity.GetOrAdd<T>();
            chara.SetUp(constructor, actorData);
            callback?.Invoke(chara);
        };
    }

    private void SetUp(ActorConstructor constructor, ActorData data)
    {
        RemoveCostumeUpdateHandler();
        m_constructor = constructor;
        m_actorData = data;
        constructor.completeHandler -= OnCostumeComplete;
        constructor.completeHandler += OnCostumeComplete;
        OnSetupComplete();
    }

    private void WaitForMotions() => m_rig.WhenLoaded(OnAllSetupComplete);

    private void OnAllSetupComplete()
    {
        m_rig.StopWaiting(OnAllSetupComplete);
        isReady = true;
        Action? action = allCompleteHandler;
        allCompleteHandler = null;
        action?.Invoke();
        m_isPrevMotionPersonIdle = false;
    }
}
