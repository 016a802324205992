/*
 * Puts up to one idol in each stage slot for a cutscene, and rebuilds them all whenever Build
 * runs. SetData and either SetDeck or SetMembers only store choices, so they come before
 * ActorInitialize, which loads the settings asset and calls Build. For each slot Build picks a
 * member, and BuildActor places an entity and hands ActorConstructor the Complete callback.
 * Complete then attaches props, animation and face control to the finished body. Slots count from
 * 0 in the code, but from 1 in entity names and fallback ids.
 */
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Cutscenes;

/// <summary>Builds a deck's idols on the stage, where and with the dances that the song's settings say.</summary>
public sealed class StageActorController : Component, ICutsceneActor
{
    private const string kDefaultFile = "StageActorData_01";
    private const string kOutlinePass = "Outline";

    /// <summary>
    /// Holds built slots only, with no gap for a skipped one, so an index here need not be a slot:
    /// if slot 2 is skipped, the idol of slot 3 sits at index 2.
    /// </summary>
    private readonly List<ActorConstructor> m_actorInstance = [];
    private List<StageActorGadgetInfo> m_gadgetList = [];
    /// <summary>
    /// The index is the slot; null marks a member that cannot be built, which keeps those after it
    /// in their places.
    /// </summary>
    private DeckInfo?[] m_deckList = [];
    private int m_loadStageActorNum = KitCutHelper.kStageActorNum;

    public string stageActorFile { get; set; } = "";

    /// <summary>
    /// The path follows the current stageActorFile, and each read asks the resource manager again,
    /// so callers keep the result in a local.
    /// </summary>
    public StageActorSettings? stageActorData =>
        ResourceManager.Load<StageActorSettings>($"Character/StageActor/{stageActorFile}");

    public int Count => m_actorInstance.Count;

    /// <summary>Every idol is whole. A build takes a few frames, and what binds to the idols waits for it.</summary>
    public bool isBuilt => m_actorInstance.TrueForAll(idol => idol == null || (idol.isReady && !idol.isBuilding));

    public bool isLowMode { get; set; }

    /// <summary>The name of the idol in a slot counted from 1.</summary>
    public static string GetActorName(int number) => $"StActor_{number:D2}";

    /// <summary>
    /// The gadget list is shared, not copied. Clearing data before the idols complete would empty
    /// it here too, and they would get no props.
    /// </summary>
    public void SetData(StageActorInitializeInfo data) =>
        (stageActorFile, m_gadgetList, m_loadStageActorNum) = (data.danceName, data.gadgetList, data.loadStageActorNum);

    public void SetDeck(DeckSet? deckSet) => m_deckList = deckSet == null ? [] :
        [.. deckSet.Select(
            member => CanBuild(member.actorId) ? new DeckInfo(member.actorId, member.CreateContext()) : null)];

    /// <summary>These idols in this order, in place of a deck's.</summary>
    /// <param name="dress">How each is dressed; without it, each in her own outfit.</param>
    public void SetMembers(IEnumerable<int> actorIds, Func<int, ActorContext>? dress = null) => m_deckList =
        [.. actorIds.Select(actorId => Work.actorDataList.GetActorData(actorId) is { } actor && CanBuild(actorId)
            ? new DeckInfo(actorId, dress?.Invoke(actorId) ?? actor.CreateContext())
            : null)];

    public void ActorInitialize()
    {
        isLowMode = false;
        stageActorFile = stageActorFile == "" ? kDefaultFile : stageActorFile;
        // Without a settings asset nothing is built, and idols from an earlier build stay.
        if (stageActorData.OrNull() is { } settings)
        {
            Build(settings);
        }
    }

    /// <summary>The idols dance on in low mode, but without their outlines, which double their triangles.</summary>
    public void SetLowMode(bool flg)
    {
        isLowMode = false;
        foreach (Material material in m_actorInstance.Where(idol => idol != null)
            .SelectMany(idol => idol.GetMaterials()))
        {
            // Only idols in the list at the time of the call are reached.
            material.SetPassEnabled(kOutlinePass, !flg);
        }
    }

