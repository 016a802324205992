using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>Everything that shows the idols' boosts.</summary>
public static class BoostPanels
{
    private const float ListWidth = 880;
    private const float RowWidth = ListWidth - Lists.BarRoom;
    private const float LineHeight = 72;

    /// <summary>The popup body with the boosts of all the player's idols.</summary>
    public static UIBoostList List()
    {
        var list = Popups.Body("Boosts", ListWidth, 416).Add<UIBoostList>();
        Entity Switch(string name, string text, Action handler) => list.Button(name, text, Tone.Sky, Icons.Swap)
            .At(Anchor.TopRight, Lists.BarRoom, 0, 192, Metrics.Touch).OnClick(handler).Entity;

        list.m_BtnContent = Switch("BtnContent", "Names", list.SetBtnDetail);
        list.m_BtnDetail = Switch("BtnDetail", "Effects", list.SetBtnContent);
        list.Caption("A boost lasts until its uses or its time run out.").At(Anchor.TopLeft, 8, 0, 640, Metrics.Touch);
        list.m_UIBoostActorIconParent = list.ScrollArea("List").Fill(0, 64, 0, 0).Content!.Column(Metrics.Gap);

        var row = list.m_UIBoostActorIconParent.Well("Idol").Size(RowWidth, 0).Column(0).Hugging(width: false)
            .Hidden().Add<UIBoostActorIcon>();
        var heading = row.Group("Heading").Size(RowWidth, 56);
        row.m_ChibiIcon = heading.Slot("Face").At(Anchor.Left, 16, 4, 56, 56).With(face => face.Enabled = false);
        row.m_NameText = heading.Heading("", TypeSize.Button).Tinted(Tone.Violet.Deep).Fill(88, 8, 16, 0);
        row.m_BoostIconParent = row.Transform;
        row.m_BoostIcon = Line(row);
        list.m_UIBoostActorIcon = row;
        return list;
    }

    /// <summary>The round mark of an idol who holds boosts, which opens their list.</summary>
    public static InstanceIcon BoostMark(this Component parent)
    {
        var button = parent.IconButton("BtnBoosts", Icons.Sparkle, Tone.Violet);
        var mark = button.Add<InstanceIcon>();
        mark.m_CommonPopupLoader = mark.PopupLoader("Boosts", List().Entity);
        button.OnClick(mark.OpenApealSkillPopup);
        return mark;
    }

    /// <summary>A pill, 176 by 40, with the time left to the boost that runs out first.</summary>
    public static AppealBalloonBase BoostBalloon(this Component parent)
    {
        var balloon = parent.Group("BoostBalloon").Size(176, 40).Add<AppealBalloonBase>();
        Badge pill = balloon.Badge("", Tone.Violet, 176, 32);
        pill.Plate.Emblem(Icons.Sparkle, Tone.Gold, 40).At(Anchor.Left, -8);
        balloon.m_AppealBalloonImage = pill.Plate.Entity;
        balloon.m_ets = Clock(pill.Label.Fill(32, 0, 8, 0));
        return balloon;
    }

    /// <summary>The announcement of a boost just won, 680 by 164.</summary>
    public static UIBoostText BoostNews(this Component parent)
    {
        var news = parent.Panel("BoostBase").Size(680, 164).Add<UIBoostText>();
        news.m_cardIcon = news.IdolIcon().At(Anchor.Left, 12);
        news.m_BoostIcon = news.BoostIcon(Anchor.TopLeft, 196, 16, 56);
        news.m_name = news.Heading("").At(Anchor.TopLeft, 264, 16, 400, 56);
        news.m_info = news.Label("", TypeSize.Small).At(Anchor.TopLeft, 196, 76, 468, 40);
        news.m_count = news.Badge("", Tone.Sky, 136).At(Anchor.BottomRight, 160, 14).Label;
        news.m_limitText = news.Badge("", Tone.Violet, 136).At(Anchor.BottomRight, 16, 14).Label;
        return news;
    }

    private static UIBoostContent Line(Component row)
    {
        var line = row.Group("Boost").Size(RowWidth, LineHeight).Hidden().Add<UIBoostContent>();
        line.m_BoostIcon = line.BoostIcon(Anchor.Left, 16, 0, 56);
        line.m_NameText = line.Heading("", TypeSize.Body).Fill(88, 4, 280, 4);
        line.m_InfoText = line.Label("", TypeSize.Small).Fill(88, 4, 280, 4).Hidden();
        line.m_CntText = line.Badge("", Tone.Sky, 72).At(Anchor.Right, 192).Label;
        line.m_ElapseTimeString = Clock(line.Caption("").Aligned(Alignment.MiddleRight).DownRight(16, 168));
        line.m_Line = line.Rule(LineHeight - 1).Entity;
        return line;
    }

    private static ElapseTimeString Clock(TextLabel label) =>
        label.Add<ElapseTimeString>().With(clock => clock.m_timeString = label);
}
