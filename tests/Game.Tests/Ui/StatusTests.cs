using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

/// <summary>
/// What a gain of trust makes of an idol's bar, the result icon's count, and the mood picture. Levels 1 to 3 need 100
/// each, level 4 120, level 5 150, levels 6 to 10 50 each, and there is no level 11. Idol 1's trust is capped at 10;
/// idol 2 stands at level 3 with 90 of 100.
/// </summary>
public sealed class StatusTests : DataFixture
{
    public StatusTests()
    {
        Table(MasterData.kMsTrustLevel, """
            [{'trust_lv':1,'next_exp':100,'total_exp':100},{'trust_lv':2,'next_exp':100,'total_exp':200},
             {'trust_lv':3,'next_exp':100,'total_exp':300},{'trust_lv':4,'next_exp':120,'total_exp':420},
             {'trust_lv':5,'next_exp':150,'total_exp':570},{'trust_lv':6,'next_exp':50,'total_exp':620},
             {'trust_lv':7,'next_exp':50,'total_exp':670},{'trust_lv':8,'next_exp':50,'total_exp':720},
             {'trust_lv':9,'next_exp':50,'total_exp':770},{'trust_lv':10,'next_exp':50,'total_exp':820}]
            """);
        Import("""
            {'actor_list':[{'actor_id':1,'trust_exp':0,'trust_lv_max':10},{'actor_id':2,'trust_exp':290}]}
            """);
    }

    /// <summary>
    /// The levels a gain yields from the state shown, and the length of its count-up: whole levels and the share of the
    /// last. Past the cap the gain fills the level and stops; a level without a record ends the climb there.
    /// </summary>
    [Theory]
    [InlineData(3, 80, 100, 0, 250, 2, 2f + (110f / 150f))]
    [InlineData(10, 40, 50, 1, 100, 0, 1f)]
    [InlineData(10, 40, 50, 0, 30, 1, 1f + (20f / 50f))]
    [InlineData(3, 80, 0, 0, 10, 0, 0.9f)]
    [InlineData(4, 30, 120, 0, 0, 0, 0f)]
    public void A_gain_climbs_the_trust_levels_up_to_the_cap(
        int level, int exp, int expMax, int cappedIdol, int gain, int levels, float seconds)
    {
        var status = Status();
        status.SetActor(level, exp, expMax, 0);
        status.SetUpdateByWork(cappedIdol, out _);

        Assert.Equal(levels, status.GetLevelUp(gain));
        Assert.Equal(seconds, status.SetAnimeExp(gain, isAlreadyNew: false), 4);
    }

    /// <summary>
    /// Twenty points a step, carried over into the next level; a gain that does not fill the level leaves her in it.
    /// (Counted as the frame rule would, 90 of 100 and 20 more is a level whatever the gain, and shows 90 less 100.)
    /// </summary>
    [Theory]
    [InlineData(5, "3", 95f / 100f)]
    [InlineData(50, "4", 40f / 100f)]
    [InlineData(230, "6", 20f / 100f)]
    public void The_result_icon_counts_a_gain_into_her_levels(int gain, string level, float bar)
    {
        var icon = ResultIcon();
        icon.SetParam(2, gain, 7);
        Assert.Equal(("3", 0.9f), (icon.m_LvNum.Text, icon.m_ExpGuage.Require<RectTransform>().AnchorMax.X));

        Step(120);

        Assert.Equal((level, bar), (icon.m_LvNum.Text, icon.m_ExpGuage.Require<RectTransform>().AnchorMax.X));
        Assert.Equal(("+7人", "7人"), (icon.m_AddFan.Text, icon.m_Fan.Text));
    }

    /// <summary>States 1 to 10 take pictures 1 to 10, a state outside the nearest, a short list its last.</summary>
    [Theory]
    [InlineData(10, 0, 0)]
    [InlineData(10, 1, 0)]
    [InlineData(10, 15, 9)]
    [InlineData(3, 5, 2)]
    [InlineData(0, 5, -1)]
    public void The_mood_picture_is_that_of_the_state(int pictures, int state, int shown)
    {
        var icon = Entity.CreateUi("Mood").Add<UIEmotionIcon>();
        icon.m_image = icon.Entity.Add<Image>();
        icon.m_icons = [.. Enumerable.Range(0, pictures).Select(_ => new Sprite(Texture.White))];

        icon.SetEmotionState(state);

        Assert.Equal(shown >= 0, icon.m_image.Enabled);
        if (shown >= 0)
        {
            Assert.Same(icon.m_icons[shown], icon.m_image.Sprite);
        }
    }

    private static UIActorStatus Status()
    {
        var status = Entity.CreateUi("Status").Add<UIActorStatus>();
        status.m_guage = Entity.CreateUi("Bar", status.Transform).Add<Image>();
        status.m_leve = Entity.CreateUi("Level", status.Transform).Add<TextLabel>();
        return status;
    }

    private static UIResulIdolIcon ResultIcon()
    {
        var icon = Entity.CreateUi("Idol").Add<UIResulIdolIcon>();
        TextLabel Text(string name) => Entity.CreateUi(name, icon.Transform).Add<TextLabel>();
        icon.m_Image = Entity.CreateUi("Picture", icon.Transform).Add<Image>();
        icon.m_LvCategory = Entity.CreateUi("Level", icon.Transform);
        icon.m_FanCategory = Entity.CreateUi("Fans", icon.Transform);
        icon.m_ExpGuage = Entity.CreateUi("Bar", icon.Transform);
        icon.m_LvNum = Text("LevelNumber");
        icon.m_ExpNum = Text("Gain");
        icon.m_Fan = Text("Fan");
        icon.m_AddFan = Text("AddFan");
        return icon;
    }
}
