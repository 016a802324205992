/*
 * Builds card icons and three views of a card's data: the details panel, the smaller summary and
 * the popup behind a long press. Plain puts the marks of a card icon on a framed root and leaves
 * them hidden, and Informing adds the popup to the result. The views hand their empty labels to a
 * CardDataSetter. The popup is built once, at first use, and the same entity goes to every icon
 * made through Informing, so a change to it reaches them all.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using static Solvaren.Content.Widgets.IconParts;

namespace Solvaren.Content.Widgets;

/// <summary>A card's icon, and the panel of its details.</summary>
public static class CardIcons
{
    /// <summary>
    /// CardDetails adds up to exactly this size: the last figure ends at 136 + 5 * 98 + 94 = 720,
    /// and the second skill at 212 + 76 = 288.
    /// </summary>
    public const float DetailsWidth = 720, DetailsHeight = 288;

    /// <summary>
    /// Static fields are set in the order of the text, and the popup needs the rarities and types
    /// below. Lazy puts the building off until an icon asks for it, when those are filled.
    /// </summary>
    private static readonly Lazy<Entity> s_information = new(() => Templates.Author(Information));

    /// <summary>
    /// The badges in m_rarity are made in this order, so moving an entry changes which badge an
    /// index shows.
    /// </summary>
    private static readonly (string Name, Tone Tone)[] s_rarities =
        [("N", Tone.Night), ("R", Tone.Sky), ("SR", Tone.Violet), ("SSR", Tone.Gold), ("UR", Tone.Rose)];

    /// <summary>In the order of a card's types: balanced, vocal, dance and power.</summary>
    private static readonly (Icon Icon, Tone Tone)[] s_types =
        [(Icons.Star, Tone.Violet), (Icons.Microphone, Tone.Rose), (Icons.Note, Tone.Sky), (Icons.Bolt, Tone.Gold)];

    /// <summary>An icon whose long press opens the card's details.</summary>
    public static CardIcon CardIcon(this Component parent, Anchor anchor, float x, float y, float size) =>
        Informing(parent.IconPlace("CardIcon", anchor, x, y, size));

    /// <summary>A card's icon, figures and skills. It fills a parent of the size of the details.</summary>
    public static CardDataSetter CardDetails(this Component parent)
    {
        var details = parent.Group("CardDetails").Add<CardDataSetter>();
        TextLabel Stat(string caption, int column, SKColor color)
        {
            // A step of 98 leaves 4 between cells 94 wide. Column 0 starts at 136, which is 24
            // clear of the 112 wide icon, and column 5 runs from 626 to 720.
            var cell = details.Group(caption).At(Anchor.TopLeft, 136 + column * 98, 48, 94, 64);
            cell.Caption(caption).Tinted(color).AcrossTop(0, 24);
            return cell.Label("", TypeSize.Heading).Heavy().AcrossBottom(0, 40);
        }

        (TextLabel Name, TextLabel Description, Image Well) Skill(string caption, float y, Tone tone)
        {
            // The well is returned with its labels because the second skill also puts its level
            // there; the leader skill discards it.
            var well = details.Well(caption).AcrossTop(y, 76);
            well.Badge(caption, tone, 136).At(Anchor.TopLeft, 12, 8);
            return (
                well.Heading("", TypeSize.Body).Fill(160, 6, 112, 38),
                well.Label("", TypeSize.Small).Fill(16, 36, 16, 2),
                well);
        }

        // Plain, not Informing: the icon inside the details carries no popup of its own.
        details.m_cardIcon = Plain(details.IconPlace("CardIcon", Anchor.TopLeft, 0, 0, Side));
        details.m_cardName = details.Heading("").At(Anchor.TopLeft, 136, 0, 584, 40);
        details.m_level = Stat("Level", 0, Palette.SoftInk);
        details.m_totalPoint = Stat("Total", 1, Palette.SoftInk);
        details.m_vocalPoint = Stat("Vocal", 2, Tone.Rose.Deep);
        details.m_dancePoint = Stat("Dance", 3, Tone.Sky.Deep);
        details.m_powerPoint = Stat("Power", 4, Tone.Gold.Deep);
        details.m_lifePoint = Stat("Life", 5, Tone.Mint.Deep);
        (details.m_leaderSkillName, details.m_leaderSkillDesc, _) = Skill("Leader skill", 128, Tone.Gold);
        (details.m_skillName, details.m_skillDesc, Image skill) = Skill("Skill", 212, Tone.Sky);
        // The caption ends 52 from the right edge, where the figure, 36 wide and 16 in, begins.
        // Both fit in the 112 that the skill's name leaves free.
        skill.Caption("Lv").At(Anchor.TopRight, 52, 10, 28, 24);
        details.m_skillLevel = skill.Figure("").At(Anchor.TopRight, 16, 4, 36, 32);
        return details;
    }

    /// <summary>A card's icon, name, level and figures in a column, 304 wide and 264 high.</summary>
    public static CardDataSetter CardSummary(this Component parent)
    {
        var summary = parent.Group("CardSummary").Size(304, 264).Add<CardDataSetter>();
        TextLabel Stat(string caption, int index, SKColor color)
        {
            // Three cells to a row: Life has index 4, so column 1 and row 1, at x 104 and y 212.
            // The third column ends at 208 + 96 = 304 and the second row at 212 + 52 = 264, the
            // size of the group.
            var cell = summary.Group(caption).At(Anchor.TopLeft, (index % 3) * 104, 160 + (index / 3) * 52, 96, 52);
            cell.Caption(caption).Tinted(color).AcrossTop(0, 22);
            return cell.Label("", TypeSize.Body).Heavy().AcrossBottom(0, 30);
        }

        summary.m_cardIcon = Plain(summary.IconPlace("CardIcon", Anchor.TopLeft, 0, 0, Side));
        summary.m_cardName = summary.Label("", TypeSize.Small).Bold().At(Anchor.TopLeft, 128, 0, 176, 72);
        summary.Caption("Level").At(Anchor.TopLeft, 128, 76, 80, 24);
        summary.m_level = summary.Figure("", TypeSize.Heading).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 128, 96, 176, 32);
        summary.m_totalPoint = Stat("Total", 0, Palette.SoftInk);
        summary.m_vocalPoint = Stat("Vocal", 1, Tone.Rose.Deep);
        summary.m_dancePoint = Stat("Dance", 2, Tone.Sky.Deep);
        summary.m_powerPoint = Stat("Power", 3, Tone.Gold.Deep);
        summary.m_lifePoint = Stat("Life", 4, Tone.Mint.Deep);
        return summary;
    }

    internal static CardIcon Informing(RectTransform root) =>
        Plain(root).With(icon => icon.m_CardInformation = s_information.Value);

    /// <summary>
    /// The root may be a square place or the popup's wide picture, so the marks hang from corners
    /// and edges and not from fixed coordinates.
    /// </summary>
    private static CardIcon Plain(RectTransform root)
    {
        var card = Framed<CardIcon>(root);
        card.m_lockImg = Placeholder("Locked", Icons.Lock);
        // The emblems follow the order of s_types and share one corner, so two shown together
        // would cover each other.
        card.m_paramType =
        [
            .. s_types.Select(type => card.Emblem(type.Icon, type.Tone, 38).At(Anchor.TopLeft, -4, -4).Hidden().Entity),
        ];
        // The width grows with the name: 34 for N, 48 for SR and 62 for SSR.
        card.m_rarity =
        [
            .. s_rarities.Select(rarity => card.Badge(rarity.Name, rarity.Tone, 20 + 14 * rarity.Name.Length, 32)
                .At(Anchor.BottomLeft, -4, -2).Plate.Hidden().Entity),
        ];
        card.m_eventSPIcon = card.Emblem(Icons.Flag, Tone.Alert, 36).At(Anchor.Left, -4).Hidden().Entity;
        card.m_mainEquiped = card.Badge("Main", Tone.Rose, 64).At(Anchor.TopRight, -4, -4).Plate.Hidden().Entity;
        // The idol's face below is a child of this plate, so it goes away with the plate. It also
        // has a switch of its own, as its image starts disabled.
        var sub = card.Badge("Sub", Tone.Sky, 64).At(Anchor.TopRight, -4, -4).Plate.Hidden();
        card.m_subEquiped = sub.Entity;
        card.m_actorIcon = sub.Slot("Idol").At(Anchor.TopRight, 0, 26, 40, 40).With(face => face.Enabled = false);

        card.m_reinforce = card.Figure("").Outlined().At(Anchor.BottomRight, 6, 2, 56, 32).Hidden();
        var level = card.Badge("", Tone.Night, 48).At(Anchor.BottomRight);
        (card.m_lv, card.m_lvNum) = (level.Plate.Hidden().Entity, level.Label);
        var status = card.Badge("", Tone.Night, 120, 32).At(Anchor.Bottom, 0, -2);
        (card.m_cardStatus, card.m_statusText) = (status.Plate.Hidden().Entity, status.Label.Fill(28, 0, 6, 0));
        card.m_statusIcon = status.Plate.Slot("Kind").At(Anchor.Left, 2, 0, 28, 28);
        (Icon Icon, Tone Tone)[] statuses =
            [(Icons.Cards, Tone.Plain), (Icons.LevelUp, Tone.Mint), .. s_types, (Icons.Heart, Tone.Mint)];
        // Index 0 is the cards symbol, 1 the level-up, 2 to 5 the types in the order of s_types,
        // and 6 the heart. A type added to s_types would move the heart to 7.
        card.m_statusIconSprite = [.. statuses.Select(kind => kind.Icon.Emblem(kind.Tone).Sprite())];
        return card;
    }

    /// <summary>The card's large picture on the left, its figures and skills beside it, and its marks below.</summary>
    private static Entity Information()
    {
        // The right column starts at 448 + 24 = 472, which leaves 528 of the 1000 for figures and
        // skills.
        const float width = 1000, height = 400, pictureWidth = 448, pictureHeight = 252, right = pictureWidth + 24;
        var frame = PopupFrame.Create("CardInformation", "", Tone.Violet, width, height, SortOrder.WebView);
        var information = frame.Root.Add<CardInformation>();
        // The frame is created with an empty title because its title label shows the card's name.
        information.m_cardName = frame.Title;

        var picture = frame.Body.Group("CardPicture").At(Anchor.TopLeft, 0, 0, pictureWidth, pictureHeight);
        // Informing must not be used here: it reads s_information.Value, which this method is busy
        // making, and a Lazy throws when its factory asks for its own value.
        information.m_CardIcon = Plain(picture).With(card => card.m_isCardBig = true);
        // These marks lie side by side in a row, not on one corner, so several can show together.
        var marks = frame.Body.Group("Marks").At(Anchor.TopLeft, 0, pictureHeight + Metrics.Padding, pictureWidth, 40)
            .Row(Metrics.Gap, Alignment.MiddleLeft);
        information.m_levelMax = marks.Badge("Top level", Tone.Gold, 120).Plate.Entity;
        information.m_limitOver = marks.Badge("Final cap", Tone.Violet, 128).Plate.Entity;
        information.m_reinforceMax = marks.Badge("Full strength", Tone.Rose, 144).Plate.Entity;

        var details = information.m_cardSetter = frame.Body.Group("CardDetails").Fill().Add<CardDataSetter>();
        var grid = details.Group("Figures").At(Anchor.TopLeft, right, 0, width - right, 140).Grid(3, 168, 64, Metrics.Gap);
        TextLabel Stat(string caption, SKColor color)
        {
            var cell = grid.Well(caption);
            cell.Caption(caption).Tinted(color).AcrossTop(4, 24, 12);
            return cell.Label("", TypeSize.Heading).Heavy().AcrossBottom(2, 36, 12);
        }

        // The popup and its data setter hold the same label, so what either does to it shows for
        // both. The calls also fix the grid's order: Level, Total and Vocal, then Dance, Power and
        // Life.
        information.m_levelMaxText = details.m_level = Stat("Level", Palette.SoftInk);
        details.m_totalPoint = Stat("Total", Palette.SoftInk);
        details.m_vocalPoint = Stat("Vocal", Tone.Rose.Deep);
        details.m_dancePoint = Stat("Dance", Tone.Sky.Deep);
        details.m_powerPoint = Stat("Power", Tone.Gold.Deep);
        details.m_lifePoint = Stat("Life", Tone.Mint.Deep);

        (TextLabel Name, TextLabel Description) Skill(string caption, float y, Tone tone)
        {
            var well = details.Well(caption).At(Anchor.TopLeft, right, y, width - right, 116);
            well.Badge(caption, tone, 136).At(Anchor.TopLeft, 12, 10);
            return (
                well.Heading("", TypeSize.Body).Fill(160, 8, 64, 72),
                well.Label("", TypeSize.Small).Fill(16, 46, 16, 6));
        }

        (details.m_leaderSkillName, details.m_leaderSkillDesc) = Skill("Leader skill", 152, Tone.Gold);
        (details.m_skillName, details.m_skillDesc) = Skill("Skill", 280, Tone.Sky);
        // This caption and the figure hang from the details, not from the skill's well, so their y
        // is the well's 280 plus 10 and plus 4. They have to move with the well.
        details.Caption("Lv").At(Anchor.TopRight, 52, 290, 28, 24);
        details.m_skillLevel = details.Figure("").At(Anchor.TopRight, 16, 284, 36, 32);

        var animation = frame.Opens();
        // The button and the back key share one handler, so both ways out close the popup alike.
        frame.Buttons.Button("BtnClose", "Close", Tone.Plain).OnClick(animation.CloseAnimation);
        information.OnBackKey(animation.CloseAnimation);
        return information.Entity;
    }
}
