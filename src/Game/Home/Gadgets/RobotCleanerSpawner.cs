using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts the room's robot cleaner at one of its starts. The robot cleans only the first room that shows it after the
/// home was entered (and that room again), never a second room of the same visit.
/// </summary>
public sealed class RobotCleanerSpawner : Component
{
    private static int s_currentLocationId = -1;

    [Stored] internal RobotCleanerSpawnPosData m_spawnPosData = new();

    /// <summary>The robot to copy; a robot below the spawner serves when none is given.</summary>
    [Stored] internal Entity? m_robotTemplate;

    private RobotCleanerSpawnPosData.SpawnPosData? m_selectedData;
    private Entity? m_robot;
    private bool m_isHooked;

    public RobotCleanerController? robot => m_robot.OrNull()?.Get<RobotCleanerController>();

    /// <summary>Starts or stops the robot; the view starts it once the room is built.</summary>
    public void SetAgentEnabled(bool enabled)
    {
        if (m_robot.OrNull() is not { } robot)
        {
            return;
        }

        robot.Get<RobotCleanerController>().OrNull()?.Enabled = enabled;
        robot.Get<NavAgent>().OrNull()?.Enabled = enabled;
    }

    protected override void OnCreate()
    {
        int location = Work.homeData.locationId;
        if (s_currentLocationId >= 0 && s_currentLocationId != location)
        {
            return;
        }

        m_selectedData = m_spawnPosData.GetRandomPosData();
        if (m_selectedData != null && m_spawnPosData.Count > 0)
        {
            s_currentLocationId = location;
        }

        SceneManager.sceneChangedCallback += OnSceneChanged;
        m_isHooked = true;
    }

    protected override void OnEnable()
    {
        if (GetInChildren<RobotCleanerController>(includeInactive: true) is { } below && below.Entity != m_robot)
        {
            below.Entity.SetActive(false);
            if (m_robotTemplate == null)
            {
                m_robotTemplate = below.Entity;
            }
        }

        if (m_robot != null || m_robotTemplate == null || m_selectedData == null)
        {
            return;
        }

        m_robot = m_robotTemplate.Instantiate();
        m_robot.Name = m_robotTemplate.Name;
        m_robot.Transform.SetParent(Transform);
        m_robot.Transform.Position = m_selectedData.pos;
        m_robot.Transform.Rotation = Rotations.Euler(0, m_selectedData.rotY, 0);
        m_robot.Get<NavAgent>().OrNull()?.Enabled = false;
        m_robot.Get<RobotCleanerController>().OrNull()?.Enabled = false;
        m_robot.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_robot.OrNull()?.Destroy();
        if (m_isHooked)
        {
            SceneManager.sceneChangedCallback -= OnSceneChanged;
        }
    }

    private static void OnSceneChanged(string sceneName) => s_currentLocationId = -1;
}
