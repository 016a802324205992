using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Talks;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using static Solvaren.Game.Idol.ActorFacialControllerEx;

namespace Solvaren.Journeys;

public sealed class IdolJourneys : JourneyTests
{
    private const int StudioLayer = 20;

    [Fact]
    public void EveryIdolIsBuiltInBothDressesAndActs() => Play(LineUp);

    private static void LineUp(Journey j)
    {
        j.ReachHome();
        j.Watch(2.5f);
        j.Screenshot("idols-home");
        Camera camera = Studio();
        HomeCharaSimple[] idols = [.. CastMember.All.Select(member => Load(j, member.Id, series: 1))];
        foreach ((int index, Gesture gesture) in Enum.GetValues<Gesture>().Index())
        {
            idols[index].Require<ActorMotionControllerEx>().ActionPerson((int)gesture);
        }

        j.Watch(1);
        Shoot(j, camera, "line-up", new Vector3(-1.9f, -0.95f, 14), 23);
        Shoot(j, camera, "first-row", new Vector3(-1.9f, 0.85f, 7), 22);
        foreach ((int index, FaceType face) in Enum.GetValues<FaceType>().Index())
        {
            idols[index].Require<ActorFacialControllerEx>().SetFacePerson((int)face, null);
        }

        j.Watch(0.6f);
        Shoot(j, camera, "faces", new Vector3(-1.43f, 1.4f, 3), 17);
        Array.ForEach(
            idols, idol => idol.Transform.LocalEuler = new Vector3(0, 50 + 90 * (idol.actorData.actorId % 2), 0));
        j.Watch(1);
        Shoot(j, camera, "turned", new Vector3(-1.9f, -0.95f, 14), 23);

        Array.ForEach(idols, idol => idol.Entity.DestroyNow());
        idols = [.. CastMember.All.Select(member => Load(j, member.Id, series: 2))];
        j.Watch(0.5f);
        Shoot(j, camera, "everyday", new Vector3(-1.9f, -0.95f, 14), 23);

        var dance = ResourceManager.Load<AnimatorController>("Character/Animators/dance_0001")!;
        foreach ((int index, HomeCharaSimple idol) in idols.Index())
        {
            idol.Require<Animator>().Controller = dance;
            idol.Require<Animator>().SetTime(0.1f + index * 0.043f);
        }

        j.Watch(2);
        Shoot(j, camera, "dance", new Vector3(-1.9f, -0.95f, 14), 23);
        Assert.All(idols, idol => Assert.All(
            idol.GetAllInChildren<Transform>(), bone =>
                Assert.InRange((bone.Position - idol.Transform.Position).Length(), 0, 2.3f)));
    }

    private static HomeCharaSimple Load(Journey j, int id, int series)
    {
        HomeCharaSimple? idol = null;
        var data = new ActorData(id, true);
        data.homeCoordinate.costumeId = series * 100 + id;
        BaseChara.Load<HomeCharaSimple>(data, loaded => idol = loaded);
        j.WaitUntil($"idol {id} is built", () => idol != null);
        idol!.LoadMotion([.. Enum.GetValues<Gesture>().Select(gesture => (int)gesture)]);
        j.WaitUntil($"idol {id} is ready", () => idol.isReady && !idol.IsLoading());
        idol.SetLayer(StudioLayer);
        idol.Transform.Position = new Vector3((id - 1) % 5 * -0.95f, (id - 1) / 5 * -1.85f, 0);
        idol.SetTransparency(false, 0);
        return idol;
    }

    private static Camera Studio()
    {
        var camera = new Entity("Studio").Add<Camera>();
        (camera.Depth, camera.Clear, camera.CullingMask) = (500, ClearMode.Color, 1 << StudioLayer);
        camera.BackgroundColor = new Color(0.55f, 0.6f, 0.75f, 1);
        camera.Transform.LocalEuler = new Vector3(0, 180, 0);
        var sun = new Entity("Sun", camera.Transform).Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.LocalEuler = new Vector3(25, 30, 0);
        return camera;
    }

    private static void Shoot(Journey j, Camera camera, string name, Vector3 from, float fieldOfView)
    {
        (camera.Transform.Position, camera.FieldOfView) = (from, fieldOfView);
        j.Screenshot("idols-" + name);
    }
}
