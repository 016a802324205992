/*
 * Builds the bodies of the result screens' popups. Each body method starts from Popups.Body, adds
 * the game component that runs the popup, stores the widgets in that component's fields and
 * returns the entity, which the caller wraps in a popup loader, as RewardScreen does. Texts that
 * depend on the live start empty, and repeated rows are made once as hidden templates, handed over
 * together with the parent that is to hold the rows.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Missions;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Results;

/// <summary>The bodies of the popups that the result screens open.</summary>
internal static class ResultPopups
{
    /// <summary>
    /// Puts the clock on the caption's own entity and gives it that caption to write to. The caller
    /// gets the clock, can place it like any widget, and reaches the text through m_timeString.
    /// </summary>
    public static ElapseTimeString LastLogin(this Component parent)
    {
        TextLabel label = parent.Caption("");
        return label.Add<ElapseTimeString>().With(clock => clock.m_timeString = label);
    }

    public static Entity ScoreDetail()
    {
        const float rowWidth = 752;
        // The width is the sum of the two parts: 248 for the played column, 752 for the table and
        // 16 between them.
        var detail = Popups.Body("ScoreDetail", 1016, 408).Add<PopupResultScoreDetail>();
        var played = detail.Well("Played").DownLeft(0, 248);
        played.Caption("As you played, before skills").Centred().AcrossTop(12, 28, 8);
        // The figures go in the order of ResultParts.Judgements, from PERFECT at index 0 to MISS
        // at index 4, so reordering that list changes what each index means here.
        detail.m_judgeList =
        [
            .. ResultParts.Judgements.Select((judgement, index) =>
            {
                // Lines are 46 apart from 48 down; the fifth runs from 232 to 272, clear of the
                // rule at 286.
                var line = played.Group(judgement.Name).AcrossTop(48 + index * 46, 40, 12);
                line.Label(judgement.Name).Heavy().Tinted(judgement.Tone.Deep).Fill(6, 0, 80, 0);
                return line.Figure().Fill(140, 0, 8, 0);
            }),
        ];
        played.Rule(286);
        played.Heading("Max combo", TypeSize.Body).At(Anchor.TopLeft, 18, 300, 140, 40);
        detail.m_combo = played.Figure().At(Anchor.TopRight, 20, 300, 72, 40);
        detail.m_fullComboMark = played.Badge("FULL COMBO!", Tone.Gold, 200, 36).At(Anchor.Bottom, 0, 18).Plate.Entity;

        var table = detail.Group("Table").DownRight(0, rowWidth);
        var rows = table.Group("Rows").Fill(0, 36, 0, 0).Column(4);
        // A hidden template, handed to the popup with its parent at the end of the method.
        var row = rows.Block("Row", Palette.Mist, 10).Size(rowWidth, 58).Hidden().Add<ActorScoreDetailIcon>();
        // Counts the Column calls, whose order is the order on screen. The six columns start at
        // 96, 204, 312, 420, 528 and 636, and the last ends at 736, inside the 752 wide row.
        int column = 0;
        TextLabel Column(string heading)
        {
            float x = 96 + 108 * column++;
            table.Caption(heading).Aligned(Alignment.MiddleRight).At(Anchor.TopLeft, x, 2, 100, 28);
            // The heading belongs to the table and the figure to the row template. They line up
            // because the rows start at the table's left edge, so one x serves both.
            return row.Figure("", TypeSize.Body).At(Anchor.Left, x, 0, 100, 40);
        }

        row.m_cardIcon = row.CardIcon(Anchor.Left, 2, 0, 56);
        row.m_mvp = row.Emblem(Icons.Crown, Tone.Gold, 36).At(Anchor.Left, 62).Entity;
        row.m_TextTotalScoreNum = Column("Total").Tinted(Palette.Rose);
        row.m_ScoreNumText = Column("Notes");
        row.m_LoveBonusCountNumText = Column("Trust");
        row.m_SkillScoreNumText = Column("Skills");
        row.m_SkillCountNumText = Column("Skill uses").With(count => count.Weight = FontWeight.Regular);
        row.m_BoostCountNumText = Column("Boosts").With(count => count.Weight = FontWeight.Regular);
        (detail.m_ActorScoreDetailIcon, detail.m_ActorScoreDetailIconParent) = (row, rows);
        return detail.Entity;
    }

    public static Entity Guest()
    {
        var guest = Popups.Body("Guest", CardIcons.DetailsWidth, 488).Add<PopupResultFriend>();
        guest.m_GuestName = guest.Heading("").Verbatim().At(Anchor.TopLeft, 0, 0, 480, 40);
        guest.m_FriendIcon = guest.FriendIcon().At(Anchor.TopRight, 104, 6);
        guest.Caption("Lv").At(Anchor.TopRight, 60, 10, 28, 26);
        guest.m_LvNum = guest.Figure("", TypeSize.Heading).At(Anchor.TopRight, 0, 0, 60, 40);
        guest.m_GuesProductionName = guest.Caption("").Verbatim().At(Anchor.TopLeft, 0, 38, 480, 26);
        guest.m_LastLoginNum = guest.LastLogin().At(Anchor.TopRight, 0, 38, 200, 26);
        // LastLogin has just set m_timeString, which is why the null check can be waived.
        guest.m_LastLoginNum.m_timeString!.Aligned(Alignment.MiddleRight);
        guest.m_CommentName = guest.Label("").Verbatim().AcrossTop(66, 32);
        guest.Rule(104, 0);
        guest.m_leaderCard = guest.Group("Leader").AcrossTop(118, CardIcons.DetailsHeight).CardDetails();
        // The skill block is found as the parent of the skill's name, so this has to come after
        // CardDetails has built the card, and it breaks if that label is moved to another parent.
        guest.m_SkillObject = guest.m_leaderCard.m_skillName!.Transform.Parent!.Entity;

        // Both warnings take the same place beside the buttons, so they are legible only one at a
        // time.
        Entity Warning(string text) =>
            guest.Caption(text).Tinted(Palette.Alert).At(Anchor.BottomLeft, 0, 4, 232, 56).Entity;
        guest.m_followerOverLock = Warning("This player has all the followers allowed.");
        guest.m_followOverLock = Warning("You cannot follow any more players.");
        guest.m_BtnFriendFollow = guest.Button("BtnFriendFollow", "Follow", Tone.Rose, Icons.Plus)
            .At(Anchor.BottomRight).OnClick(guest.OnFollowBtn);
        guest.Button("BtnEnd", "Close", Tone.Plain).At(Anchor.BottomRight, 240).OnClick(guest.SetEnd)
            .OnBackKey(guest.SetEnd).sortingOrder = SortOrder.Popup + 1;
        // The OK of the follow popup runs SetEnd, the method behind Close and the back key, so
        // answering it leaves the guest's card the same way.
        guest.m_CommonPopupLoader = guest.PopupLoader("Follow").Then(guest.SetEnd);
        return guest.Entity;
    }

    public static Entity LevelUp()
    {
        var popup = Popups.Body("LevelUp", 560, 296).Add<PopupPLvUp>();
        // Builds a "before, arrow, after" group around x, with all its measures in multiples of
        // the text size, so that the large level and the small lines share one layout.
        PopupPLvUp.Change Change(Component row, float size, float x)
        {
            // Each number's box is 3 sizes wide and centred 2 sizes from x, so it covers 0.5 to
            // 3.5 sizes on its side. The arrow reaches only 0.4 sizes, so they do not touch.
            TextLabel At(float offset) =>
                row.Label("", size).Heavy().Centred().At(Anchor.Centre, x + offset * size, 0, 3 * size, 1.4f * size);

            row.Icon(Icons.Right, Palette.SoftInk, size * 0.8f).At(Anchor.Centre, x);
            // The rose afterUp lies exactly over after, so one of the two is meant to be seen at a
            // time.
            return new() { before = At(-2), after = At(2), afterUp = At(2).Tinted(Palette.Rose) };
        }

        PopupPLvUp.Change Line(string caption, float y)
        {
            // The wells start at 176 and 240 and are 56 high: 8 units separate them, and the
            // second ends at 296, the height of the body.
            var row = popup.Well(caption).AcrossTop(y, 56);
            row.Emblem(Icons.Bolt, Tone.Mint, 40).At(Anchor.Left, 12);
            row.Heading(caption, TypeSize.Body).At(Anchor.Left, 60, 0, 220, 40);
            return Change(row, TypeSize.Heading, 150);
        }

        var level = popup.Group("Level").AcrossTop(0, 168);
        var star = level.Group("Star").At(Anchor.Left, 24, 0, 144, 144);
        star.Picture(Lights.Burst).Tinted(Palette.Gold.Alpha(0.7f)).Size(208).Spinning(14);
        star.Emblem(Icons.Star, Tone.Gold, 128).Pulsing().LabelOn(Tone.Gold, "Lv", TypeSize.Title).Fill(0, 8, 0, 0);
        popup.m_level = Change(level, TypeSize.Display, 90);
        popup.m_stamina = Line("Stamina", 176);
        popup.m_staminaMax = Line("Maximum stamina", 240);
        return popup.Entity;
    }

    public static Entity EventItem()
    {
        var popup = Popups.Body("EventItem", 560, 208).Add<PopupEventPointReward>();
        popup.m_RewardIconBase = popup.RewardIcon(Anchor.TopLeft, 16, 8, 112);
        popup.m_EventItemName = popup.Heading("").At(Anchor.TopLeft, 152, 8, 400, 40);
        popup.m_GetEventItemNum = popup.Label("", 48).Heavy().Tinted(Palette.Rose).At(Anchor.TopLeft, 152, 52, 200, 64);
        popup.m_GetEventItemNumBonus = popup.Caption("").At(Anchor.TopLeft, 360, 76, 192, 28);
        var total = popup.Well("Total").AcrossBottom(0, 64);
        popup.m_TotalEventIteName = total.Heading("", TypeSize.Body).At(Anchor.Left, 20, 0, 260, 40);
        popup.m_OldEventPointNum = total.Figure().At(Anchor.Right, 168, 0, 104, 40);
        total.Icon(Icons.Right, Palette.SoftInk, 24).At(Anchor.Right, 132);
        // Only the new total counts up; the old one stands still. It is aligned left so that its
        // digits begin beside the arrow, whatever their number.
        popup.m_NowEventPointNum = total.Figure().Tinted(Palette.Rose).Aligned(Alignment.MiddleLeft)
            .At(Anchor.Right, 16, 0, 104, 40).Counting();
        return popup.Entity;
    }

    /// <remarks>
    /// As wide as the song's missions, over which it also opens, so that their panel does not stand out around it.
    /// </remarks>
    public static Entity MissionRewards()
    {
        // The rows are narrower than the body by the scroll bar's room, so the bar does not cover
        // them.
        const float width = SongPopups.MissionsWidth - Lists.BarRoom;
        var popup = Popups.Body("MissionRewards", SongPopups.MissionsWidth, 400).Add<PopupMissionReceive>();
        popup.m_MissionText = popup.Caption("You have earned these rewards.").Centred().AcrossTop(0, 28);
        var rows = popup.ScrollArea("List").Fill(0, 32, 0, 0).Content!.Column(Metrics.Gap);
        popup.m_parent = rows;
        popup.m_MissionType = rows.Heading("", TypeSize.Body).Tinted(Tone.Rose.Deep).Size(width - 16, 32).Hidden();

        // The height of 0 is only a start: the row hugs its content in height, while its width
        // stays fixed.
        var row = rows.Well("Mission").Size(width, 0).Column(0).Hugging(width: false).Hidden()
            .Add<PopupMissionReceiveIcon>();
        popup.m_MissionImage = row;
        var heading = row.Group("Heading").Size(width, 40);
        row.m_nameText = heading.Heading("", TypeSize.Body).Fill(16, 4, 200, 0);
        // Both notes fill the same space at the right of the heading, as alternatives to each
        // other; the mission's name keeps 200 units clear for them.
        TextLabel Note(string text) => heading.Caption(text).Aligned(Alignment.MiddleRight).Fill(16, 4, 16, 0);
        (row.m_RewardText, row.m_RewardText2) = (Note("Received"), Note("Yours to keep"));
        // Rewards go into the row itself, so its column stacks them below the heading and the row
        // grows with each one.
        row.m_rewardParent = row.Transform;

        row.m_rewardItem = MissionPopups.RewardRow(row, width);
        return popup.Entity;
    }
}
