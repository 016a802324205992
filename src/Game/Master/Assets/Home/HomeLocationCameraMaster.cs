namespace Solvaren.Game.Master;

/// <summary>Each room's camera, keyed by location. Angles are in degrees.</summary>
public sealed class HomeLocationCameraMaster
    : BaseScriptableMaster<HomeLocationCameraMaster, HomeLocationCameraMaster.Data>
{
    public Data[] GetListMixed(Data data) => Mix(data, row => row.masterId == data.masterId);

    public sealed class Data : MasterRow
    {
        [Stored] public float angleYMin;
        [Stored] public float angleYMax;
        [Stored] public float angleXMin;
        [Stored] public float angleXMax;

        /// <summary>How far the camera may slide to either side.</summary>
        [Stored] public float moveDistance;

        [Stored] public float fov;
        [Stored] public Vector3 cameraPosition;
        [Stored] public Vector3 cameraAngle;
    }
}
