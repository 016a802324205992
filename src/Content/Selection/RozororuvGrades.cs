/*
 * Builds the bodies of two popups and returns each as an entity with its component's fields wired.
 * GradeList makes an empty scrolling ladder and a set of row templates through Stage and Row, and
 * ProductionInfo does the same with one template for an idol. The lists hold no rows yet: the
 * templates wait in a hidden group beside the list, to be copied by the popup's component.
 * GradeList serves both the producer and the idols, and isIdol adds the header with her face and
 * name.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Selection;

/// <summary>
/// The popups of the Rozororuv top: the grade ladder of the producer or of an idol, which reads from the highest grade
/// down, and the idols that make up the production's power.
/// </summary>
internal static class RozororuvGrades
{
    private const float Width = 640;
    private const float RowWidth = Width - 40;

    public static Entity GradeList(bool isIdol)
    {
        var list = Popups.Body(isIdol ? "IdolGrades" : "GroupGrades", Width, 440).Add<UIGradeList>();
        // The ladder starts at the top unless an idol's header needs room. Her face is 56 high, so
        // 64 leaves a gap of 8.
        float top = 0;
        if (isIdol)
        {
            list.m_actorIcon = list.Slot("Face").Fitted().At(Anchor.TopLeft, 8, 0, 56, 56);
            list.m_actorName = list.Heading("").At(Anchor.TopLeft, 76, 8, 500, 40);
            top = 64;
        }

        ScrollView view = list.ScrollArea("Ladder").Fill(0, top, 0, 0);
        list.m_list = view.Content!.Column(6);
        list.m_scroll = view;

        // The group is hidden and not the templates, so a copy placed in the list's column needs
        // no switching on of its own.
        RectTransform templates = list.Group("Templates").Hidden();
        list.m_dot = templates.Group("Dot").Size(RowWidth, 28).With(dot =>
            dot.Label("•   •   •", TypeSize.Body).Heavy().Tinted(Palette.Violet.Alpha(0.6f)).Fill().Centred()).Entity;
        // Stages count from 1 and the array from 0, so the marker for stage 2 is m_stage[1].
        list.m_stage = [.. Enumerable.Range(1, 3).Select(stage => Stage(templates, stage))];
        list.m_normal = Row(templates, "Normal", 44, Tone.Plain, isNow: false, isPlate: false);
        list.m_normalNow = Row(templates, "NormalNow", 64, Tone.Rose, isNow: true, isPlate: true);
        list.m_middle = Row(templates, "Middle", 64, Tone.Sky, isNow: false, isPlate: true);
        list.m_large = Row(templates, "Large", 80, Tone.Gold, isNow: false, isPlate: true);
        list.m_largeNow = Row(templates, "LargeNow", 80, Tone.Rose, isNow: true, isPlate: true);
        return list.Entity;
    }

    public static Entity ProductionInfo()
    {
        var popup = Popups.Body("Production", 720, 440).Add<PopupRozororuvProductionInfo>();
        popup.Caption("Each idol adds the power of her best card.").AcrossTop(0, 32);
        ScrollView view = popup.ScrollArea("Idols").Fill(0, 40, 0, 0);
        popup.m_list = view.Content!.Column(6);

        // The width of 680 follows the same rule as RowWidth: the popup's 720 less 40.
        var row = popup.Group("Templates").Hidden().Group("Idol").Size(680, 84).Add<PopupRozororuvProductionInfoItem>();
        Image card = row.Card("Base").Fill();
        row.m_cardBase = card.CardIcon(Anchor.Left, 10, 0, 68);
        row.m_name = card.Label("", TypeSize.Body).Heavy().At(Anchor.Left, 96, 0, 420, 36);
        row.m_emoteIcon = card.EmotionIcon().At(Anchor.Right, 20, 0, 56, 56);
        popup.m_item = row;
        return popup.Entity;
    }

    private static Entity Stage(RectTransform templates, int stage)
    {
        var marker = templates.Group($"Stage{stage}").Size(RowWidth, 36);
        marker.Picture(Surfaces.Badge(Tone.Mint), "Line").At(Anchor.Centre, 0, 0, RowWidth, 4);
        marker.Badge($"STAGE {stage} OPENS", Tone.Mint, 220, 30).At(Anchor.Centre);
        return marker.Entity;
    }

    /// <summary>
    /// Makes one kind of ladder row. With isPlate false, as for Normal, the two grade plates and
    /// m_normaText are never assigned, so code that fills the row has to check for them. A plain
    /// tone also leaves out the coloured edge.
    /// </summary>
    private static UIGradeListItem Row(RectTransform templates, string name, float height, Tone tone, bool isNow, bool isPlate)
    {
        var row = templates.Group(name).Size(RowWidth, height).Add<UIGradeListItem>();
        Image card = row.Card("Base").Fill();
        row.m_bgImage = card;
        if (tone != Tone.Plain)
        {
            card.Picture(Surfaces.Highlight(tone), "Edge").Fill(-2);
        }

        row.m_gradeName = card.Label("", TypeSize.Body).Heavy().At(Anchor.Left, 20, 0, 300, 32);
        if (isPlate)
        {
            // Both plates stand in the row because the templates serve either ladder. They overlap
            // and start hidden, so the one that fits has to be shown.
            row.m_goupGrade = card.GroupGrade().At(Anchor.Left, 16, 0, 200, 36).Hidden();
            row.m_idolGrade = card.IdolGrade().At(Anchor.Left, 24, 0, 200, 36).Hidden();
            TextLabel title = card.Label("", TypeSize.Small).Heavy().At(Anchor.Left, 240, -10, 250, 26);
            // The two plates share one title label, so the title lands in the same place whichever
            // plate is used.
            row.m_goupGrade.m_gradeTitle = row.m_idolGrade.m_gradeTitle = title;
            row.m_normaText = card.Label("", TypeSize.Small).Tinted(Palette.Violet).At(Anchor.Left, 240, 14, 250, 26);
        }

        if (isNow)
        {
            card.Badge("NOW", tone, 72, 28).At(Anchor.Right, 16, 0);
        }

        return row;
    }
}
