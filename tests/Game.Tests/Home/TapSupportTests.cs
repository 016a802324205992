/*
 * Checks the order in which the manager lists idols for stacking their tap areas, and the area
 * that HomeCharaView makes for one idol. The order depends on the camera transform in
 * Work.homeData, which the constructor replaces with a fresh one at the origin and Dispose
 * restores. The last test supplies its own area prefab and steps frames until the view has built
 * it.
 */
using Solvaren.Game.Home;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using HomeMode = Solvaren.Game.Data.HomeData.HomeMode;

namespace Solvaren.Game.Tests.Home;

/// <summary>The idols' tap areas: how they are stacked, the nearest idol's on top, and how they widen.</summary>
public sealed class TapSupportTests : IdolGraphFixture
{
    /// <summary>
    /// Read before the constructor body swaps the camera, so Dispose can give back the earlier one,
    /// which may be null.
    /// </summary>
    private readonly Transform? m_cameraBefore = Work.homeData.cameraTrans;
    private readonly Func<bool> m_isEnableChangeModeBefore = Work.homeData.isEnableChangeMode;

    public TapSupportTests() => Work.homeData.cameraTrans = new Entity("Camera").Transform;

    public override void Dispose()
    {
        Work.homeData.cameraTrans = m_cameraBefore;
        Work.homeData.homeMode = HomeMode.Normal;
        Work.homeData.isEnableChangeMode = m_isEnableChangeModeBefore;
        base.Dispose();
    }

    /// <summary>
    /// The comparison is of squared distances: in the last row 1.001 squared is 1.002, only 0.002
    /// more than 1, so the ids decide and 2 comes first although idol 1 is slightly farther.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, int[]> Orders => new()
    {
        // Where idols 1 and 2 stand, the camera at the origin, and their ids farthest first.
        { "idol 1 farther", new Vector3(3, 0, 0), new Vector3(1, 0, 0), [1, 2] },
        { "idol 2 farther", new Vector3(1, 0, 0), new Vector3(0, 0, 2), [2, 1] },
        { "equal distance: the higher id first", new Vector3(2, 0, 0), new Vector3(0, 0, 2), [2, 1] },
        { "a hundredth of a square metre apart counts as equal", new Vector3(1.001f, 0, 0), new Vector3(1, 0, 0), [2, 1] },
    };

    [Theory]
    [MemberData(nameof(Orders))]
    public void The_idols_are_listed_farthest_from_the_camera_first(string what, Vector3 one, Vector3 two, int[] order)
    {
        Idol.chara.Transform.Position = one;
        Other.chara.Transform.Position = two;

        Assert.True(order.SequenceEqual(Manager.GetListActorIdSortedInDistance()!), what);
    }

    [Fact]
    public void The_navigator_is_listed_among_the_idols_by_her_distance()
    {
        // The other, nearer the camera, is the navigator, whom the home keeps apart from the room's idols.
        Manager.SetRole(Other, isNavi: true);
        (Idol.chara.Transform.Position, Other.chara.Transform.Position) = (new Vector3(3, 0, 0), new Vector3(1, 0, 0));
        // At 3 m against 1 m the navigator comes last, as any nearer idol would.
        Assert.Equal([1, 2], Manager.GetListActorIdSortedInDistance()!);
    }

    [Fact]
    public void No_order_while_an_idol_has_no_model()
    {
        // Only the model goes while the idol stays in the manager, and the answer is null, not a
        // shorter list.
        Other.chara.Entity.DestroyNow();
        Assert.Null(Manager.GetListActorIdSortedInDistance());
    }

    [Theory]
    [InlineData(HomeMode.Watch, true, 5f)]
    [InlineData(HomeMode.CharaMenu, true, 1f)]
    [InlineData(HomeMode.Watch, false, 1f)]
    public void A_talking_idols_area_is_five_times_taller_but_not_while_her_menu_is_open(HomeMode mode, bool wide, float height)
    {
        BuiltIn.Provide("UI/Prefabs/UITapSupport", Templates.Author(() =>
        {
            var template = new Entity("UITapSupport");
            template.Add<RectTransform>();
            template.Add<UITapSupport>();
            return template;
        }));
        var view = new Entity("View");
        view.SetActive(false);
        HomeCharaView home = view.Add<HomeCharaView>();
        int taps = 0;
        home.SetTapSupport(Idol.chara, () => taps++);
        // The area is not there at once, so frames run until one carries this idol's id.
        StepUntil(() => World.FindAll<UITapSupport>().Any(area => area.actorId == Idol.chara.actorData.actorId));
        UITapSupport area = World.FindAll<UITapSupport>().Single();

        Work.homeData.isEnableChangeMode = () => true;
        Work.homeData.homeMode = mode;
        home.SetTapSupportWide(Idol.chara, wide);
        // The area's action is invoked directly; the count of 1 shows that it leads to the
        // callback given to SetTapSupport.
        area.onTapAction!();

        // Widening changes the Y scale alone, to 5, and an open menu keeps it at 1 even when wide
        // is asked for.
        Assert.Equal((new Vector3(1, height, 1), 1), (area.Transform.LocalScale, taps));
    }
}
