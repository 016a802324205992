/*
 * Gives props to an idol and looks at what it wears some frames later. The constructor fills the
 * prop table and provides a template and a material for each fan, and the ActorDanceGadget tests
 * share one idol with one hand. Create and Remove take effect as frames pass, so Step stands
 * between such a call and its check. The StageActorGadget tests go another way and turn stage
 * entries into components on an idol of their own. The table is set through static calls, so a
 * test that needs other records replaces it before it calls Create.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using Record = Solvaren.Game.Master.ActorDanceAttachGadgetMaster.Data;
using TypePos = Solvaren.Game.Cutscenes.ActorDanceGadget.TypePos;

namespace Solvaren.Game.Tests.Cutscenes;

public sealed class DanceGadgetTests : EngineFixture
{
    private const int Fan = 1;
    private const int Nothing = 2;

    private readonly Transform m_hand;
    private readonly ActorDanceGadget m_gadget;

    public DanceGadgetTests()
    {
        new Entity("Resources").Add<ResourceManager>();
        var idol = new Entity("Idol");
        m_hand = new Entity("Hand", idol.Transform).Transform;
        m_hand.LocalPosition = new Vector3(0.4f, 1f, 0f);
        m_gadget = new ActorDanceGadget(idol);
        // Both fans share a category and differ in weight, 1 against 3, so a request for Fan
        // should draw the blue one three times in four.
        ActorDanceAttachGadgetMaster.Set(ActorDanceAttachGadgetMaster.Create(
            [Row(1, "fan_red", Fan, 1), Row(2, "fan_blue", Fan, 3), Row(3, "nothing", Nothing, 0)]));
        foreach (string name in (string[])["fan_red", "fan_blue"])
        {
            string folder = ActorDanceAttachGadgetMaster.kDefaultFilePath + name;
            BuiltIn.Provide($"{folder}/{name}", Templates.Author(() =>
            {
                var prop = new Entity(name).Add<MeshRenderer>();
                // Off the origin, so a prop found at zero in the hand must have been put there by
                // the gadget.
                prop.Transform.LocalPosition = new Vector3(5f, 5f, 5f);
                return prop.Entity;
            }));
            // The material carries the prop's name, by which the draws are counted.
            BuiltIn.Provide($"{folder}/Materials/{name}-mat_parts", new Material(Shaders.Unlit) { Name = name });
        }
    }

    public override void Dispose()
    {
        BuiltIn.Unmount();
        base.Dispose();
    }

    [Fact]
    public void APropComesIntoTheHandDressedAndDrawnByWeight()
    {
        Dictionary<string, int> drawn = [];
        for (int draw = 0; draw < 400; draw++)
        {
            // Each round asks for the same hand again; the single child found afterwards shows
            // that the earlier prop has given way.
            m_gadget.Create(TypePos.HandR, Fan, 0f, m_hand, null, layarValue: 21, isSpecified: false);
            Step(5);

            Transform prop = Assert.Single(m_hand.Children);
            Assert.Equal((Vector3.Zero, 21), (prop.LocalPosition, prop.Entity.Layer));
            var renderer = prop.Entity.Require<MeshRenderer>();
            Assert.True(renderer.Enabled);
            string name = renderer.SharedMaterial!.Name;
            drawn[name] = drawn.GetValueOrDefault(name) + 1;
        }

        // Three quarters of 400 draws is 300, with a standard deviation of about 9. A margin of 40
        // leaves room for chance and still rules out an even draw, which would give about 200.
        Assert.InRange(drawn["fan_blue"], 260, 340);
        m_gadget.Create(TypePos.HandR, Nothing, 0f, m_hand, null, 21, false);
        Step(2);
        Assert.Empty(m_hand.Children);
    }

    [Fact]
    public void SlotsTurnWithThePlayCounterAndPendingPropsAreReplacedOrRemoved()
    {
        Assert.Equal(0, m_gadget.GetPosGadgetPrev());
        // The counter goes round three slots: from 0 to 1, to 2 and back to 0. The slot before 0
        // is then 2, whereas before the first start it was given as 0.
        int[] slots = [m_gadget.StartGadget(1, false), m_gadget.StartGadget(1, false), m_gadget.StartGadget(4, true)];
        Assert.Equal([1, 2, 0], slots);
        Assert.Equal((4, true), (m_gadget.actorId, m_gadget.isLog));
        Assert.Equal(2, m_gadget.GetPosGadgetPrev());

        // A later prop for the same hand takes the place of one that has not appeared yet.
        m_gadget.Create(TypePos.HandL, Fan, 0.5f, m_hand, null, 0, false);
        m_gadget.Create(TypePos.HandL, Fan, 0.1f, m_hand, null, 0, false);
        // Long enough for both delays to run out: if the first request still stood, a second prop
        // would hang here.
        Step(60);
        Assert.Single(m_hand.Children);
        Assert.NotNull(m_gadget.GetObject(TypePos.HandL, 0));
        Assert.Null(m_gadget.GetObject(TypePos.HandL, 3));

        // A removal waits for its delay too: the prop is still there after 20 frames and gone
        // after 50.
        m_gadget.Remove(-1, TypePos.HandL, Fan, 0.5f);
        Step(20);
        Assert.Single(m_hand.Children);
        Step(30);
        Assert.Empty(m_hand.Children);

        // One that arrives after its idol has gone is not made.
        m_gadget.Create(TypePos.Body, Fan, 0f, m_hand, null, 0, false);
        // No frame has passed since the request, so it is still pending when the gadget is
        // destroyed and has to be dropped with it.
        m_gadget.OnDestroy();
        Step(5);
        Assert.Empty(m_hand.Children);
    }

    [Fact]
    public void PropsWithoutARecordOrWithoutAChoiceForTheIdolAreLeftOut()
    {
        // The table has no record for 9, so only that id is dropped, not the whole entry.
        var unknown = new StageActorGadgetInfo { gadgetId = [Fan, 9], actorNo = [0] };
        Assert.Equal([Fan], StageActorGadget.CreateGadgetId([unknown], 0));

        // Named for another idol, with no second prop for the rest.
        var idol = new Entity("Dancer");
        var named = new StageActorGadgetInfo { gadgetId = [Fan], actorNo = [0], actorId = [6] };
        // An idol that the entry does not name would take the second prop. The list has only one,
        // so no component is added.
        StageActorGadget.CreateGadget([named], idol, isHight: false, actorNo: 0, actorId: 1);
        Assert.Null(idol.Get<StageActorGadget>());
    }

    /// <summary>Slots 0 and 2 carry props 11 and 12: by their shoes, or by the idols that the entry names.</summary>
    [Theory]
    [InlineData("slot 0, heeled", new int[0], 0, true, 1, "11 on layer 20 by shoes")]
    [InlineData("slot 2, flat", new int[0], 2, false, 1, "12 on layer 22 by shoes")]
    [InlineData("slot 1, not listed", new int[0], 1, true, 1, "")]
    [InlineData("slot 0, the named idol", new[] { 4 }, 0, false, 5, "11 on layer 20 named")]
    [InlineData("slot 2, another idol", new[] { 4 }, 2, true, 1, "12 on layer 22 named")]
    public void EachSlotTakesThePropOfItsShoesOrOfItsName(
        string row, int[] named, int slot, bool isHeeled, int actorId, string props)
    {
        _ = row;
        // Without names, heels take 11 and flat shoes 12. With names the shoes no longer matter:
        // the named idol takes 11 though flat, another takes 12 though heeled. The stored id is
        // one lower than the actorId passed in, so 4 names idol 5. The layer is 20 plus the slot.
        var entry = new StageActorGadgetInfo { gadgetId = [11, 12], actorNo = [0, 2], actorId = [.. named] };
        var idol = new Entity("Dancer");

        StageActorGadget.CreateGadget([entry], idol, isHeeled, slot, actorId);

        Assert.Equal(props, string.Join(' ', idol.GetAll<StageActorGadget>().Select(gadget =>
            $"{gadget.category} on layer {gadget.layerValue} {(gadget.specified ? "named" : "by shoes")}")));
    }

    /// <summary>Of the idol's two alternative meshes the wanted one stays, shown all along, and gets its own picture.</summary>
    [Fact]
    public void AnAccessoryKeepsTheWantedMeshShownWhileItsMaterialLoads()
    {
        (MeshRenderer wanted, MeshRenderer other) = RibbonAndBow();
        string folder = ActorDanceAttachGadgetMaster.kDefaultFilePath + "ribbon";
        var picture = new Texture(1, 1);
        BuiltIn.Provide($"{folder}/Materials/ribbon-mat_parts", new Material(Shaders.Unlit) { Name = "ribbon" });
        BuiltIn.Provide($"{folder}/ribbon_red", picture);

        m_gadget.Create(TypePos.Accessory, 4, 0f, m_hand, [4, 5], 0, isSpecified: true);
        List<bool> shown = [];
        for (int frame = 0; frame < 5; frame++)
        {
            Step(1);
            // Noted after each frame, because a mesh hidden only until its material arrives would
            // look right at the end.
            shown.Add(wanted.Enabled);
        }

        Assert.All(shown, Assert.True);
        // The variable still holds a reference; it is the engine's own == that reports a destroyed
        // object as null, which Assert.Null would not see.
        Assert.True(other == null);
        Assert.Equal(("ribbon", picture), (wanted.Material!.Name, wanted.Material.MainTexture));
    }

    /// <summary>Asked for a category that none of the alternatives has, the idol keeps none of their meshes.</summary>
    [Fact]
    public void AnAccessoryOfAnotherCategoryTakesAwayEveryAlternativeMesh()
    {
        (MeshRenderer ribbon, MeshRenderer bow) = RibbonAndBow();

        m_gadget.Create(TypePos.Accessory, 6, 0f, m_hand, [4, 5], 0, isSpecified: false);
        Step(2);

        Assert.True(ribbon == null && bow == null);
    }

    [Fact]
    public void APathIsMarkedUsedOnceAndAnEmptyOneNever()
    {
        ActorDanceGadget.AddUsed("");
        ActorDanceGadget.AddUsed("Gadget/used_fan");
        ActorDanceGadget.AddUsed("Gadget/used_fan");
        Assert.Equal((false, true), (ActorDanceGadget.IsUsed(""), ActorDanceGadget.IsUsed("Gadget/used_fan")));

        // One removal undoes both additions, so uses are not counted. Removing a path that was not
        // added does nothing.
        ActorDanceGadget.RemoveUsed("Gadget/used_fan");
        ActorDanceGadget.RemoveUsed("Gadget/never_used");
        Assert.False(ActorDanceGadget.IsUsed("Gadget/used_fan"));
    }

    /// <summary>The idol's two alternative meshes: a ribbon of category 4 with a picture, and a bow of category 5.</summary>
    private (MeshRenderer Ribbon, MeshRenderer Bow) RibbonAndBow()
    {
        Entity idol = m_hand.Parent!.Entity;
        var ribbon = new Entity("acc_ribbon", idol.Transform).Add<MeshRenderer>();
        var bow = new Entity("acc_bow", idol.Transform).Add<MeshRenderer>();
        // Replaces the table from the constructor, so the fans have no records in the tests that
        // call this.
        ActorDanceAttachGadgetMaster.Set(ActorDanceAttachGadgetMaster.Create(
        [
            new Record { masterId = 4, path = "ribbon", category = 4, rate = 1, mesh = "acc_ribbon", texture = "ribbon_red" },
            new Record { masterId = 5, path = "bow", category = 5, rate = 1, mesh = "acc_bow" },
        ]));
        return (ribbon, bow);
    }

    private static Record Row(int id, string path, int category, int rate) =>
        new() { masterId = id, path = path, category = category, rate = rate };
}
