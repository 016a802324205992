using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Cutscenes;

/// <summary>A controller of stage equipment. It steps itself until a cutscene takes it over.</summary>
public abstract class StageEquipComponent : Component, IStageEquipController, ICutsceneActor
{
    /// <summary>Euler angles that most controllers add to all their nodes.</summary>
    [Stored] internal Vector3 m_rotation;

    public Vector3 position { get => m_rotation; set => m_rotation = value; }

    [field: Stored] public float distance { get; set; }

    public abstract IStageEquipGroup[] groupList { get; }

    public bool isLowMode { get; set; }

    protected virtual bool isLowModeExec => true;

    /// <summary>Shows the values that the groups and nodes hold.</summary>
    public abstract void Proceed();

    public void ActorInitialize() => Enabled = isLowMode = false;

    public void ActorProceed(float currentTime, float deltaTime)
    {
        if (isLowModeExec || !isLowMode)
        {
            Proceed();
        }
    }

    public virtual void SetLowMode(bool flg) => isLowMode = flg;

    protected override void OnUpdate() => Proceed();
}

public abstract class StageEquipComponent<TGroup> : StageEquipComponent
    where TGroup : StageEquipGroup, new()
{
    [Stored] internal TGroup[] m_groupList = [];

    public override IStageEquipGroup[] groupList => m_groupList;

    public override void Proceed()
    {
        foreach (TGroup? group in m_groupList)
        {
            if (group?.root != null)
            {
                Proceed(group);
            }
        }
    }

    /// <summary>Builds a controller's groups from their nodes, each group rooted at its first node's parent.</summary>
    protected static T Build<T, TNode>(
        Entity go, IEnumerable<Transform[]> sourceGroupList, Action<TGroup>? finish = null)
        where T : StageEquipComponent<TGroup>, new()
        where TNode : StageEquipNode, new()
    {
        T controller = go.GetOrAdd<T>();
        controller.m_groupList = [.. sourceGroupList.Select(sources =>
        {
            Transform root = sources[0].Parent!;
            var group = new TGroup { root = root, scale = root.LocalScale, distance = 1f };
            group.SetGroupNode([.. sources.Select(source => new TNode { node = source })]);
            Array.ForEach(group.nodes, piece => piece.TakePose(piece.node));
            finish?.Invoke(group);
            return group;
        })];
        return controller;
    }

    /// <summary>The first material at or below the group's first node whose name begins so.</summary>
    protected static Material? FindMaterial(TGroup group, string prefix) => group.nodes[0].node
        .GetAllInChildren<Renderer>()
        .Select(renderer => renderer.SharedMaterial)
        .FirstOrDefault(material => material != null && material.Name.StartsWith(prefix, StringComparison.Ordinal));

    protected abstract void Proceed(TGroup group);

    /// <summary>
    /// Low mode for cones and floor lights: a root named "group" goes whole, any other loses its nodes.
    /// </summary>
    protected void Show(bool isShown, bool hasJoints)
    {
        foreach (TGroup group in m_groupList.Where(group => group?.root != null))
        {
            IEnumerable<Transform?> parts = group.root.Name.Contains("group") ? [group.root] : group.nodes
                .Where(piece => piece.node != null)
                .Select(piece => hasJoints && piece.node.Name.Contains("joint") ? piece.node.Parent : piece.node);
            foreach (Transform? part in parts)
            {
                part.OrNull()?.Entity.SetActive(isShown);
            }
        }
    }
}
