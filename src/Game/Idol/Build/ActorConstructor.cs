using System.Diagnostics.CodeAnalysis;
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Idol;

/// <summary>
/// Builds an idol's model on its own entity, within one frame: the children "bone" and "mesh". It is enabled only
/// while a build is pending.
/// </summary>
public sealed partial class ActorConstructor : Component
{
    private readonly ActorContext m_context = new();
    private readonly OrderedDictionary<string, Transform> m_boneDic = [];
    private readonly OrderedDictionary<string, SkinnedMeshRenderer> m_meshDic = [];
    private readonly OrderedDictionary<string, Material> m_materialDic = [];
    private Transform? m_boneRoot;
    private Transform? m_meshRoot;
    private Action<ActorConstructor>? m_callback;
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

    public void Rebuild()
    {
        if (m_isBuilding)
        {
            return;
        }

        // Cleared first: an outfit chosen by one of the callbacks must stay pending.
        m_rebuild = false;
        m_isBuilding = true;
        try
        {
            Build();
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

    public Transform? GetBone(string name) => m_boneDic.GetValueOrDefault(name);

    public bool TryGetBone(string name, [NotNullWhen(true)] out Transform? bone) =>
        m_boneDic.TryGetValue(name, out bone);

    public Transform[] GetBones() => [.. m_boneDic.Values];

    public SkinnedMeshRenderer? GetMeshRenderer(string name) => m_meshDic.GetValueOrDefault(name);

    public bool TryGetMeshRenderer(string name, [NotNullWhen(true)] out SkinnedMeshRenderer? mesh) =>
        m_meshDic.TryGetValue(name, out mesh);

    public SkinnedMeshRenderer[] GetMeshRenderers() => [.. m_meshDic.Values];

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
            Rebuild();
        }
        else
        {
            isReady = true;
            completeHandler?.Invoke();
        }

        Enabled = m_rebuild;
    }

    protected override void OnUpdate()
    {
        if (m_rebuild)
        {
            Rebuild();
        }

        Enabled = m_rebuild;
    }

    protected override void OnDestroy()
    {
        m_callback = null;
        completeHandler = null;
        DestroyMaterials();
    }
}
