using System.Diagnostics.CodeAnalysis;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;

namespace Solvaren.Game.Idol;

/// <summary>
/// Builds an idol's model on its own entity: the children "bone" and "mesh". Its files load in the background, and the
/// build is spread over frames within their loading budget, so that a screen that builds many idols goes on moving.
/// The model shows once it is whole. It is enabled only while a build is pending or under way.
/// </summary>
public sealed partial class ActorConstructor : Component
{
    private readonly ActorContext m_context = new();

    /// <summary>What the build under way builds: a change asked for meanwhile waits for the next build.</summary>
    private readonly ActorContext m_built = new();
    private readonly OrderedDictionary<string, Transform> m_boneDic = [];
    private readonly OrderedDictionary<string, SkinnedMeshRenderer> m_meshDic = [];
    private readonly OrderedDictionary<string, Material> m_materialDic = [];
    private Transform? m_boneRoot;
    private Transform? m_meshRoot;
    private Action<ActorConstructor>? m_callback;
    private IEnumerator<bool>? m_building;
    private bool m_isBuilding;
    private bool m_rebuild;
    private bool m_motionKeep;

    /// <summary>Raised after every finished build.</summary>
    public event Action? completeHandler;

    public bool isReady { get; private set; }

    public bool isRebuild => m_rebuild;

    public Transform? boneRoot => m_boneRoot;

    public Transform? meshRoot => m_meshRoot;

    /// <summary>Builds on <paramref name="owner"/> at its next update, and then calls back once.</summary>
    public static ActorConstructor Create(Entity owner, ActorContext context, Action<ActorConstructor>? callback = null)
    {
        var constructor = owner.GetOrAdd<ActorConstructor>();
        constructor.m_callback = callback;
        constructor.SetContext(context);
        return constructor;
    }

    public static ActorConstructor Create(ActorContext context, Action<ActorConstructor>? callback = null) =>
        Create(new Entity(context.head.GetMeshName()), context, callback);

    /// <param name="motionKeep">Keeps the bones, and with them the running motion, through the next build.</param>
    /// <param name="forcedRebuild">Builds even when the request is the current one.</param>
    public void SetContext(
        ActorContext context, bool motionKeep = false, bool autoRebuild = true, bool forcedRebuild = false)
    {
        m_motionKeep |= motionKeep;
        m_rebuild |= autoRebuild && (forcedRebuild || !m_context.Equals(context));
        context.CopyTo(m_context);
        if (autoRebuild && m_rebuild)
        {
            Enabled = true;
        }
    }

    public ActorContext GetContext() => m_context;

    private IEnumerator<bool> BeginBuild(bool inBackground)
    {
        // Cleared first: an outfit chosen by one of the callbacks must stay pending.
        m_rebuild = false;
        m_isBuilding = true;
        m_context.CopyTo(m_built);
        return Build(inBackground);
    }

    /// <summary>A build that fails is given up, as if it had never begun.</summary>
    private bool Step(IEnumerator<bool> steps)
    {
        try
        {
            return steps.MoveNext();
        }
        catch
        {
            m_building = null;
            m_isBuilding = false;
            throw;
        }
    }

    private void EndBuild()
    {
        m_building = null;
        try
        {
            isReady = true;
            Action<ActorConstructor>? callback = m_callback;
            m_callback = null;
            callback?.Invoke(this);
            completeHandler?.Invoke();
        }
        finally
        {
            m_isBuilding = false;
        }
    }

    /// <summary>Builds now, within this frame, unless a build is under way.</summary>
    public void Rebuild()
    {
        if (m_isBuilding)
        {
            return;
        }

        IEnumerator<bool> steps = BeginBuild(inBackground: false);
        while (Step(steps))
        {
        }

        EndBuild();
    }

    public Transform? GetBone(string name) => m_boneDic.GetValueOrDefault(name);

    public bool TryGetBone(string name, [NotNullWhen(true)] out Transform? bone) =>
        m_boneDic.TryGetValue(name, out bone);

    public Transform[] GetBones() => [.. m_boneDic.Values];

    public SkinnedMeshRenderer? GetMeshRenderer(string name) => m_meshDic.GetValueOrDefault(name);

    public bool TryGetMeshRenderer(string name, [NotNullWhen(true)] out SkinnedMeshRenderer? mesh) =>
        m_meshDic.TryGetValue(name, out mesh);

    public SkinnedMeshRenderer[] GetMeshRenderers() => [.. m_meshDic.Values];

    /// <summary>A build is under way, begun in an earlier frame.</summary>
    public bool isBuilding => m_building != null;

    /// <summary>The model's own copy of the material of that name.</summary>
    public Material? GetMaterial(string name) => m_materialDic.GetValueOrDefault(name);

    public bool TryGetMaterial(string name, [NotNullWhen(true)] out Material? material) =>
        m_materialDic.TryGetValue(name, out material);

    public Material[] GetMaterials() => [.. m_materialDic.Values];

    public void SetVisible(bool visible)
    {
        foreach (SkinnedMeshRenderer mesh in m_meshDic.Values)
        {
            mesh.Enabled = visible;
        }
    }

    protected override void OnCreate()
    {
        m_boneRoot = Transform.Find(ActorBones.kRoot);
        m_meshRoot = Transform.Find(ActorBones.kMeshRoot);
    }

    protected override void OnStart()
    {
        if (m_boneRoot == null || m_meshRoot == null)
        {
            m_rebuild = true;
            OnUpdate();
            return;
        }

        isReady = true;
        completeHandler?.Invoke();
        Enabled = m_rebuild;
    }

    protected override void OnUpdate()
    {
        if (m_building == null && m_rebuild)
        {
            m_building = BeginBuild(inBackground: true);
        }

        // A step that yields true waits for its files, and the frame is left to others.
        bool waits = false;
        while (m_building != null && !waits && LoadBudget.HasTime)
        {
            using (LoadBudget.Spend())
            {
                if (Step(m_building))
                {
                    waits = m_building.Current;
                }
                else
                {
                    EndBuild();
                }
            }
        }

        Enabled = m_rebuild || m_building != null;
    }

    protected override void OnDestroy()
    {
        m_building = null;
        m_callback = null;
        completeHandler = null;
        DestroyMaterials();
    }
}
