/*
 * Builds cutscenes and stage equipment in code for the tests that derive from it. A test makes its
 * equipment with Rig, hangs tracks and keys under Show with Track and Key, and then calls Start,
 * which initializes and starts what has been built. After that it moves the show with JumpTo or
 * PlayTo and reads the result from the groups that Rig returned.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>A cutscene that is put together in the test, over a few pieces of equipment.</summary>
public abstract class StageFixture : EngineFixture
{
    private Cutscene? m_show;

    /// <summary>
    /// Made on first use and then kept, so the tracks of a test share one cutscene.
    /// </summary>
    protected Cutscene Show => m_show = m_show.OrNull() ?? new Entity("Show").Add<Cutscene>();

    protected static T Child<T>(Component parent)
        where T : Component, new() => new Entity(typeof(T).Name, parent.Transform).Add<T>();

    /// <summary>
    /// The defaults are filled in before configure runs, so what a test sets wins over them. The
    /// duration is ignored unless the key is a TimelineAction.
    /// </summary>
    protected static T Key<T>(TimelineTrack track, float frame, float duration = 0f, Action<T>? configure = null)
        where T : TimelineKey, new()
    {
        var key = Child<T>(track);
        key.frame = frame;
        (key as TimelineAction).OrNull()?.duration = duration;
        track.SetDefaults(key);
        configure?.Invoke(key);
        return key;
    }

    /// <summary>A controller whose groups have so many nodes, each with a renderer of the material.</summary>
    protected static TGroup[] Rig<T, TGroup>(int groups, int nodes = 1, Material? material = null)
        where T : StageEquipComponent<TGroup>, new()
        where TGroup : StageEquipGroup, new() => Templates.Author(() =>
        {
            var controller = new Entity("Rig") { Tag = KitCutHelper.kTag }.Add<T>();
            controller.m_groupList = [.. Enumerable.Range(0, groups).Select(_ =>
        {
            var group = new TGroup { root = new Entity("group", controller.Transform).Transform, distance = 1f };
            (group as MaterialGroup)?.sharedMaterial = material;
            // Each node gets a renderer of its own beneath the group's root.
            group.SetGroupNode(
                [.. Enumerable.Range(0, nodes)
                    .Select(_ => new StageEquipNode { node = Child<MeshRenderer>(group.root).Transform })]);
            return group;
        })];
            return controller;
        }).Clone().m_groupList;

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected} but was {actual}.");

    protected static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.01f, $"Expected {expected} but was {actual}.");

    protected TTrack Track<TGroup, TTrack>(Action<TGroup>? configure = null)
        where TGroup : Group, new()
        where TTrack : TimelineTrack, new() => Track<GroupList, TGroup, TTrack>(configure);

    /// <summary>A track under a list of its own kind, which may stand still in low mode.</summary>
    protected TTrack Track<TList, TGroup, TTrack>(Action<TGroup>? configure = null)
        where TList : GroupList, new()
        where TGroup : Group, new()
        where TTrack : TimelineTrack, new()
    {
        var group = Child<TGroup>(Child<TList>(Show));
        configure?.Invoke(group);
        var track = Child<TTrack>(group);
        // This is a starting value; a test may aim the track elsewhere before Start.
        track.ActorType = track is StageActorTrack or LightTrack or MaterialColorTrack
            ? KitCutHelper.ActorType.Entity
            : KitCutHelper.ActorType.StageEquipGroup;
        group.Initialize();
        return track;
    }

    protected void Start()
    {
        Show.Duration = 100f;
        Show.SetActorList(new StageActorInitializeInfo(), null);
        Show.Initialize(true, true, true);
        Show.StartCutscene();
    }

    /// <summary>
    /// Frames count at 60 a second, so frame 30 is 0.5 s. The frames in between are not visited.
    /// </summary>
    protected void JumpTo(float frame) => Show.PlayForTime(frame / 60f);

    /// <summary>Steps to a frame one by one, in either direction.</summary>
    protected void PlayTo(int frame)
    {
        // Rounding keeps float error in the clock from shifting the first frame. From 40 to 10
        // this makes thirty steps of minus one; at the target already, it makes none.
        for (int now = MathEx.RoundToInt(Show.GetTimer.currentTime * 60f); now != frame;)
        {
            JumpTo(now += Math.Sign(frame - now));
        }
    }
}
