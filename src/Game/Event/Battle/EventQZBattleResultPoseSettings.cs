/*
 * Provides the backstage poses from an asset that is loaded on first use and then shared through
 * instance. Callers pick the poses for a win or a loss with getSettingData, or enumerate them all.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Events;

/// <summary>How the idols and the camera stand backstage after a battle.</summary>
public class EventQZBattleResultPoseSettings : Asset, IEnumerable<EventQZBattleResultPoseSettings.Data>
{
    public const string kPath = "Event/EventBattlePrefabs/EventBattleLocalDB/EventQZBattleResultPoseSettings";

    private static EventQZBattleResultPoseSettings? s_instance;

    [Stored] internal List<Data> list = [];

    /// <summary>
    /// A load that yields null is not remembered, so the next access tries again.
    /// </summary>
    public static EventQZBattleResultPoseSettings? instance =>
        s_instance != null ? s_instance : s_instance = ResourceManager.Load<EventQZBattleResultPoseSettings>(kPath);

    /// <summary>
    /// Returns a new list, empty if nothing matches, but its entries are the shared asset's own
    /// objects: changing one changes it for later callers.
    /// </summary>
    public List<Data> getSettingData(bool isWin) => list.FindAll(pose => pose.isWin == isWin);

    public IEnumerator<Data> GetEnumerator() => list.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>The three arrays hold one entry for each idol position.</summary>
    public class Data
    {
        [Stored] public bool isWin;
        [Stored] public int[] actionIdList = [];
        [Stored] public Vector3[] actorPosition = [];
        [Stored] public Vector3[] actorRotation = [];
        [Stored] public Vector3 cameraPosition;
        [Stored] public Vector3 cameraRotation;
    }
}
