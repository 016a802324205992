using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Cutscenes;

/// <summary>One prop of a stage idol; it goes when she does.</summary>
public sealed class StageActorGadget : Component
{
    private ActorMotionGadget? m_homeGadget;
    private ActorDanceGadget? m_danceGadget;

    /// <summary>The prop that this idol carries.</summary>
    public int category { get; private set; }

    /// <summary>The rendering layer of the idol's slot, which the prop takes.</summary>
    public int layerValue { get; private set; }

    /// <summary>The entry names the idols that take its first prop, rather than going by their shoes.</summary>
    public bool specified { get; private set; }

    /// <summary>The props whose meshes a slot's model must include, each mesh once.</summary>
    public static int[] CreateGadgetId(List<StageActorGadgetInfo> list, int actorNo) =>
    [
        .. list.Where(entry => entry.actorNo.Contains(actorNo))
            .SelectMany(entry => entry.gadgetId)
            .Select(id => ActorDanceAttachGadgetMaster.instance.Find(row => row.category == id))
            .OfType<ActorDanceAttachGadgetMaster.Data>()
            .DistinctBy(row => row.mesh)
            .Select(row => row.category),
    ];

    public static void CreateGadget(List<StageActorGadgetInfo> list, Entity go, bool isHight, int actorNo, int actorId)
    {
        foreach (StageActorGadgetInfo entry in list.Where(entry => entry.actorNo.Contains(actorNo)))
        {
            bool isSpecified = entry.actorId.Count > 0;
            bool takesFirst = isSpecified ? entry.actorId.Contains(actorId - 1) : isHight || entry.gadgetId.Count < 2;
            int choice = takesFirst ? 0 : 1;
            if (choice < entry.gadgetId.Count)
            {
                int category = entry.gadgetId[choice];
                List<int> categories = isSpecified ? [category] : [.. entry.gadgetId];
                go.Add<StageActorGadget>()
                    .Init(entry, category, StageLayers.kFirstActor + actorNo, categories, isSpecified);
            }
        }
    }

    protected override void OnDestroy()
    {
        m_homeGadget?.OnDestroy();
        m_danceGadget?.OnDestroy();
    }

    private void Init(StageActorGadgetInfo entry, int category, int layer, List<int> categories, bool isSpecified)
    {
        (this.category, layerValue, specified) = (category, layer, isSpecified);
        bool isHome = entry.gadgetType == StageActorGadgetInfo.GadgetType.Home;
        Transform? attach = Entity.FindChild<Transform>(entry.attachPos switch
        {
            StageActorGadgetInfo.TypePos.HandR => ActorBones.kRightHandAttach,
            StageActorGadgetInfo.TypePos.Body => ActorBones.kSpine,
            StageActorGadgetInfo.TypePos.Accessory when !isHome => ActorBones.kMeshRoot,
            _ => ActorBones.kLeftHandAttach,
        });
        if (isHome)
        {
            InitHomeGadget(entry.attachPos, category, layer, attach);
        }
        else
        {
            InitDanceeGadget(entry.attachPos, category, layer, categories, isSpecified, attach);
        }
    }

    /// <summary>A prop of a home motion, shown at once.</summary>
    private void InitHomeGadget(StageActorGadgetInfo.TypePos pos, int category, int layer, Transform? attach)
    {
        m_homeGadget = new ActorMotionGadget(Entity);
        m_homeGadget.Create(StageActorGadgetInfo.GetActorMotionGadgetTypePos(pos), category, 0f, attach, layer, false);
    }

    /// <summary>A dance prop, shown at once and never hidden after a delay.</summary>
    private void InitDanceeGadget(
        StageActorGadgetInfo.TypePos pos,
        int category,
        int layer,
        List<int> categories,
        bool isSpecified,
        Transform? attach)
    {
        m_danceGadget = new ActorDanceGadget(Entity);
        m_danceGadget.Create(
            StageActorGadgetInfo.GetActorDanceGadgetTypePos(pos), category, 0f, attach, categories, layer, isSpecified,
            false, 0f);
    }
}
