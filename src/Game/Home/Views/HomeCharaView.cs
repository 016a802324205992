using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Scenario;

namespace Solvaren.Game.Home;

/// <summary>
/// The 3D home: the room of the chosen ground at the time of day, the camera on it, and the idols who live there.
/// It waits for the 20th late update before it loads, and loads again when the player moves to another room. An idol
/// who talks to the player does so in the room's balloon, and the camera draws close to her while she does.
/// </summary>
public sealed class HomeCharaView : SingletonComponent<HomeCharaView>
{
    private const int kLoadDelayFrames = 20;

    /// <summary>Seconds of the camera's move to a talking idol and back.</summary>
    private const float kFocusSeconds = 0.6f;

    /// <summary>The share of the way to her that the camera comes.</summary>
    private const float kFocusApproach = 0.35f;

    [Stored] internal Camera m_camera = null!;
    [Stored] internal SpeechBalloon m_talkBalloon = null!;
    [Stored] internal UIHomeTalkChoices m_talkChoices = null!;

    private readonly HomeActorManager m_manager = new();
    private int m_countLateUpdate;
    private HomeBackground? m_background;
    private NavMeshInstance? m_floor;
    private int m_loadVersion;
    private Tween? m_focus;

    public HomeActorManager manager => m_manager;

    public HomeBackground? background => m_background.OrNull();

    protected override void OnStart()
    {
        Work.homeData.cameraTrans = m_camera.Transform;
        Work.homeData.backGroundChanged += ChangeBackGround;
        var talk = Entity.Add<ScenarioControllerMini>();
        (talk.isLoadResourceMainAll, talk.isLoadResourceSideAll) = (false, false);
        talk.outputText = m_talkBalloon.Say;
        talk.outputSetButton = m_talkChoices.Add;
        talk.outputSetButtonFinish = (_, _) => m_talkChoices.Open();
        talk.outputSetButtonClose = m_talkChoices.Close;
        m_manager.scenarioTalk = talk;
        m_manager.talkChanged += OnTalkChanged;
    }

    /// <summary>Turns the camera to the idol who starts talking, names her in the balloon, and turns it back after.</summary>
    private void OnTalkChanged(HomeActorManager.Data? data)
    {
        HomeBackgroundData? ground = background == null ? null : background.ctrlData;
        if (ground == null)
        {
            return;
        }

        Transform camera = m_camera.Transform;
        (Vector3 position, Quaternion rotation) = (ground.cameraPoint.Position, ground.cameraPoint.Rotation);
        if (data?.chara.OrNull() is { } idol)
        {
            m_talkBalloon.SetSpeaker(ActorMaster.Get(data.actorId)?.name ?? "");
            Vector3 head = idol.transformChrHead.OrNull()?.Position ?? idol.Transform.Position + Vectors.Up * 1.4f;
            position = Vector3.Lerp(position, head, kFocusApproach);
            rotation = Rotations.Look(head - position);
        }
        else
        {
            m_talkBalloon.Say("");
            m_talkChoices.Close();
        }

        (Vector3 fromPosition, Quaternion fromRotation) = (camera.Position, camera.Rotation);
        m_focus?.Kill();
        m_focus = Tweens.Float(0f, 1f, kFocusSeconds, t =>
        {
            camera.Position = Vector3.Lerp(fromPosition, position, t);
            camera.Rotation = Quaternion.Slerp(fromRotation, rotation, t);
        }).WithEase(Ease.InOutSine).Linked(this);
    }

    protected override void OnLateUpdate()
    {
        if (++m_countLateUpdate == kLoadDelayFrames)
        {
            ChangeBackGround();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Work.homeData.backGroundChanged -= ChangeBackGround;
        ClearRoom();
        if (Work.homeData.normalCameraTrans == m_camera.Transform)
        {
            Work.homeData.cameraTrans = null;
        }
    }

    /// <summary>Replaces the room and its idols by those of the current ground.</summary>
    public void ChangeBackGround()
    {
        if (m_countLateUpdate < kLoadDelayFrames)
        {
            return;
        }

        ClearRoom();
        m_focus?.Kill();
        m_background = HomeBackground.Load<HomeBackground>(Work.homeData.homeBackGroundId);
        HomeBackgroundData? ground = m_background == null ? null : m_background.ctrlData;
        if (ground == null)
        {
            return;
        }

        m_floor = NavMesh.Add(ground.navMesh);
        m_camera.Transform.Position = ground.cameraPoint.Position;
        m_camera.Transform.Rotation = ground.cameraPoint.Rotation;
        m_manager.SetGround(ground);
        ChangeBackChara();
    }

    private void ChangeBackChara()
    {
        if (!Work.IsTutorialEnd() || ResourceManager.Load<BehaviourGraph>(HomeActorLink.kActorCtrlPath) is not { } graph)
        {
            return;
        }

        int version = ++m_loadVersion;
        foreach (int actorId in Work.homeData.homeActorIds)
        {
            if (actorId == Work.homeData.naviActorId || !ActorContext.HasModel(actorId))
            {
                continue;
            }

            BaseChara.Load<HomeChara>(actorId, chara =>
            {
                if (version != m_loadVersion || m_background == null)
                {
                    chara.Entity.Destroy();
                    return;
                }

                chara.SetLayer(HomeBackground.kLayer);
                chara.transformCamera = m_camera.Transform;
                m_manager.AddActor(chara, graph);
            });
        }
    }

    private void ClearRoom()
    {
        m_loadVersion++;
        m_manager.RemoveAll();
        if (m_floor != null)
        {
            NavMesh.Remove(m_floor);
            m_floor = null;
        }

        m_background.OrNull()?.Entity.Destroy();
        m_background = null;
    }
}
