using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>Talks of the home that move an idol: one walks up to the player to tell a secret.</summary>
public sealed class HomeTalkJourneys : JourneyTests
{
    private const int SecretTalk = 3;
    private const float WalkUp = 0.5f;

    /// <summary>Half the width of an idol's shoulders at the front spots, as a share of the picture's width.</summary>
    private const float ShoulderWidth = 0.04f;

    [Fact]
    public void An_idol_with_a_secret_walks_up_to_tell_it_and_walks_back() => Play(HearASecret);

    private static void HearASecret(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        HomeActorManager.Data idol = AskUntilSecret(j, manager);
        j.Screenshot("secret-asked");

        Vector3 spot = idol.chara.Transform.Position;
        float Away() => Vector3.Distance(idol.chara.Transform.Position, spot);
        j.Tap("BtnTalkChoice0");
        j.WaitUntil("she walks up", () => Away() > WalkUp - 0.05f, 20);
        Assert.True(Work.homeData.isHomeCharaActionLock);
        j.Watch(1);
        j.Screenshot("secret-told");
        j.WaitUntil("she walks back", () => Away() < 0.05f, 20);
        Assert.True(idol.isTalk);
        j.Screenshot("secret-kept");
        j.WaitUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, 30);
        Assert.False(Work.homeData.isHomeCharaActionLock);
    }

    [Fact]
    public void The_answers_to_an_idol_who_asks_keep_clear_of_her() => Play(AskedAnswersBeside);

    private static void AskedAnswersBeside(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        var choices = World.FindAll<UIHomeTalkButton>(includeInactive: true).Single();
        HomeActorManager.Data idol = j.TapRestingIdol();
        j.WaitUntil("she asks", () => choices.Entity.ActiveInHierarchy, 60);
        j.Watch(1);
        j.Screenshot("asked-answers-beside");

        // Her head and shoulders stay clear of the answers, on whichever side of the picture she stands.
        float head = camera.WorldToScreenPoint(idol.chara.transformChrHead!.Position).X;
        var rect = (RectTransform)choices.Transform;
        (float left, float right) = (RectPoints.LocalToScreen(rect, rect.Rect.Min).X, RectPoints.LocalToScreen(rect, rect.Rect.Max).X);
        float clear = Screen.Width * ShoulderWidth;
        Assert.True(right < head - clear || left > head + clear, $"The answers span {left} to {right}, over her at {head}.");

        // Her name hangs over her, not over the idol beside her, and clear of the balloon in which she speaks.
        var menu = World.FindAll<UIHomeActorMenu>(includeInactive: true).Single();
        (Vector2 pillLow, Vector2 pillHigh) = OnScreen((RectTransform)menu.m_off.Transform);
        (Vector2 balloonLow, Vector2 balloonHigh) = OnScreen(menu.m_keepClearOf!);
        Assert.True(menu.m_off.ActiveInHierarchy);
        Assert.InRange(head, pillLow.X, pillHigh.X);
        bool isOverBalloon = pillLow.X < balloonHigh.X && pillHigh.X > balloonLow.X
            && pillLow.Y < balloonHigh.Y && pillHigh.Y > balloonLow.Y;
        Assert.False(isOverBalloon, $"Her name spans {pillLow} to {pillHigh}, over the balloon at {balloonLow} to {balloonHigh}.");
    }

    /// <summary>The corners of a rectangle on the screen, least and greatest.</summary>
    private static (Vector2 low, Vector2 high) OnScreen(RectTransform rect)
    {
        (Vector2 a, Vector2 b) = (RectPoints.LocalToScreen(rect, rect.Rect.Min), RectPoints.LocalToScreen(rect, rect.Rect.Max));
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    /// <summary>Taps idols until one asks whether the player can keep a secret, answering the others' talks.</summary>
    private static HomeActorManager.Data AskUntilSecret(Journey j, HomeActorManager manager)
    {
        Camera camera = Work.homeData.cameraTrans!.Get<Camera>()!;
        Vector3 roomCamera = HomeCharaView.instance.background!.ctrlData!.cameraPoint.Position;
        for (int tap = 0; tap < 20; tap++)
        {
            HomeActorManager.Data idol = j.TapRestingIdol();
            j.WaitFor("BtnTalkChoice0", 30);
            if (idol.prevTalkId == SecretTalk)
            {
                return idol;
            }

            j.Tap("BtnTalkChoice0");
            j.WaitUntil("her talk is over", () => !idol.isTalk && manager.tapData == null, 60);

            // Until she is back and the camera with her, a tap may fall on her name instead of on an idol.
            j.WaitUntil("she is back at her place", () => HomeSteps.StateOf(idol) == "Idle", 30);
            j.WaitUntil("the camera is back", () => Vector3.Distance(camera.Transform.Position, roomCamera) < 0.01f, 10);
        }

        throw new InvalidOperationException("No idol told a secret in twenty talks.");
    }
}
