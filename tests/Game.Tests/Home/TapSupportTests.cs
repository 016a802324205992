using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Home;

/// <summary>The order in which the idols' tap areas are stacked: the nearest idol's on top.</summary>
public sealed class TapSupportTests : IdolGraphFixture
{
    private readonly Transform? m_cameraBefore = Work.homeData.cameraTrans;

    public TapSupportTests() => Work.homeData.cameraTrans = new Entity("Camera").Transform;

    public override void Dispose()
    {
        Work.homeData.cameraTrans = m_cameraBefore;
        base.Dispose();
    }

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
    public void No_order_while_an_idol_has_no_model()
    {
        Other.chara.Entity.DestroyNow();
        Assert.Null(Manager.GetListActorIdSortedInDistance());
    }
}
