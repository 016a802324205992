using Solvaren.Game.Core;

namespace Solvaren.Journeys;

public sealed class StartJourneys : JourneyTests
{
    private static void Look(Journey j)
    {
        j.WaitFor<Logo>();
        j.Watch(1.6f);
        j.Screenshot("logo");
        j.ReachTitle();
        j.Watch(1);
        j.Screenshot("title");
        j.Tap("FirstStart");
        j.Watch(0.1f);
        j.Screenshot("touch");
        j.Watch(1);
        j.Screenshot("terms");
        j.Tap("Game Terms");
        j.Watch(1);
        j.WaitFor("Game Terms"); Thread.Sleep(1000); j.Step(5);
        j.Screenshot("page");
        j.Press(Engine.Input.Keys.Escape);
        j.Tap("Agree");
        j.WaitFor("Continue");
        j.Watch(1);
        j.Screenshot("reminder");
        j.Tap("Setting");
        j.Watch(1);
        j.Screenshot("migration");
        j.Press(Engine.Input.Keys.Escape);
        j.Tap("Continue");
        j.WaitForScene("DataDownload");
        j.Watch(1);
        j.Screenshot("download");
        j.TapUntil("home", () => SceneManager.currentSceneName == "HomeMain", "BtnCommonPopup0");
        j.Watch(1);
        j.Screenshot("home");
    }
}
