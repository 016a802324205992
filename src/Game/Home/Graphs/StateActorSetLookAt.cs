using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Home;

/// <summary>
/// Aims the idol's look: nowhere in particular, at the face of another idol at the front, or at the player.
/// </summary>
public sealed class StateActorSetLookAt : BaseStateActor
{
    [Stored] private Type m_type;

    private StateActorSetLookAt()
    {
    }

    public StateActorSetLookAt(Type type) => m_type = type;

    public enum Type
    {
        None,
        Side,
        Camera,
    }

    public override void OnStateBegin()
    {
        HomeChara? idol = chara;
        if (idol == null || manager is not { } home)
        {
            return;
        }

        switch (m_type)
        {
            case Type.None:
                idol.SetLateLookObject(null);
                break;
            case Type.Side:
                HomeChara? other = home.GetActorOnFront(charaData)?.chara.OrNull();
                if (other == null)
                {
                    idol.SetLook(false);
                }
                else
                {
                    idol.SetLateLookObject(other.transformLookMySelf);
                }

                break;
            case Type.Camera when charaData is { } data:
                Transform? eyes = VrViewer.isOn ? IHomeVrRig.current?.eyes : ByPlace(home, data.positionId);
                idol.SetLateLookObject(eyes == null ? home.playerTrans : eyes);
                break;
        }
    }

    /// <summary>The look target of a front spot, as the camera table puts it for the camera's place.</summary>
    private static Transform? ByPlace(HomeActorManager home, int positionId) => (positionId switch
    {
        HomeLocationMaster.LOCATOR_NAVI => home.lookTargetNavi,
        HomeLocationMaster.LOCATOR_NAVI_LEFT => home.lookTargetNaviLeft,
        HomeLocationMaster.LOCATOR_NAVI_RIGHT => home.lookTargetNaviRight,
        _ => null,
    }).OrNull();
}
