using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts the room's drone in the air in one of its ways of flying. As with the robot cleaner, only the rooms of the
/// first location that shows a drone after the home was entered have one, until the next scene.
/// </summary>
public sealed class DroneSpawner : Component
{
    private static int s_currentLocationId = -1;

    [Stored] internal DroneSpawnPosData m_spawnPosData = new();
    [Stored] internal DroneController? m_prefab;

    private DroneSpawnPosData.SpawnPosData? m_selectedData;
    private DroneController? m_drone;
    private bool m_isHooked;

    public delegate void SetBoolParamCallback(bool value);

    /// <summary>Raised with true when the drone's camera is switched on, and with false when it is left.</summary>
    public event SetBoolParamCallback? toggleDroneCameraEvent;

    public DroneController? drone => m_drone.OrNull();

    public DroneController? Spawn(float pos)
    {
        if (m_prefab == null)
        {
            return null;
        }

        Entity copy = m_prefab.Entity.Instantiate()!;
        copy.Name = m_prefab.Entity.Name;
        copy.Transform.SetParent(Transform, keepWorld: false);
        var drone = copy.Get<DroneController>()!;
        drone.SetAnimPos(pos);
        drone.onPointerClickAction += () => toggleDroneCameraEvent?.Invoke(true);
        if (copy.GetInChildren<DronCameraBack>(includeInactive: true) is { } back)
        {
            back.onPointerClickAction += () => toggleDroneCameraEvent?.Invoke(false);
        }

        return drone;
    }

    /// <summary>Starts or stops the drone; the view starts it once the room is built.</summary>
    public void SetAgentEnabled(bool enabled)
    {
        if (m_drone.OrNull() is not { } flying)
        {
            return;
        }

        flying.Enabled = enabled;
        flying.Get<NavAgent>().OrNull()?.Enabled = enabled;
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

        if (m_prefab != null && m_selectedData != null && (m_drone.OrNull() ?? Spawn(m_selectedData.pos)).OrNull() is { } flying)
        {
            m_drone = flying;
            Place(flying, m_selectedData);
            flying.Entity.SetActive(false);
        }

        SceneManager.sceneChangedCallback += OnSceneChanged;
        m_isHooked = true;
    }

    protected override void OnEnable()
    {
        if (m_prefab == null || m_selectedData == null)
        {
            return;
        }

        m_drone = m_drone.OrNull() ?? Spawn(m_selectedData.pos);
        if (m_drone == null)
        {
            return;
        }

        Place(m_drone, m_selectedData);
        m_drone.Get<NavAgent>().OrNull()?.Enabled = false;
        m_drone.Entity.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_drone.OrNull()?.Entity.Destroy();
        if (m_isHooked)
        {
            SceneManager.sceneChangedCallback -= OnSceneChanged;
        }

        toggleDroneCameraEvent = null;
    }

    /// <summary>Sets how the drone flies and, for a patrol, puts it on its first way point facing the next.</summary>
    private void Place(DroneController flying, DroneSpawnPosData.SpawnPosData setting)
    {
        flying.moveType = setting.moveType;
        if (m_spawnPosData.GetWayPointsData(setting.wayPointsDataIndex) is not { } points)
        {
            return;
        }

        flying.SetWayPoints(points);
        flying.destPoint = (int)setting.pos;
        if (flying.destPoint >= 0 && flying.destPoint < points.Length)
        {
            flying.Transform.Position = points[flying.destPoint];
            flying.Transform.Rotation = Rotations.Look(points[(flying.destPoint + 1) % points.Length] - points[flying.destPoint]);
        }
    }

    private static void OnSceneChanged(string sceneName) => s_currentLocationId = -1;
}
