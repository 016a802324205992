using Solvaren.Engine.Graphs;
using Solvaren.Engine.Navigation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// The 3D home: the room of the chosen ground at the time of day, the camera on it, and the idols who live there.
/// It waits for the 20th late update before it loads, and loads again when the player moves to another room.
/// </summary>
public sealed class HomeCharaView : SingletonComponent<HomeCharaView>
{
    private const int kLoadDelayFrames = 20;

    [Stored] internal Camera m_camera = null!;

    private readonly HomeActorManager m_manager = new();
    private int m_countLateUpdate;
    private HomeBackground? m_background;
    private NavMeshInstance? m_floor;
    private int m_loadVersion;

    public HomeActorManager manager => m_manager;

    public HomeBackground? background => m_background.OrNull();

    protected override void OnStart()
    {
        Work.homeData.cameraTrans = m_camera.Transform;
        Work.homeData.backGroundChanged += ChangeBackGround;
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