    /// <summary>An empty slot gets the idol whose id is the slot's number.</summary>
    public void Build(StageActorSettings settings)
    {
        Remove();
        // The smallest of three limits wins: with 5 containers and 3 idols asked for, at most
        // slots 0 to 2 are filled.
        int count = Math.Min(settings.container.Length, Math.Min(m_loadStageActorNum, KitCutHelper.kStageActorNum));
        for (int slot = 0; slot < count; slot++)
        {
            // A short deck and a null entry both fall back: with three members, slot 3 gets idol
            // 4. If that idol has no model either, the slot is left out.
            if ((m_deckList.ElementAtOrDefault(slot) ?? DefaultMember(slot + 1)) is { } member)
            {
                BuildActor(settings, slot, member);
            }
        }
    }

    /// <summary>Destroys the idols at once, so that their names are free.</summary>
    public void Remove()
    {
        m_actorInstance.ForEach(idol => idol.OrNull()?.Entity.DestroyNow());
        m_actorInstance.Clear();
    }

    private static bool CanBuild(int actorId) => actorId != 0 && ActorContext.HasModel(actorId);

    private static DeckInfo? DefaultMember(int actorId) =>
        CanBuild(actorId) ? new DeckInfo(actorId, ActorData.CreateData(actorId).CreateContext()) : null;

    private void BuildActor(StageActorSettings settings, int slot, DeckInfo member)
    {
        // StageActorGadget adds the slot to the same first layer for its props, so both sums must
        // change together.
        var idol = new Entity(GetActorName(slot + 1), Transform)
        {
            Tag = KitCutHelper.kTag,
            Layer = StageLayers.kFirstActor + slot,
        };
        idol.Transform.LocalPosition = settings.GetPosition(slot);
        idol.Transform.LocalEuler = settings.GetRotation(slot);
        // Prop meshes must be named before the model is composed; the props themselves are
        // attached later, in Complete.
        ActorContext context = m_gadgetList.Count == 0
            ? member.context
            : ActorContext.AddDanceGadget(member.context, StageActorGadget.CreateGadgetId(m_gadgetList, slot));
        context.type = ActorContext.Type.Dance;
        AnimatorController? dance = settings.LoadAnimator(slot);
        m_actorInstance.Add(ActorConstructor.Create(idol, context, _ => Complete(idol, slot, member.actorId, dance)));
    }

    private void Complete(Entity idol, int slot, int actorId, AnimatorController? dance)
    {
        KitCutHelper.SetStageActorAddSize(idol.Transform, slot);
        // The table is static and indexed by slot, so a new build overwrites the previous idol's
        // size. The idol must have a row in the compose master, or this throws.
        KitCutHelper.StageActorBodyType[slot] =
            KitCutHelper.GetStageActorSize(ActorComposeMaster.instance.Get(actorId)!.bodyType);
        // Needs the finished body, since props hang from its bones and the shoes can decide the
        // choice: of ids 10 and 20 with no idols named, heels get 10 and flat shoes 20.
        StageActorGadget.CreateGadget(m_gadgetList, idol, KitCutHelper.IsHighHeeled(idol.Transform), slot, actorId);

        var face = idol.GetOrAdd<ActorFacialControllerEx>();
        face.Init(ActorData.CreateData(actorId), null);
        face.isIgnoreEyeBlink = true;

        var animator = idol.Get<Animator>();
        animator.OrNull()?.Controller = dance;

        var dynamics = idol.GetInChildren<ActorDynamicsController>();
        dynamics.OrNull()?.InitializeForCutscene(slot);
        dynamics.OrNull()?.ResetDynamics();

        var actor = idol.GetOrAdd<KitCutStageActor>();
        actor.lipsyncController = idol.GetInChildren<ActorFacialController>();
        // Facial keys show nothing on an idol whose facialControllerEx or kitcutFacialController
        // is null, so both are set here.
        actor.facialControllerEx = face;
        face.OnSetupComplete();
        actor.kitcutFacialController = KitCutFacialController.Create(idol, slot);
        actor.animationInfo = animator == null ? null : new KitCutAnimatorInfo(animator);
        actor.lookController = idol.GetInChildren<ActorHeadLookController>();
    }

    private sealed record DeckInfo(int actorId, ActorContext context);
}
