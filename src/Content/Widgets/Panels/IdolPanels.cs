using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Data;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>Plates and panels about one idol: her grade, her fans and her place in a unit.</summary>
public static class IdolPanels
{
    public const float PanelWidth = 536;

    /// <summary>Rank 1 first.</summary>
    private static readonly Tone[] s_ranks = [Tone.Mint, Tone.Sky, Tone.Violet, Tone.Gold];

    /// <summary>An idol's face as a button, 168 by 140.</summary>
    public static ActorIcon IdolIcon(this Component parent) =>
        IdolPicker.Icon().With(icon => icon.Transform.SetParent(parent.Transform, keepWorld: false));

    /// <summary>The name of a group's grade, on a pill that is finer the higher its rank.</summary>
    public static GroupGrade GroupGrade(this Component parent) => parent.Grade<GroupGrade>();

    public static IdolGrade IdolGrade(this Component parent) => parent.Grade<IdolGrade>()
        .With(grade => grade.m_actorIcon = grade.Slot("Idol").At(Anchor.Left, -24, 0, 48, 48));

    /// <summary>The count of unread stories, for the corner of a button.</summary>
    public static StoryNewIcon UnreadStories(this Component parent, StoryNewIcon.StoryType type)
    {
        var icon = parent.Group("Unread").At(Anchor.TopRight, -4, -4, 48, 28).Add<StoryNewIcon>();
        Badge badge = icon.Badge("", Tone.Alert, 48);
        (icon.m_Icon, icon.m_Num, icon.m_storyType) = (badge.Plate.Hidden().Entity, badge.Label, type);
        return icon;
    }

    public static IdolPerformanceIcon IdolPerformance(this Component parent)
    {
        var panel = parent.Panel("Performance").Size(PanelWidth, 264).Add<IdolPerformanceIcon>();
        panel.m_ActorIcon = panel.IdolIcon().At(Anchor.TopLeft, 16, 16);
        panel.m_ActorName = panel.NamePlate().At(Anchor.TopLeft, 200, 16);
        panel.m_FanNumText = panel.Stat("Fans", 200, 72, 200);
        panel.m_FavNumText = panel.Stat("Trust", 416, 72, 104);
        panel.m_FanNoText = panel.Caption("").At(Anchor.TopLeft, 200, 132, 320, 28);

        var rows = panel.Group("Counts").AcrossBottom(12, 84, Metrics.Padding).Row(Metrics.Gap);
        var row = rows.Well("Count").Size(120, 84).Hidden();
        row.Group("TitleImage").AcrossTop(4, 46, 4).Caption("").Centred().Named("TitleText");
        row.Figure().Centred().AcrossBottom(2, 32);
        (panel.m_ActorInfoIcon, panel.m_ActorInfoIconPos) = (row.Transform, rows);
        return panel;
    }

    /// <summary>A member's cards and outfit.</summary>
    public static ActorEquipSetter IdolEquipment(this Component parent)
    {
        const float size = 88, pitch = 104;
        var panel = parent.Panel("Equipment").Size(PanelWidth, 288).Add<ActorEquipSetter>();
        panel.m_actorName = panel.NamePlate().At(Anchor.TopLeft, 16, 16);
        panel.m_emoteIcon = panel.EmotionIcon().At(Anchor.TopRight, 16, 16);
        panel.m_skillIcon = panel.Emblem(Icons.Sparkle, Tone.Violet).At(Anchor.TopRight, 80, 20).Entity;
        panel.m_cardIcon =
        [
            .. Enumerable.Range(0, EquipData.Data.kSlotCount)
                .Select(slot => panel.CardIcon(Anchor.TopLeft, 16 + slot * pitch, 80, size).Clickable()),
        ];
        panel.m_dressIcon = panel.DressIcon(Anchor.TopLeft, 16, 184, size);
        panel.m_acceIcon =
        [
            .. Enumerable.Range(1, Coordinate.kWearLimit)
                .Select(slot => panel.AccessoryIcon(Anchor.TopLeft, 16 + slot * pitch, 184, size)),
        ];
        return panel;
    }

    /// <summary>A member's figures and skills.</summary>
    public static ActorStatusSetter IdolFigures(this Component parent)
    {
        var panel = parent.Panel("Figures").Size(PanelWidth, 264).Add<ActorStatusSetter>();
        (TextLabel Name, TextLabel Description) Skill(string caption, float y, Tone tone)
        {
            var well = panel.Well(caption).AcrossTop(y, 84, Metrics.Padding);
            well.Badge(caption, tone, 136).At(Anchor.TopLeft, 12, 8);
            return (
                well.Heading("", TypeSize.Body).At(Anchor.TopLeft, 160, 6, 272, 32),
                well.Label("", TypeSize.Small).Fill(16, 38, 16, 2));
        }

        panel.m_idolPower = panel.Stat("Total", 24, 12, 104);
        panel.m_vocal = panel.Stat("Vocal", 136, 12, 96).Tinted(Tone.Rose.Deep);
        panel.m_dance = panel.Stat("Dance", 240, 12, 96).Tinted(Tone.Sky.Deep);
        panel.m_power = panel.Stat("Power", 344, 12, 96).Tinted(Tone.Gold.Deep);
        panel.m_life = panel.Stat("Life", 448, 12, 72).Tinted(Tone.Mint.Deep);
        (panel.m_leaderSkillName, panel.m_leaderSkillInfo) = Skill("Leader skill", 76, Tone.Gold);
        (panel.m_skillName, panel.m_skillInfo) = Skill("Skill", 168, Tone.Sky);
        panel.Caption("Lv").At(Anchor.TopRight, 60, 178, 28, 24);
        panel.m_skillLv = panel.Figure("").At(Anchor.TopRight, 28, 172, 32, 32);
        return panel;
    }

    private static ActorName NamePlate(this Component parent)
    {
        var name = parent.Group("Name").Size(320, 56).Add<ActorName>();
        name.m_NameParent = name.Transform;
        name.m_scale = Vector3.One;
        return name;
    }

    private static T Grade<T>(this Component parent)
        where T : GradePlate, new()
    {
        var ribbon = parent.Picture(Surfaces.Badge(s_ranks[0]), "Grade");
        var grade = ribbon.Add<T>();
        grade.m_gradeRibbon = ribbon;
        grade.m_gradeName = ribbon.LabelOn(Tone.Night, "", TypeSize.Small).Fill(8, 0, 8, 0);
        grade.m_gradeRankSprite = [.. s_ranks.Select(tone => Surfaces.Badge(tone).Sprite())];
        return grade;
    }
}
