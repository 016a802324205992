using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using GachaData = Solvaren.Game.Gacha.GachaTimeline.GachaData;

namespace Solvaren.Game.Gacha;

/// <summary>
/// The idols of a draw's performance: each shown card's idol built at once in the outfit that came with it, hidden at
/// her place until her scene, then stood with her head at the camera's height to make her entrance or say her line.
/// </summary>
/// <param name="timeline">The performance, under which the idols are built and whose locator and camera they use.</param>
internal sealed class GachaIdolStage(GachaTimeline timeline)
{
    /// <summary>The action type of the idols' talks in the gacha.</summary>
    private const int kGachaActionType = 1;
    private const int kGreetMotion = 1001;
    private const int kGreetFace = 1;

    /// <summary>Metres above the locator at which her head stands.</summary>
    private const float kHeadHeight = 0.1f;

    /// <summary>The dress series of the stage outfits.</summary>
    private const int kStageSeries = 1;

    /// <summary>Where she looks while she talks, in the performance's space.</summary>
    private static readonly Vector3 kLookTargetPos = new(0.25f, 0.3f, 0);

    /// <summary>Metres from her feet to her head, as she last stood.</summary>
    public float m_cameraAddY { get; private set; }

    /// <summary>Builds every shown idol at once, in the outfit that came with her card, hidden until her scene.</summary>
    public void LoadAll(IEnumerable<GachaData> units)
    {
        foreach (GachaData unit in units.Where(unit => unit.isView))
        {
            var actor = ActorData.CreateData(unit.actorId, true);
            // A card that brings no outfit of its own shows its idol in her stage dress, as its picture does.
            actor.homeCoordinate.dressId = unit.dressId != 0 ? unit.dressId : DressMaster.GetActorSeries(unit.actorId, kStageSeries)?.dressId ?? 0;
            actor.homeCoordinate.accessoryId = new int[Coordinate.kSlotCount];
            int[] accessories = ActorCoordinateMaster.instance.OrNull()?.GetDefaultAccessoryId(unit.actorId, actor.homeCoordinate.dressId, unit.acce_array) ?? [];
            actor.homeCoordinate.accessoryId = [.. accessories.Concat(new int[Coordinate.kSlotCount]).Take(Coordinate.kSlotCount)];
            unit.actorData = actor;
            BaseChara.Load<HomeCharaSimple>(
                new Entity("GachaChara", timeline.Transform), actor, chara => Loaded(unit, chara), false, ActorContext.Type.Home);
        }
    }

    /// <summary>Stands the unit's idol at her place, her head at the camera's height, and lets her talk.</summary>
    public void Appear(GachaData unit)
    {
        if (unit.charaModel.OrNull() is not { } model)
        {
            return;
        }

        Stand(model);
        timeline.m_lookTarget.Position = kLookTargetPos;
        model.scenarioCtrl.transformCamera = timeline.m_lookTarget;
        if (unit.loadlabelMain != "")
        {
            model.LoadStartScenario(unit.loadScenario, unit.loadlabelMain, () =>
            {
                model.Action(kGreetMotion);
                model.SetFace(kGreetFace);
            }, null);
        }
    }

    /// <summary>The entrance of an SSR or UR idol in her line scene, which shows her from her entrance on.</summary>
    public void Enter(GachaData unit)
    {
        if (unit.charaModel.OrNull() is not { } model)
        {
            return;
        }

        timeline.m_gachaCharaCamera.SetActive(true);
        model.Action(GachaTimeline.MOTION_SSR_INTRO);
        Stand(model);
        model.SetFace(kGreetFace);
    }

    /// <summary>Hides the built idol at her place, and readies the talk of her outfit and her entrance.</summary>
    private static void Loaded(GachaData unit, HomeCharaSimple? chara)
    {
        if (chara == null)
        {
            return;
        }

        chara.Transform.SetParent(unit.parentTransfrom, false);
        unit.charaModel = chara;
        chara.Transform.LocalScale = Vector3.Zero;
        if (unit.locator != null)
        {
            (chara.Transform.Position, chara.Transform.Rotation) = (unit.locator.Position, unit.locator.Rotation);
        }

        chara.actorMotion.OrNull()?.isForciblyContinuous = true;
        int actionId = DressMaster.Get(unit.dressId)?.gachaActionId ?? 0;
        var talks = ActorActionNormalMaster.instance.OrNull()?.GetFromActionId(kGachaActionType, actionId) ?? [];
        if (talks.FirstOrDefault(row => row.number == unit.rarity || row.number == 0) is { } talk
            && ScenarioListMiniMaster.instance.OrNull()?.Get(talk.miniScenarioId) is { } mini)
        {
            (unit.loadScenario, unit.loadlabelMain) = (mini.fileName, talk.labelMain);
            chara.LoadResourceScenario(unit.loadScenario, unit.loadlabelMain, null);
        }

        chara.LoadMotion([GachaTimeline.MOTION_SSR_INTRO]);
    }

    private void Stand(HomeCharaSimple model)
    {
        model.Entity.SetActive(true);
        model.Transform.LocalScale = Vector3.One;
        model.Transform.Position = timeline.m_locator.Position;
        m_cameraAddY = model.transformChrHead.OrNull() is { } head ? head.Position.Y - model.Transform.Position.Y : 0;
        Vector3 local = model.Transform.LocalPosition;
        model.Transform.LocalPosition = local with { Y = kHeadHeight - m_cameraAddY };
        timeline.m_gachaCharaCamera.Transform.LocalRotation = Quaternion.Identity;
    }
}
