using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts the room's robot cleaner at one of its starts, copied from the robot below it as the spawner is shown. The
/// robot cleans only the first room that shows it after the home was entered (and that room again), never a second
/// room of the same visit.
/// </summary>
public sealed class RobotCleanerSpawner : GadgetSpawner<RobotCleanerSpawner, RobotCleanerSpawnPosData.SpawnPosData>
{
    [Stored] internal RobotCleanerSpawnPosData m_spawnPosData = new();

    /// <summary>The robot to copy; a robot below the spawner serves when none is given.</summary>
    [Stored] internal Entity? m_robotTemplate;

    private Entity? m_robot;

    public RobotCleanerController? robot => m_robot.OrNull()?.Get<RobotCleanerController>();

    protected override Component? mover => robot;

    protected override RobotCleanerSpawnPosData.SpawnPosData? DrawStart(out int countStarts)
    {
        countStarts = m_spawnPosData.Count;
        return m_spawnPosData.GetRandomPosData();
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

        if (m_robot != null || m_robotTemplate == null || selectedData is not { } start)
        {
            return;
        }

        m_robot = m_robotTemplate.Instantiate();
        m_robot.Name = m_robotTemplate.Name;
        m_robot.Transform.SetParent(Transform);
        m_robot.Transform.Position = start.pos;
        m_robot.Transform.Rotation = Rotations.Euler(0, start.rotY, 0);
        m_robot.Get<NavAgent>().OrNull()?.Enabled = false;
        m_robot.Get<RobotCleanerController>().OrNull()?.Enabled = false;
        m_robot.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_robot.OrNull()?.Destroy();
    }
}
