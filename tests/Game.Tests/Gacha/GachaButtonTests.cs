/*
 * Checks the texts that the gacha screens write on their draw buttons and on the confirmation
 * popup. One test has UIGachaButton.Arrange fill a list with buttons for an imported layout and
 * compares their badges; the other calls SetParam on a popup wired by hand. Template supplies the
 * button parts that Arrange needs, and Ignore stands in for both of its callbacks, since no button
 * is pressed.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Gacha;
using Solvaren.Game.Master;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Gacha;

/// <summary>The draw buttons of a page and the confirmation of a draw, made from bare templates.</summary>
public sealed class GachaButtonTests : DataFixture
{
    [Theory]
    [InlineData("", "", "")] // no balloons: the idol button's badge tells the picker and its limit
    [InlineData("Every idol,Today only", "Every idol", "Today only")]
    public void The_idol_button_of_a_select_layout_shows_its_balloon_over_the_pickers_badge(
        string balloons, string common, string idol)
    {
        // A select layout of three draws in all: one button common to every idol, and an idol's own.
        var layout = new GachaLayoutData();
        // The type_value of 3 is the layout's limit, which the picker's badge repeats. Only the
        // second button names an idol, by its actor_id.
        layout.Import(Read("""
            {'id':7,'layout_type':2,'type_value':3,'button':[{'gacha_id':70,'num':1,'cost':300,'item_id':20},
             {'gacha_id':71,'num':10,'cost':3000,'item_id':20,'actor_id':2}]}
            """));
        // The balloon texts are parted by a comma, the common button's first and the idol's
        // second.
        var master = new GachaLayoutLocalMaster.Data { masterId = 7, kind = 1, buttonBalloonText = balloons };
        List<UIGachaButton> made = [];

        UIGachaButton.Arrange(layout, master, Template(), new Entity("Buttons").Transform, made, Ignore, Ignore, isPage: true);

        // The fallback badge is built from the same language entries as the screen uses, so a
        // change of wording does not break the test.
        string picker = Lang.Get(Lang.Gacha.SelectGachaButtonText) + Lang.Format(Lang.Gacha.GachaLimitCount, 3);
        // Order matters here, because the badge checks below take index 0 as the common button and
        // index 1 as the idol's.
        Assert.Equal([70, 71], made.Select(button => button.data!.gacha_id));
        Assert.Equal(common, made[0].m_badge1Text.Text);
        // An empty expected idol text means that the picker's badge must appear instead. The
        // common button has no such fallback and stays empty.
        Assert.Equal(idol == "" ? picker : idol, made[1].m_badge1Text.Text);
    }

    [Fact]
    public void The_confirmation_shows_what_the_player_holds_and_pays_as_plain_numbers()
    {
        // The popup stays inactive throughout, so SetParam has to write its texts without the
        // popup being shown.
        var root = new Entity("Confirm");
        root.SetActive(false);
        var popup = root.Add<PopupGachaConfirm>();
        TextLabel Text(string name) => new Entity(name, root.Transform).Add<TextLabel>();
        (popup.m_Text, popup.m_HaveText, popup.m_UseText, popup.m_ButtonText) = (Text("Text"), Text("Have"), Text("Use"), Text("Decide"));
        popup.m_areaAlertWindow = new Entity("Alert", root.Transform);

        // Item 20 has no record here, so the question is the fixed one.
        popup.SetParam(new GachaLayoutButtonData { num = 10 }, 20, 10, 12500, 3000, (_, _) => { });

        // Amounts carry no thousands separator: 12500 is held and 3000 is paid.
        Assert.Equal(("ガチャを引きますか？", "12500", "3000"), (popup.m_Text.Text, popup.m_HaveText.Text, popup.m_UseText.Text));
    }

    private static void Ignore(int layoutId, GachaLayoutButtonData data, int count, bool isGacha)
    {
    }

    /// <summary>A button with every part that it writes, each an empty child.</summary>
    private static UIGachaButton Template()
    {
        // The root is switched off before the button component is added, so the template itself is
        // not live while its fields are still empty.
        var root = new Entity("GachaButton");
        root.SetActive(false);
        var button = root.Add<UIGachaButton>();
        Entity Part(string name) => new(name, root.Transform);
        // Each label is a direct child of the root and not of the part it belongs to, so
        // Badge1Text is a sibling of Badge1.
        TextLabel Text(string name) => Part(name).Add<TextLabel>();
        // The clickable component sits on the root itself, unlike the other parts, which are
        // children.
        button.m_button = root.Add<ButtonEx>();
        button.m_buttonImage = Part("Image").Add<Image>();
        (button.m_decideText, button.m_amountText, button.m_redAmountText) = (Text("Decide"), Text("Amount"), Text("Red"));
        button.m_iconParent = Part("Icon").Transform;
        // The item icon is a template inside the template: it is inactive as well, and holds its
        // own picture and reward parent.
        var icon = Part("ItemIcon");
        icon.SetActive(false);
        button.m_itemIconTemplate = icon.Add<UIGachaItemIcon>();
        button.m_itemIconTemplate.m_icon = new Entity("Picture", icon.Transform).Add<Image>();
        button.m_itemIconTemplate.m_rewardIcon = new Entity("Reward", icon.Transform);
        (button.m_payable, button.m_payableText) = (Part("Payable"), Text("PayableText"));
        (button.m_notPayable, button.m_notPayableText) = (Part("NotPayable"), Text("NotPayableText"));
        (button.m_badge1, button.m_badge1Text) = (Part("Badge1"), Text("Badge1Text"));
        (button.m_badge2, button.m_badge2Text) = (Part("Badge2"), Text("Badge2Text"));
        (button.m_remainText, button.m_guaranteeText) = (Text("Remain"), Text("Guarantee"));
        (button.m_endedMark, button.m_amountGroup) = (Part("Ended"), Part("AmountGroup"));
        return button;
    }
}
