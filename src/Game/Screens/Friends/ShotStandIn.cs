using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// A live picture of the idol of a saved shot, in its outfit, standing before a camera of her own. It stands in for
/// the rebuilt shot: the idol only, in her resting pose.
/// </summary>
public sealed class ShotStandIn : Component
{
    /// <summary>How far below her head the camera is held, in metres.</summary>
    private const float kCameraDrop = 0.25f;

    [Stored] internal Transform m_actorLocator = null!;
    [Stored] internal Camera m_actorCamera = null!;

    /// <summary>The picture of the camera, shown once she stands.</summary>
    [Stored] internal Entity m_film = null!;

    /// <summary>The row of the action table that she rests with.</summary>
    [Stored] internal int m_idleActionType;
    [Stored] internal int m_idleActionId;

    private Entity? m_idol;

    /// <summary>Raised with the idol once she stands, to answer taps or play a scene.</summary>
    public event Action<HomeCharaSimple>? loaded;

    public bool isLoading { get; private set; }

    public void Show(RecommendShotData shot)
    {
        m_idol.OrNull()?.Destroy();
        m_film.SetActive(false);
        if (!ActorContext.HasModel(shot.actorId))
        {
            return;
        }

        var data = ActorData.CreateData(shot.actorId, true);
        Work.actorDataList.GetActorData(shot.actorId)?.CopyTo(data);
        if (shot.dressId != 0)
        {
            data.homeCoordinate.dressId = shot.dressId;
            data.homeCoordinate.accessoryId = [.. shot.accessoryIdArray];
        }

        isLoading = true;
        m_idol = new Entity("Idol", m_actorLocator);
        BaseChara.Load<HomeCharaSimple>(m_idol, data, OnLoaded);
    }

    private void OnLoaded(HomeCharaSimple chara)
    {
        if (chara.Require<ActorConstructor>().GetBone(ActorBones.kHead) is { } head)
        {
            float height = head.Position.Y - chara.Transform.Position.Y - kCameraDrop;
            m_actorCamera.Transform.LocalPosition = m_actorCamera.Transform.LocalPosition with { Y = height };
        }

        chara.transformCamera = chara.scenarioCtrl.transformCamera = m_actorCamera.Transform;
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        m_actorCamera.SetShown(true);
        var idle = ActorActionNormalMaster.instance.GetFromActionId(m_idleActionType, m_idleActionId).FirstOrDefault();
        chara.AddOnSetupComplete(() =>
        {
            if (idle == null)
            {
                Stand(chara);
            }
            else
            {
                chara.LoadStartScenario(idle.miniScenarioId, idle.labelMain, () => Stand(chara), null);
            }
        });
    }

    private void Stand(HomeCharaSimple chara)
    {
        isLoading = false;
        m_film.SetActive(true);
        loaded?.Invoke(chara);
    }
}
