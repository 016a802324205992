using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Net;

namespace Solvaren.Journeys;

/// <summary>Talks of the home that move an idol: the navigator steps out to the player to tell a secret.</summary>
public sealed class HomeTalkJourneys : JourneyTests
{
    private const float WalkUp = 0.5f;

    /// <summary>Metres of air kept round each idol's outline, as the crowd journey keeps it.</summary>
    private const float Band = 0.02f;

    /// <summary>Half the width of an idol's shoulders at the front spots, as a share of the picture's width.</summary>
    private const float ShoulderWidth = 0.04f;

    [Fact]
    public void The_navigator_with_a_secret_steps_out_to_tell_it_clear_of_the_others_and_walks_back() =>
        Play(HearASecret);

    private static void HearASecret(Journey j)
    {
        j.ReachHome();
        HomeActorManager manager = HomeCharaView.instance.manager;
        j.WaitUntil("the idols are in the room", () => manager.list.Count >= 3);
        HomeActorManager.Data navigator = manager.naviData!;
        Vector3 spot = navigator.chara.Transform.Position;
        float Away() => Vector3.Distance(navigator.chara.Transform.Position, spot);
        AskUntilSecret(j, navigator, Away);
        Assert.True(Work.homeData.isHomeCharaActionLock);
        j.Watch(1);
        j.Screenshot("secret-told");

        // She steps out of the row, away from the idols behind and beside her.
        Outline her = Outline.Of(navigator.chara);
        foreach (HomeActorManager.Data other in manager.list)
        {
            float room = her.Gap(Outline.Of(other.chara), Band);
            Assert.True(room >= 0, $"Walked up, she stands {-room:F2} m inside the outline of idol {other.actorId}.");
        }

        j.WaitUntil("she walks back", () => Away() < 0.05f, 20);
        Assert.True(navigator.isTalk);
        j.Screenshot("secret-kept");
        j.WaitUntil("her talk is over", () => !navigator.isTalk, 30);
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

    /// <summary>Taps the navigator until she walks up to the player with a secret, hearing out her other talks.</summary>
    private static void AskUntilSecret(Journey j, HomeActorManager.Data navigator, Func<float> away)
    {
        for (int tap = 0; tap < 30; tap++)
        {
            j.WaitUntil("the navigator answers", () =>
            {
                j.Tap("BtnNavigator");
                j.Step(2);
                return navigator.isTalk;
            }, 10);
            j.WaitUntil("she walks up, or has done", () => away() > WalkUp - 0.05f || !navigator.isTalk, 30);
            if (navigator.isTalk)
            {
                return;
            }
        }

        throw new InvalidOperationException("The navigator told no secret in thirty talks.");
    }
}
