namespace Solvaren.Game.Idol;

/// <summary>
/// Owns an idol's spring-bone chains. It steps them itself while enabled; in a live the cutscene does.
/// </summary>
public sealed partial class ActorDynamicsController : Component
{
    // A cutscene's worker thread steps the chains while a key on the main thread may be resetting them.
    private readonly Lock m_lock = new();
    private Sprindle[] m_dynamics = [];

    public static ActorDynamicsController Create(
        Entity owner,
        IReadOnlyDictionary<string, Transform> boneDic,
        IEnumerable<ActorPartsInfo.SprindleInfo> dynamics,
        IEnumerable<ActorPartsInfo.SprindleColliderInfo> colliders)
    {
        var controller = owner.GetOrAdd<ActorDynamicsController>();
        controller.CreateDynamics(boneDic, dynamics, colliders);
        return controller;
    }

    /// <summary>Entries for bones that the model lacks are passed over.</summary>
    public void CreateDynamics(
        IReadOnlyDictionary<string, Transform> boneDic,
        IEnumerable<ActorPartsInfo.SprindleInfo> dynamics,
        IEnumerable<ActorPartsInfo.SprindleColliderInfo> colliders)
    {
        lock (m_lock)
        {
            SprindleCollider[] all = [.. colliders
                .Where(info => boneDic.ContainsKey(info.name))
                .Select(info => AttachCollider(boneDic[info.name], info))
                .Distinct()];
            m_dynamics = [.. dynamics
                .Where(info => boneDic.ContainsKey(info.name))
                .Select(info => AttachChain(boneDic[info.name], info, all))
                .Distinct()];
        }

        // The bones are in their rest pose now, which the chains must remember before anything moves them.
        InitializeDynamics();
        WaitIfStaged();
    }

    public void Setup() => ForEach(static (chain, _) => chain.Setup());

    /// <summary>Puts the bones back into their rest pose and starts the chains again from there.</summary>
    public void ResetDynamics() => ForEach(static (chain, _) => chain.ResetDynamics());

    public void InitializeDynamics()
    {
        Setup();
        Enabled = true;
    }

    /// <summary>Leaves the chains at rest until the idol's facade enables the controller.</summary>
    public void InitializeForHome()
    {
        Setup();
        Enabled = false;
    }

    /// <summary>Before the animation of a frame.</summary>
    public void Proceed(float deltaTime) => ForEach(static (chain, _) => chain.UpdateParameters());

    /// <summary>After the animation of a frame.</summary>
    public void LateProceed(float deltaTime) => ForEach(static (chain, t) => chain.UpdateDynamics(t), deltaTime);

    public void LateProceedForCutscene(float deltaTime) =>
        ForEach(static (chain, t) => chain.UpdateDynamicsForCutscne(t), deltaTime);

    /// <summary>The only operation that may be called from another thread.</summary>
    public void ThreadProceedForCutscene(float deltaTime) =>
        ForEach(static (chain, t) => chain.UpdateDynamicsThreadForCutscene(t), deltaTime);

    protected override void OnEnable() => ForEach(static (chain, _) => chain.Enable());

    protected override void OnDisable() => ForEach(static (chain, _) => chain.Disable());

    protected override void OnUpdate() => Proceed(Time.Delta);

    protected override void OnLateUpdate() => LateProceed(Time.Delta);

    private static SprindleCollider AttachCollider(Transform bone, ActorPartsInfo.SprindleColliderInfo info)
    {
        var collider = bone.Entity.GetOrAdd<SprindleCollider>();
        collider.m_Center = info.Center;
        collider.m_Radius = info.Radius;
        collider.m_Height = info.Height;
        collider.m_Direction = info.Direction;
        collider.m_Category = info.Category;
        collider.m_Bound = SprindleCollider.Bound.Outside;
        return collider;
    }

    private static Sprindle AttachChain(Transform bone, ActorPartsInfo.SprindleInfo info, SprindleCollider[] colliders)
    {
        var chain = bone.Entity.GetOrAdd<Sprindle>();
        chain.m_Root = bone;
        chain.m_Damping = info.Damping;
        chain.m_Elasticity = info.Elasticity;
        chain.m_Stiffness = info.Stiffness;
        chain.m_Radius = info.Radius;
        chain.m_EndLength = info.EndLength;
        chain.m_CategoryMask = info.CategoryMask;
        chain.m_EndOffset = info.EndOffset;
        chain.m_Gravity = info.Gravity;
        chain.m_Force = info.Force;
        chain.m_FreezeAxis = (Sprindle.FreezeAxis)info.FreezeAxis;
        chain.m_Colliders = Array.FindAll(colliders, each => (each.m_Category & info.CategoryMask) == each.m_Category);
        return chain;
    }

    partial void WaitIfStaged();

    private void ForEach(Action<Sprindle, float> step, float deltaTime = 0f)
    {
        lock (m_lock)
        {
            foreach (Sprindle chain in m_dynamics)
            {
                step(chain, deltaTime);
            }
        }
    }
}
