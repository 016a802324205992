
/*
 * Maps a room and the places of camera and navigator to a look-at point. One shared predicate
 * defines a match for both lookup and replacement, so the two agree on which row is meant.
 */
namespace Solvaren.Game.Master;

/// <summary>Where the navigator looks, by her place and that of the camera.</summary>
public sealed class HomeLocationCameraTargetMaster
    : BaseScriptableMaster<HomeLocationCameraTargetMaster, HomeLocationCameraTargetMaster.Data>
{
    public enum Place
    {
        None,
        Center,
        Left,
        Right,
    }

    public Data? Get(int groundId, Place placeCamera, Place placeActor) =>
        Find(At(groundId, placeCamera, placeActor));

    /// <summary>
    /// A missing row also gives the zero vector; use Get to tell the two apart.
    /// </summary>
    public Vector3 GetTarget(int groundId, Place placeCamera, Place placeActor) =>
        Get(groundId, placeCamera, placeActor)?.target ?? Vector3.Zero;

    public Data[] GetListMixed(Data data) => Mix(data, At(data.groundId, data.placeCamera, data.placeActor));

    private static Predicate<Data> At(int groundId, Place placeCamera, Place placeActor) =>
        row => row.groundId == groundId && row.placeCamera == placeCamera && row.placeActor == placeActor;

    public sealed class Data : IRecordKey
    {
        [Stored] public int groundId;
        [Stored] public Place placeCamera;
        [Stored] public Place placeActor;
        [Stored] public Vector3 target;

        /// <summary>
        /// Rows of one room share this key, so the inherited single-key Get reaches just the first
        /// of them.
        /// </summary>
        public int Key => groundId;
    }
}
