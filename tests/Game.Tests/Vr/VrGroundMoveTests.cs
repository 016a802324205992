using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrGroundMoveTests : DataFixture
{
    public override void Dispose()
    {
        HomeGroundMaster.Set(null);
        base.Dispose();
    }

    // A room opens in the VR menu by its own achievement, once obtained; one that names none stays shut.
    [Theory]
    [InlineData(0, false)]
    [InlineData(50000001, true)]
    [InlineData(50000002, false)]
    [InlineData(50000003, false)]
    public void A_room_is_open_only_by_an_achievement_the_player_has(int achievementId, bool usable)
    {
        Import("""
            {'game_achievement_list':[{'game_achievement_id':50000001,'open_flag':2},
                                      {'game_achievement_id':50000003,'open_flag':0}]}
            """);

        Assert.Equal(usable, UIVRHomeMove.IsUsable(new HomeGroundMaster.Data { achievementId = achievementId }));
    }

    /// <summary>
    /// The menu lists the home rooms by their order (the master's among equals), one a button, rows beyond the buttons left out and buttons beyond
    /// the rows as they were; the room the player is in has the pin and takes no look; each room's notice tells what
    /// opens it, hidden or shown. A room whose number names no ground does nothing when chosen.
    /// </summary>
    [Fact]
    public void The_menu_fills_its_buttons_with_the_home_rooms_in_order_and_their_notices_with_what_opens_them()
    {
        Import("{'game_achievement_list':[{'game_achievement_id':50000001,'open_flag':2}]}");
        HomeGroundMaster.Set(HomeGroundMaster.Create(
        [
            new() { masterId = 3, location = 7, type = 1, orderNo = 2, achievementId = 50000001, openTxt = "Third" },
            new() { masterId = 9, location = 9, type = 2, orderNo = 0, openTxt = "Studio" },
            new() { masterId = 2, location = 2, type = 1, orderNo = 1, achievementId = 50000001, openTxt = "Second" },
            new() { masterId = 1, location = 1, type = 1, orderNo = 1, openTxt = "First" },
            new() { masterId = 4, location = 4, type = 1, orderNo = 3, openTxt = "Fourth" },
        ]));
        Work.homeData.homeBackGroundId = 2;
        var menu = Entity.CreateUi("GroundMoveMenu");
        menu.SetActive(false);
        var move = menu.Add<UIVRHomeMove>();
        List<UIVRNoticePopup> notices = [];
        for (int index = 0; index < 3; index++)
        {
            var slot = Entity.CreateUi($"Room{index}", menu.Transform);
            Entity.CreateUi(UIVRHomeMove.kPinName, slot.Transform).SetActive(index == 2);
            var button = Entity.CreateUi("Button", slot.Transform);
            var room = button.Add<UIHomeMove>();
            room.m_selectable = button.Add<Button>();
            room.m_bg = button.Add<Image>();
            room.m_text = Entity.CreateUi("Name", button.Transform).Add<TextLabel>();
            room.m_selected = Entity.CreateUi("Here", button.Transform);
            room.m_lockNode = Entity.CreateUi("Locked", button.Transform);
            room.m_lockText = room.m_lockNode.Add<TextLabel>();
            var notice = Entity.CreateUi("Notice", slot.Transform);
            notice.SetActive(false);
            notices.Add(notice.Add<UIVRNoticePopup>());
            notices[index].m_text = notice.Add<TextLabel>();
            move.m_homeMoveList.Add(room);
        }

        menu.SetActive(true);

        Assert.Equal([2, 1, 7], move.homeMoveList.Select(room => room.location));
        Assert.Equal(["Second", "First", "Third"], notices.Select(notice => notice.m_text!.Text));
        Assert.Equal([true, false, false],
            move.homeMoveList.Select(room => room.Transform.Parent!.Find(UIVRHomeMove.kPinName)!.Entity.ActiveSelf));
        Assert.Equal([false, true, true], move.homeMoveList.Select(room => room.Get<Image>()!.RaycastTarget));
        Assert.Equal([true, false, true], move.homeMoveList.Select(room => room.m_selectable.Interactable));

        move.homeMoveList[2].Get<Button>()!.Clicked.Invoke();
        Step();
        Assert.Equal((7, false), (move.masterId, move.isMoveNow));
        Logged.Clear();
    }
}
