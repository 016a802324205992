using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

/// <summary>Gifts dragged onto an idol: spent once, and kept spent after a restart; a gift put back costs nothing.</summary>
public sealed class GiftJourneys : JourneyTests
{
    internal const int Cake = 304;
    private const int Keepsake = 305;

    // A new account holds twelve of each gift, and its idols have had none.
    private const int Held = 12;

    [Fact]
    public void A_gift_dropped_on_her_is_spent_once_and_one_let_go_elsewhere_is_kept()
    {
        Play(Give);
        Play(FindItSpent);
    }

    /// <summary>At one in the night the home's rooms are at night, and so is the room that she stands in for her gifts.</summary>
    [Fact]
    public void Her_room_keeps_the_homes_hour() => Play(GiveAtNight);

    private static void GiveAtNight(Journey j)
    {
        j.SameEveryRun(1, hour: 1);
        j.ReachHome();
        Assert.True(HomeHourPicture.isNight);
        Open(j);
        HomeHourRoom room = j.WaitFor<HomeHourRoom>();
        Assert.Equal(HomeHourPicture.kNightZone, room.zone);
        Assert.Equal([false, false, true], room.m_hours.Select(hour => hour.scenery.ActiveSelf));
        j.Look("gift-at-night");
    }

    private static void Give(Journey j)
    {
        j.ReachHome();
        var gift = Open(j);
        Assert.Equal(Held, Work.itemData.GetData(Cake)!.num);
        Assert.Equal(0, Work.actorDataList.GetActorData(gift.GetActorId())!.giftCount);
        j.Look("gift");

        // Let go over the list: nothing is sent and she rests again.
        var icon = Row(j, Cake);
        j.Drag(Point(icon.Entity), Point(gift.m_listWindow.Entity) + new Vector2(0, 60), 12);
        j.Step(3);
        Assert.Equal(UIGift.Step.None, gift.step);
        Assert.Equal(Held, Work.itemData.GetData(Cake)!.num);

        // Ten at once, over her: she thanks the producer and the rewards are shown.
        Vector2 from = Point(Row(j, Cake).Entity);
        Vector2 onHer = Point(gift.m_dropZone);
        j.Hold(from, onHer, 16);
        j.Watch(0.6f);
        Assert.Equal(10, gift.dragCount);
        Assert.True(gift.dragIcon!.Entity.ActiveSelf);
        j.Look("gift-held");
        j.Release(onHer);
        j.WaitUntil("the camera slides aside", () => gift.step is UIGift.Step.Reaction or UIGift.Step.ReactionEnd
            or UIGift.Step.Popup);
        j.Watch(1);
        j.Look("gift-thanks");
        j.WaitFor<PopupGiftReceive>(patience: 30);
        j.Watch(0.5f);
        j.Look("gift-rewards");
        j.Tap("BtnClose");
        j.Watch(3);
        Assert.Equal((UIGift.Step.None, true), (gift.step, gift.m_canvas.ActiveSelf));
        Assert.Equal(Held - 10, Work.itemData.GetData(Cake)!.num);
        Assert.Equal(10, Work.actorDataList.GetActorData(gift.GetActorId())!.giftCount);

        // Refused: a keepsake that she cannot have yet, which its cover keeps from a drag. The server's message
        // closes and the screen is usable again, with nothing spent.
        gift.DragActorIcon(Keepsake);
        gift.DropEntry();
        gift.EndDrag();
        j.WaitFor<MessagePopup>();
        j.Look("gift-refused");
        j.Tap("BtnOK");
        j.WaitUntil("the screen is usable again", () => gift.step == UIGift.Step.None && gift.m_canvas.ActiveSelf, 30);
        Assert.Equal(1, Work.itemData.GetData(Keepsake)!.num);
        Assert.Equal(Held - 10, Work.itemData.GetData(Cake)!.num);
    }

    private static void FindItSpent(Journey j)
    {
        j.ReachHome();
        var gift = Open(j);

        // Another idol takes her place, and the list is hers.
        j.Tap("BtnChangeIdol");
        j.WaitFor<ActorIcon>();
        j.Watch(0.5f);
        j.Tap(World.FindAll<ActorIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId == 2).Entity);
        j.WaitUntil("the second idol stands in the room", () => gift.GetActorId() == 2 && gift.actor is { isReady: true });
        j.Watch(1);
        j.Look("gift-another");
        Assert.Equal(Held - 10, Work.itemData.GetData(Cake)!.num);
        Assert.Equal(10, Work.actorDataList.GetActorData(1)!.giftCount);
    }

    internal static UIGift Open(Journey j)
    {
        j.Tap("BtnMenuArea");
        j.Tap("BtnIdol");
        j.Tap("BtnGifts");
        j.WaitFor<ActorIcon>();
        j.Watch(0.5f);
        j.Tap(World.FindAll<ActorIcon>().First(icon => icon.Entity.ActiveInHierarchy && icon.masterId == 1).Entity);
        j.WaitForScene(SceneNames.Gift);
        var gift = j.WaitFor<UIGift>();
        j.WaitUntil("she stands in the room", () => gift.actor is { isReady: true } && !gift.actor.IsLoading());
        j.Watch(1);
        return gift;
    }

    internal static ItemIcon Row(Journey j, int itemId)
    {
        GiftItemIcon? row = null;
        j.WaitUntil("the gift is listed", () => (row = World.FindAll<GiftItemIcon>()
            .FirstOrDefault(one => one.Entity.ActiveInHierarchy && one.m_icon.masterId == itemId)) != null);
        return row!.m_icon;
    }

    /// <summary>The middle of a thing on the screen, whether or not it is shown yet.</summary>
    internal static Vector2 Point(Entity entity)
    {
        var rect = (RectTransform)entity.Transform;
        return RectPoints.LocalToScreen(rect, rect.Rect.Center);
    }
}
