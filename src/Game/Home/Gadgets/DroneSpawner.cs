using Solvaren.Engine.Navigation;
using Solvaren.Game.Core;

namespace Solvaren.Game.Home;

/// <summary>
/// Puts the room's drone in the air in one of its ways of flying, made from its template as the room is made, and
/// tells when the player switches its camera on or off.
/// </summary>
public sealed class DroneSpawner : GadgetSpawner<DroneSpawner, DroneSpawnPosData.SpawnPosData>
{
    [Stored] internal DroneSpawnPosData m_spawnPosData = new();
    [Stored] internal DroneController? m_prefab;

    private DroneController? m_drone;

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

    protected override Component? mover => m_drone.OrNull();

    protected override DroneSpawnPosData.SpawnPosData? DrawStart(out int countStarts)
    {
        countStarts = m_spawnPosData.Count;
        return m_spawnPosData.GetRandomPosData();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (m_prefab != null && selectedData != null && (m_drone.OrNull() ?? Spawn(selectedData.pos)).OrNull() is { } flying)
        {
            m_drone = flying;
            Place(flying, selectedData);
            flying.Entity.SetActive(false);
        }
    }

    protected override void OnEnable()
    {
        if (m_prefab == null || selectedData == null)
        {
            return;
        }

        m_drone = m_drone.OrNull() ?? Spawn(selectedData.pos);
        if (m_drone == null)
        {
            return;
        }

        Place(m_drone, selectedData);
        m_drone.Get<NavAgent>().OrNull()?.Enabled = false;
        m_drone.Entity.SetActive(true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        m_drone.OrNull()?.Entity.Destroy();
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
}
