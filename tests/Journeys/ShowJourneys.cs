/*
 * Runs three songs as music videos and checks that the stage moves with the music. The tests all
 * go through Watch, which starts the video, samples it at twenty points along its length, and at
 * the end pauses it to see that head and camera stand still. The song's own clock, musicTime,
 * decides when each sample is taken. The gentle song adds a check of its own, which runs once,
 * before the sampling.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Idol;
using Solvaren.Game.Rhythm;

namespace Solvaren.Journeys;

/// <summary>The stage show, watched as a music video.</summary>
public sealed class ShowJourneys : JourneyTests
{
    [Fact]
    public void IdolsAndCameraMoveWithTheSongAndAPauseFreezesThem() => Play(FirstSong);

    [Fact]
    public void AnotherSongHasAShowOfItsOwn() => Play(SecondSong);

    [Fact]
    public void InAGentleSongEveryIdolWavesAPenlight() => Play(GentleSong);

    private static void FirstSong(Journey j) => Watch(j, 1);

    private static void GentleSong(Journey j) => Watch(j, 9, () =>
    {
        // Actor names count from 1, so the loop includes kStageActorNum itself.
        for (int slot = 1; slot <= KitCutHelper.kStageActorNum; slot++)
        {
            Entity idol = World.Find(StageActorController.GetActorName(slot))!;
            Transform hand = KitCutHelper.GetBone(idol, ActorBones.kRightHandAttach)!;
            var light = Assert.Single(hand.Entity.GetAllInChildren<MeshRenderer>());
            Assert.True(light.Enabled && light.Entity.Layer == idol.Layer && light.SharedMaterial!.Name.StartsWith("penlight_"));
        }
    });

    private static void SecondSong(Journey j) => Watch(j, 2);

    private static void Watch(Journey j, int song, Action? check = null)
    {
        j.ReachHome();
        j.StartLive(song, "VIDEO");
        var video = j.WaitFor<RhythmMVSeq>();
        j.WaitUntil("the video starts", () => video.musicTime > 0.5f);
        Transform head = KitCutHelper.GetBone(World.Find(StageActorController.GetActorName(1)), ActorBones.kHead)!;
        Transform camera = World.Find(CutsceneAssetLoader.kMainCamera)!.Transform;
        // Spreads twenty shots from 1.5 s to 2.5 s before the end: a show of 99 s gives an
        // interval of 5 s, and the last shot waits for 96.5 s.
        float interval = (Cutscene.instance!.Duration - 4f) / 19f;
        check?.Invoke();

        // The show rises out of the night.
        var veil = World.FindFirst<UIColorFade>()!;
        Assert.InRange(veil.color.A, 0.05f, 0.95f);
        Transform fountains = World.Find("ef_fountains_01")!.Transform;
        Assert.Equal(0f, fountains.Position.Z);
        HashSet<Vector3> poses = [];
        for (int shot = 0; shot < 20; shot++)
        {
            j.WaitUntil("the show goes on", () => video.musicTime > 1.5f + shot * interval);
            j.Screenshot($"show-{song}-{shot:D2}");
            Assert.True(shot == 0 || veil.color.A == 0f);
            // Head and camera share one set, and Add is false for a position already in it, so a
            // single exact repeat fails.
            Assert.True(poses.Add(head.Position) && poses.Add(camera.Position));
            Assert.InRange(World.FindFirst<RhythmCutscene>()!.cutsceneTime - video.musicTime, -0.2f, 0.1f);
        }

        // For the finale the fountains come forward.
        Assert.Equal(2.2f, fountains.Position.Z, 0.01f);

        j.Tap("Anywhere");
        (Vector3, Vector3) paused = (head.Position, camera.Position);
        j.Watch(1f);
        Assert.Equal(paused, (head.Position, camera.Position));
    }
}
