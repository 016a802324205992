using Solvaren.Engine.Graphs;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>What a player does to the idols in the home's room.</summary>
public static class HomeSteps
{
    public static string StateOf(HomeActorManager.Data data) => data.chara.Get<GraphRunner>()!.StateName;

    /// <summary>Taps a resting idol clear of the menus and the navigator until one answers, and returns her.</summary>
    /// <param name="patience">In seconds of game time.</param>
    public static HomeActorManager.Data TapRestingIdol(this Journey j, float patience = 60)
    {
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("an idol answers a tap", () =>
        {
            j.TryTapRestingIdol();
            return manager.tapData != null;
        }, patience);
        return manager.tapData!;
    }

    /// <summary>Taps a resting idol clear of the menus and the navigator, if one is there and none answers yet.</summary>
    public static void TryTapRestingIdol(this Journey j)
    {
        HomeActorManager manager = HomeCharaView.instance.manager;
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        Vector3 ViewOf(HomeActorManager.Data data) =>
            camera.WorldToViewportPoint(data.chara.Transform.Position + new Vector3(0, 1.1f, 0));
        if (manager.tapData == null && manager.list.FirstOrDefault(data => StateOf(data) is "Idle" or "Hold"
                && ViewOf(data) is { X: > 0.45f and < 0.7f, Y: > 0.15f and < 0.8f }) is { } resting)
        {
            Vector3 point = camera.ViewportToScreenPoint(ViewOf(resting));
            j.TapAt(new Vector2(point.X, point.Y));
        }
    }
}
