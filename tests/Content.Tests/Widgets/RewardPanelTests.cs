/*
 * Checks that a reward panel fills its texts and icon from item master data, and that it changes
 * nothing while its icon maker has no prefab to copy. The test loads a one-item table into the
 * shared Work.masterData, builds a panel with or without that prefab, sets a reward and reads the
 * labels and the icon.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Tests.Widgets;

public class RewardPanelTests : WidgetFixture
{
    /// <summary>
    /// Master data and its lookups are static and outlive the test, so both are emptied here;
    /// otherwise item 501 would still be there for whatever test runs next.
    /// </summary>
    public override void Dispose()
    {
        Work.masterData.Dispose();
        MasterCollector.ClearLookups();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// A panel whose icon comes from a maker draws the reward in the maker's copy; while the maker holds no copy, the
    /// panel keeps the reward it showed before, texts and all.
    /// </summary>
    [Theory]
    [InlineData(true, "Stamina Drink x5", "Restores stamina.", "5")]
    [InlineData(false, "before", "before", "before")]
    public void APanelDrawsInTheIconItsMakerHoldsAndIsLeftAloneWhileItHoldsNone(
        bool makerHoldsIcon, string nameAndCount, string description, string count)
    {
        Work.masterData.Dispose();
        MasterCollector.ClearLookups();
        Work.masterData.Initialize();
        // The table's revision is imported before its rows, and the item must still be found after
        // the Clear that follows.
        Work.masterData.ImportMasterRevision([CommandResult.FromJson("""{"table_name":"ms_item","revision":1}""")]);
        Work.masterData.ImportMasterData(CommandResult.FromJson(
            """{"ms_item":[{"item_id":501,"name":"Stamina Drink","description":"Restores stamina."}]}"""));
        Work.masterData.Clear();
        var panel = Show(screen =>
        {
            var setter = screen.Entity.Add<RewardDataSetter>();
            setter.m_createRewardIcon = Entity.CreateUi("Maker", screen.Transform).Add<CreatePrefab>();
            // The maker itself exists in both cases; only its prefab is missing in the second, and
            // that is the state under test.
            if (makerHoldsIcon)
            {
                setter.m_createRewardIcon.m_prefab = Placement.Piece("Reward", 112, 112)
                    .RewardIcon(Anchor.Centre, 0, 0, 112).Entity;
            }

            (setter.m_nameNum, setter.m_num, setter.m_desc) = (Label("{0} x{1}"), Label("before"), Label("before"));
            return setter;

            // The name label's own text serves as the format: "{0} x{1}" becomes "Stamina Drink
            // x5" once a reward is drawn.
            TextLabel Label(string text) => Entity.CreateUi("Text", screen.Transform).Add<TextLabel>(label => label.Text = text);
        });
        Step();

        panel.SetReward(1, 501, 5);
        Step();

        // Without an icon the format must stay unfilled, so the raw text is expected instead of
        // nameAndCount.
        string expectedFormat = makerHoldsIcon ? nameAndCount : "{0} x{1}";
        Assert.Equal((expectedFormat, description, count), (panel.m_nameNum!.Text, panel.m_desc!.Text, panel.m_num!.Text));
        // OrNull comes before ?. because that operator tests only the reference; with no prefab
        // there is no copy, and the id compared is null.
        var shown = panel.m_createRewardIcon!.instance.OrNull()?.GetInChildren<ItemIcon>();
        Assert.Equal<int?>(makerHoldsIcon ? 501 : null, shown == null ? null : shown.masterId);
    }
}
