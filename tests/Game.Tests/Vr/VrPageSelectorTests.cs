/*
 * Checks how the page selector splits pages into groups of number buttons, and how pages and
 * groups move and stop at their ends. The constructor builds a small selector from templates, and
 * m_chosen collects the page indices it reports. Pages and groups are separate positions: turning
 * a group reports no page, and pressing a number does not turn the group. Indices count from 0
 * while the labels count from 1.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

public sealed class VrPageSelectorTests : EngineFixture
{
    /// <summary>
    /// The width given to the number template; the frame's expected width is worked out from it, 5
    /// × 40 = 200.
    /// </summary>
    private const float ButtonWidth = 40;

    private readonly UIVRPageSelector m_selector;
    private readonly Button m_prev;
    private readonly Button m_next;
    private readonly LayoutElement m_frame;
    private readonly List<int> m_chosen = [];

    public VrPageSelectorTests()
    {
        var root = new Entity("Selector");
        // The root stays inactive until its parts are set, so the selector is not switched on with
        // empty fields.
        root.SetActive(false);
        m_selector = root.Add<UIVRPageSelector>();
        m_prev = new Entity("Prev", root.Transform).Add<Button>();
        m_next = new Entity("Next", root.Transform).Add<Button>();
        var groups = new Entity("Groups", root.Transform);
        m_frame = groups.Add<LayoutElement>();
        var group = new Entity("Group", root.Transform).Add<RectTransform>();
        var number = new Entity("Number", root.Transform).Add<RectTransform>();
        number.Size = new Vector2(ButtonWidth, 30);
        number.Entity.Add<UIVRPageSelectorIcon>();
        number.Entity.Add<Button>();
        new Entity("Text", number.Transform).Add<TextLabel>();
        Set("m_prevPageGroupButton", m_prev);
        Set("m_nextPageGroupButton", m_next);
        Set("m_pageNumFrame", m_frame);
        Set("m_groupParent", groups.Transform);
        Set("m_groupTemplate", group.Entity);
        Set("m_pageNumTemplate", number.Entity);
        root.SetActive(true);
        m_selector.AddPageSelectEventListener(m_chosen.Add);
    }

    [Fact]
    public void Twelve_pages_by_five_make_three_groups_labelled_one_to_twelve_and_the_frame_holds_five_buttons()
    {
        m_selector.pageCount = 12;

        Assert.Equal(3, m_selector.pageGroupCount);
        Assert.Equal([5, 5, 2], m_selector.groups.Select(group => group.Transform.ChildCount));
        Assert.Equal(Enumerable.Range(1, 12).Select(n => n.ToString()),
            m_selector.pageNumButtons.Select(button => button.GetInChildren<TextLabel>()!.Text));
        Assert.Equal(5 * ButtonWidth, m_frame.MinWidth);
        Assert.False(m_prev.Entity.ActiveSelf);
        Assert.True(m_next.Entity.ActiveSelf);
    }

    [Fact]
    public void One_group_hides_both_arrows_and_no_pages_build_nothing()
    {
        // Five pages fill one group exactly, with no empty second group after it. Going to 0 also
        // has to clear away the group and buttons built just before.
        m_selector.pageCount = 5;
        Assert.Single(m_selector.groups);
        Assert.False(m_prev.Entity.ActiveSelf || m_next.Entity.ActiveSelf);

        m_selector.pageCount = 0;
        Assert.Empty(m_selector.groups);
        Assert.Empty(m_selector.pageNumButtons);
    }

    [Fact]
    public void A_page_past_the_end_is_clamped_and_a_press_reports_its_page_without_turning_the_group()
    {
        // The index is set before there are any pages and is clamped when the count arrives, 20
        // becoming 11 for 12 pages. Neither step reports a page, since m_chosen later holds only
        // the press.
        m_selector.currentPageIndex = 20;
        m_selector.pageCount = 12;
        Assert.Equal(11, m_selector.currentPageIndex);

        // Button 6 carries the label 7 and belongs to the second group, yet the first group stays
        // current.
        m_selector.pageNumButtons[6].Require<Button>().Clicked.Invoke();
        Assert.Equal([6], m_chosen);
        Assert.Equal(0, m_selector.currentGroupIndex);
    }

    [Fact]
    public void The_ends_of_the_pages_and_of_the_groups_go_no_further()
    {
        m_selector.pageCount = 12;
        m_selector.PrevPage();
        m_selector.PrevPageGroup();
        Assert.Empty(m_chosen);
        Assert.Equal(0, m_selector.currentGroupIndex);

        // Three turns from group 0 go 1, 2 and 2 again, as twelve pages make three groups.
        m_selector.NextPageGroup();
        m_selector.NextPageGroup();
        m_selector.NextPageGroup();
        Assert.Equal(2, m_selector.currentGroupIndex);
        Assert.True(m_selector.groups[2].ActiveSelf && !m_selector.groups[0].ActiveSelf);
        Assert.True(m_prev.Entity.ActiveSelf);
        Assert.False(m_next.Entity.ActiveSelf);

        // ChangePage reports the last page, 11; NextPage from there has nowhere to go and reports
        // nothing, so the list keeps one entry.
        m_selector.ChangePage(11);
        m_selector.NextPage();
        Assert.Equal([11], m_chosen);
    }

    private void Set(string field, object value) =>
        StoredType.Of(typeof(UIVRPageSelector)).Fields.First(stored => stored.Name == field).Set(m_selector, value);
}
