using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>What a change of navigator does through the view, for an idol of the room shown.</summary>
internal sealed class HomeNaviChangeRoom(HomeCharaView view) : HomeNaviChange.IRoom
{
    public HomeWatchModeControler? modes => view.m_modeController.OrNull();

    public bool IsDeployedHere(int actorId) => view.IsDeployedHere(actorId);

    /// <summary>The navigator before the new one joins the room, in its outfit for her if it has one.</summary>
    public void JoinRoom(HomeChara chara) => view.JoinRoom(chara, HomeActorDressMaster.instance.OrNull()?.GetHomeDress(
        Work.homeData.locationId, chara.actorData.actorId, out _, out _) == true);

    public bool LeaveFixedDress(HomeChara chara) => view.ChangeModeFixedDress(chara, false);

    public void RemoveTapSupport(HomeChara chara) => view.RemoveTapSupport(chara);
}
