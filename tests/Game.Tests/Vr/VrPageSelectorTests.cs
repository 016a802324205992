using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrPageSelectorTests : EngineFixture
{
    [Fact]
    public void Twelve_pages_in_steps_of_five_make_three_groups_and_a_press_chooses_without_moving_the_group()
    {
        (UIVRPageSelector selector, LayoutElement frame) = Selector();
        var chosen = new List<int>();
        selector.currentPageIndex = 20;
        selector.pageGroupStep = 5;
        selector.pageCount = 12;
        selector.AddPageSelectEventListener(chosen.Add);

        Assert.Equal(3, selector.pageGroupCount);
        Assert.Equal(11, selector.currentPageIndex);
        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8", "9", "10", "11", "12"],
            selector.pageNumList.Select(button => button.GetInChildren<TextLabel>()!.Text));
        Assert.Equal([5, 5, 2], Groups(selector).Select(group => group.Transform.ChildCount));
        Assert.Equal(5 * 40, frame.MinWidth);
        Assert.True(selector.pageNumList[11].GetInChildren<Image>()!.Enabled);

        // Button 7 raises page 6; the first group stays shown, and the arrows go only where there are groups.
        selector.pageNumList[6].GetInChildren<Button>()!.Clicked.Invoke();
        Assert.Equal([6], chosen);
        Assert.True(Groups(selector)[0].ActiveSelf && !Groups(selector)[1].ActiveSelf);
        Assert.False(Arrow(selector, "Prev").ActiveSelf);
        selector.NextPageGroup();
        selector.NextPageGroup();
        selector.NextPageGroup();
        Assert.Equal(2, selector.currentGroupIndex);
        Assert.True(Arrow(selector, "Prev").ActiveSelf && !Arrow(selector, "Next").ActiveSelf);
        selector.NextPage();
        selector.NextPage();
        selector.NextPage();
        selector.NextPage();
        selector.NextPage();
        selector.NextPage();
        Assert.Equal([6, 7, 8, 9, 10, 11], chosen);
    }

    [Fact]
    public void Five_pages_make_one_centred_group_without_arrows_and_none_make_nothing()
    {
        (UIVRPageSelector selector, _) = Selector();
        selector.pageCount = 5;
        Entity group = Assert.Single(Groups(selector));
        Assert.Equal(new Vector2(0.5f, 0.5f), ((RectTransform)group.Transform).Pivot);
        Assert.False(Arrow(selector, "Prev").ActiveSelf || Arrow(selector, "Next").ActiveSelf);

        selector.pageCount = 0;
        Assert.Empty(Groups(selector));
        Assert.Empty(selector.pageNumList);
    }

    private static List<Entity> Groups(UIVRPageSelector selector) =>
        [.. selector.Entity.Transform.Find("Groups")!.Children.Select(child => child.Entity)];

    private static Entity Arrow(UIVRPageSelector selector, string name) => selector.Transform.Find(name)!.Entity;

    private (UIVRPageSelector Selector, LayoutElement Frame) Selector()
    {
        Entity root = Entity.CreateUi("Selector");
        root.Add<Canvas>();
        var selector = root.Add<UIVRPageSelector>();
        Entity groups = Entity.CreateUi("Groups", root.Transform);
        var frame = groups.Add<LayoutElement>();
        Entity group = Entity.CreateUi("Group");
        Entity number = Entity.CreateUi("Number");
        ((RectTransform)number.Transform).SizeDelta = new Vector2(40, 40);
        var icon = number.Add<UIVRPageSelectorIcon>();
        Entity image = Entity.CreateUi("Image", number.Transform);
        image.Add<Image>().Enabled = false;
        image.Add<Button>();
        Entity.CreateUi("Text", number.Transform).Add<TextLabel>();
        Set(icon, "m_selectedImage", image.Get<Image>());
        Set(selector, "m_prevGroupButton", Entity.CreateUi("Prev", root.Transform).Add<Button>());
        Set(selector, "m_nextGroupButton", Entity.CreateUi("Next", root.Transform).Add<Button>());
        Set(selector, "m_pageNumFrame", frame);
        Set(selector, "m_groupParent", groups.Transform);
        Set(selector, "m_groupPrefab", group);
        Set(selector, "m_pageNumPrefab", number);
        Step();
        return (selector, frame);
    }

    private static void Set(object owner, string field, object? value) =>
        StoredType.Of(owner.GetType()).Fields.First(each => each.Name == field).Set(owner, value);
}
