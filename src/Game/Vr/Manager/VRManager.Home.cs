using Solvaren.Game.Home;

namespace Solvaren.Game.Vr;

// What the home asks of the VR mode, which the home cannot name.
public sealed partial class VRManager
{
    Transform? IHomeVrRig.eyes => VRHomeMain.GetInstance()?.cameraRoot;

    UIHomeTalkButton? IHomeVrRig.talkChoices => VRHomeMain.GetInstance().OrNull()?.talkChoices;

    bool IHomeVrRig.isCat => isCat;

    Component IHomeVrRig.AttachToCat(Entity cat) => cat.GetOrAdd<VRCatController>();

    void IHomeVrRig.OnIdolBuilt() => VRHomeMain.GetInstance().OrNull()?.OnChangeNavi();

    void IHomeVrRig.OnRoomBuilt() => VRHomeMain.GetInstance().OrNull()?.OnChangeBack();
}
