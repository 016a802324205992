using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>What a player does to the idols in the home's room.</summary>
public static class HomeSteps
{
    public static string StateOf(HomeActorManager.Data data) => data.chara.Get<GraphRunner>()!.StateName;

    /// <summary>Moves the home to the room that the cat lives in, as the room list does, and waits until it is built.</summary>
    public static void GoToCatsRoom(this Journey j)
    {
        HomeCharaView view = HomeCharaView.instance;
        j.WaitUntil("the room is shown", () => view.isSetupComplete && view.manager.location != null, 30);
        int location = view.manager.location!.catGroundId;
        Assert.True(location >= 1, "The cat lives in no room.");
        j.GoToRoom(location);
    }

    /// <summary>Moves the home to that room, as the room list does, and waits until it is built.</summary>
    public static void GoToRoom(this Journey j, int location)
    {
        HomeCharaView view = HomeCharaView.instance;
        j.WaitUntil("the room is shown", () => view.isSetupComplete && view.manager.location != null, 30);
        if (location != Work.homeData.locationId)
        {
            Work.Import(j.Ask(done => ApiCommand.location.SetUserLocation(ServerSteps.Owner, location, done)));
            Work.homeData.homeBackGroundId = HomeGroundMaster.instance.GetLocation(location, 0)!.masterId;
            view.ChangeBackGround();
        }

        j.WaitUntil($"room {location} is shown", () => view.isSetupComplete
            && view.background.OrNull()?.data?.location == location, 30);
    }

    /// <summary>Taps a resting idol clear of the menus and the navigator until one answers, and returns her.</summary>
    /// <param name="patience">In seconds of game time.</param>
    public static HomeActorManager.Data TapRestingIdol(this Journey j, float patience = 120)
    {
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("an idol answers a tap", () =>
        {
            j.TryTapRestingIdol();
            return manager.tapData != null;
        }, patience);
        return manager.tapData!;
    }

    /// <summary>Taps a resting idol, answers her first words and opens her menu, and returns her.</summary>
    public static HomeActorManager.Data OpenRestingIdolsMenu(this Journey j)
    {
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        HomeActorManager.Data idol = j.TapRestingIdol();
        j.WaitFor("BtnTalkChoice0");
        j.Tap("BtnTalkChoice0");
        j.WaitUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, 60);
        j.Tap("BtnActorMenuOpen");
        j.WaitUntil("her menu is open", () => Work.homeData.homeMode == HomeData.HomeMode.CharaMenu);
        return idol;
    }

    /// <summary>Taps a resting idol clear of the menus and the navigator, if one is there and none answers yet.</summary>
    public static void TryTapRestingIdol(this Journey j)
    {
        HomeActorManager manager = HomeCharaView.instance.manager;
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        Vector3 ViewOf(HomeActorManager.Data data) =>
            camera.WorldToViewportPoint(data.chara.Transform.Position + new Vector3(0, 1.1f, 0));
        // With the menus up, the idols between the banners and above the buttons; watching, any clear of the round buttons;
        bool isWatching = Work.homeData.homeMode == HomeData.HomeMode.Watch;
        bool IsClear(Vector3 view) => isWatching
            ? view is { X: > 0.1f and < 0.88f, Y: > 0.15f and < 0.8f }
            : view is { X: > 0.4f and < 0.68f, Y: > 0.15f and < 0.8f };
        // and only where a touch would reach her first.
        Vector2? PointOn(HomeActorManager.Data data) =>
            Targets.PointOn(camera, data.chara.Transform.Position + new Vector3(0, 1.1f, 0), data.chara.Transform);
        if (manager.tapData == null && manager.list.FirstOrDefault(data => StateOf(data) is "Idle" or "Stay" or "Hold"
                && IsClear(ViewOf(data)) && PointOn(data) is not null) is { } resting)
        {
            j.TapAt(PointOn(resting)!.Value);
        }
    }
}
