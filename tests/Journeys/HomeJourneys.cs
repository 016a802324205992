using Solvaren.Content.Audio;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Journeys;

public sealed class HomeJourneys : JourneyTests
{
    [Fact]
    public void TheNavigatorGreetsAnswersATapAndMakesWayForAnother() => Play(MeetNavigators);

    private static void MeetNavigators(Journey j)
    {
        j.ReachHome();
        var balloon = j.WaitFor<SpeechBalloon>();
        var heard = new HashSet<string> { "" };
        void Listen(string picture)
        {
            j.WaitUntil("she says something new", () => heard.Add(balloon.text));
            int speaker = Work.homeData.naviActorId;
            Assert.Contains(VoiceLine.ReadAll(), line => AudioManager.IsPlayingLabel(line.Label(speaker)));
            j.Watch(1);
            j.Screenshot(picture);
        }

        Listen("home");
        j.Tap("BtnNavigator");
        Listen("home-tap");

        for (int visit = 1; visit <= 3; visit++)
        {
            j.Tap("BtnChangeNavigator");
            j.Watch(1);
            var icon = World.FindAll<ActorIcon>().Where(each => each.masterId != Work.homeData.naviActorId)
                .ElementAt(visit * 3);
            int chosen = icon.masterId;
            j.Tap(icon.Entity);

            // The home opens on her once she is built.
            j.Watch(0.3f);
            j.Screenshot($"home-{visit}-opening");
            // The room's own cover has lifted long before; the navigator's is still down.
            Entity[] covers = [.. World.FindAll<FadeCamera>().Select(fade => fade.Transform.Find("Quad")!.Entity)];
            Assert.Single(covers, cover => cover.ActiveSelf);
            Listen($"home-{visit}");
            Assert.DoesNotContain(covers, cover => cover.ActiveSelf);
            Assert.Equal(chosen, Assert.Single(World.FindAll<HomeCharaSimple>(), each => each is not HomeChara).actorData.actorId);
        }

        // Her words stay up when she has finished, and leaving in the middle of others does no harm.
        j.Watch(5);
        j.Screenshot("home-idle");
        Assert.NotEqual("", balloon.text);
        j.Tap("BtnNavigator");
        j.Tap("Live");
        j.WaitForScene(SceneNames.RhythmSelectMusic);
    }
}
