using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;
using DeckInfo = Solvaren.Game.Rhythm.MusicResultData.DeckInfo;

namespace Solvaren.Game.Tests.Rhythm;

/// <summary>One member's row of the second result: her card's experience, then her fans.</summary>
public sealed class ResultIdolTests : EngineFixture
{
    private readonly UIResultIdol m_idol;

    public ResultIdolTests()
    {
        Entity row = Entity.CreateUi("ResultIdol");
        UICountUPNumberText Count(string name)
        {
            Entity count = Entity.CreateUi(name, row.Transform);
            count.Add<TextLabel>();
            return count.Add<UICountUPNumberText>();
        }

        m_idol = row.Add<UIResultIdol>();
        m_idol.m_lvNum = Entity.CreateUi("Level", row.Transform).Add<TextLabel>();
        m_idol.m_addExpNum = Count("AddExp");
        m_idol.m_fanNum = Count("Fans");
        m_idol.m_addFanNum = Count("AddFans");
        m_idol.m_IdolExp = (RectTransform)Entity.CreateUi("Exp", row.Transform).Transform;
        m_idol.m_IdolExpBefore = (RectTransform)Entity.CreateUi("ExpBefore", row.Transform).Transform;
        m_idol.m_PS_DiamondGoldRing = Entity.CreateUi("Ring", row.Transform);
        Step();
    }

    // Once her experience has been counted, or its count cut short, her fans stand at their end: the fans' count that
    // follows has nothing left to count.
    [Fact]
    public void Once_the_experience_is_counted_the_fans_stand_at_their_end_and_count_no_more()
    {
        m_idol.SetParam(null, new DeckInfo(3, 100, 0, 1, 0, 0), new DeckInfo(3, 131, 0, 1, 0, 1000));
        m_idol.StartEXPCountUp();
        m_idol.EXPCntUpEnd();
        Assert.Equal(("+1000", "131人", "+31"), (Text(m_idol.m_addExpNum), Text(m_idol.m_fanNum), Text(m_idol.m_addFanNum)));

        m_idol.StartFanCountUp();
        Step(2, 1 / Time.FixedStepRate);
        Assert.Equal(("131人", "+31", true), (Text(m_idol.m_fanNum), Text(m_idol.m_addFanNum), m_idol.isCountEnd));
    }

    // Started while her experience still counts, her fans count up from where they were.
    [Fact]
    public void Started_before_the_experience_ends_the_fans_count_up_from_where_they_were()
    {
        m_idol.SetParam(null, new DeckInfo(3, 100, 0, 1, 0, 0), new DeckInfo(3, 131, 0, 1, 0, 1000));
        m_idol.StartFanCountUp();
        Assert.Equal(("100人", false), (Text(m_idol.m_fanNum), m_idol.isCountEnd));
        m_idol.FanCntUpEnd();
        Assert.Equal(("131人", "+31", true), (Text(m_idol.m_fanNum), Text(m_idol.m_addFanNum), m_idol.isCountEnd));
    }

    // A card not counted yet has not ended; once it has, starting its experience again leaves its gain standing.
    [Fact]
    public void A_card_ends_once_and_its_ended_experience_counts_no_more()
    {
        m_idol.SetParam(null, new DeckInfo(3, 100, 0, 1, 0, 0), new DeckInfo(3, 131, 0, 1, 0, 1000));
        Assert.False(m_idol.isCountEnd);
        m_idol.StartEXPCountUp();
        Step(30, 1 / Time.FixedStepRate);
        Assert.Equal(("+1000", true), (Text(m_idol.m_addExpNum), m_idol.isCountEnd));

        m_idol.StartEXPCountUp();
        Assert.Equal(("+1000", true), (Text(m_idol.m_addExpNum), m_idol.isCountEnd));
    }

    private static string Text(UICountUPNumberText count) => count.Entity.Get<TextLabel>()!.Text;
}
