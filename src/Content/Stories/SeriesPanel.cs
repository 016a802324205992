/*
 * Builds the hidden page that lists an idol's stories and hands its parts to a
 * UITalkSeveralStoryList. Make sets her picture on the left and a card on the right, and stores in
 * the component's fields the parts that it must reach later. Texts are created empty, to be filled
 * through those fields. Row builds the one entry that serves as the template, inside the same
 * column that becomes the scroll root.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Stories;

/// <summary>The page of an idol's series: her picture, and the list of her stories, the one just read marked.</summary>
internal static class SeriesPanel
{
    private const float RowHeight = 88;

    public static UITalkSeveralStoryList Make(Component window)
    {
        var panel = window.Group("SeriesList").Fill().Hidden().Add<UITalkSeveralStoryList>();
        panel.Picture(Lights.Burst).Tinted(Palette.Sky.Alpha(0.25f)).At(Anchor.Centre, -260, 16, 900, 900).Spinning(50);
        panel.m_idol = panel.Slot("Idol").Fitted().At(Anchor.BottomLeft, 24, -40, 400, 600);
        panel.Ribbon("Her stories", Tone.Sky, 420).Plate.At(Anchor.Top, 180, 40, 420, 64);

        var card = panel.Panel("Card").At(Anchor.Right, Metrics.Margin + 24, 24, 620, 480);
        panel.m_idolIcon = card.Slot("Head").Fitted().At(Anchor.TopLeft, 20, 16, 64, 64);
        panel.m_idolInfo = card.Heading("").At(Anchor.TopLeft, 96, 20, 360, 40);
        panel.m_progress = card.Label("", TypeSize.Body).Bold().Tinted(Palette.Sky).Aligned(Alignment.MiddleRight)
            .At(Anchor.TopRight, 24, 24, 160, 32);
        // The insets keep the list clear of the card's fixed parts: the head ends at 16 + 64 = 80,
        // above 92, and the button takes 16 + 56 = 72 of the 88 below. That leaves 480 - 92 - 88 =
        // 300 for rows.
        panel.m_scrollRect = card.ScrollArea("Stories").Fill(16, 92, 16, 88);
        var rows = panel.m_scrollRect.Content!.Column(Metrics.Gap, Alignment.UpperLeft);
        rows.Entity.Require<ColumnLayout>().With(layout => (layout.ControlWidth, layout.ExpandWidth) = (true, true));
        panel.m_scrollRoot = rows.RectTransform;
        panel.m_prefabItem = Row(rows);
        panel.m_closeButton = card.Button("BtnSeriesClose", "OK", Tone.Sky, Icons.Check)
            .At(Anchor.Bottom, 0, 16, 200, 56);
        return panel;
    }

    private static UITalkSeveralStoryItem Row(Component rows)
    {
        // The width can stay 0 because the column controls and expands the width of its rows.
        var row = rows.Card("Story").Size(0, RowHeight).Add<UITalkSeveralStoryItem>();
        row.m_circleNow = row.Emblem(Icons.Star, Tone.Gold, 44).At(Anchor.Left, 16, 0).Pulsing().Entity;
        row.m_circleOld = row.Emblem(Icons.Check, Tone.Mint, 40).At(Anchor.Left, 18, 0).Entity;
        row.m_titleNo = row.Label("", TypeSize.Small).Bold().Tinted(Palette.Sky).At(Anchor.TopLeft, 76, 10, 360, 28);
        row.m_title = row.Label("", TypeSize.Body).Bold().At(Anchor.TopLeft, 76, 40, 360, 36);
        var reward = row.Group("Reward").At(Anchor.Right, 16, 0, 64, 64);
        row.m_reward = reward.RewardIcon(Anchor.Centre, 0, 0, 64);
        row.m_recive = reward.Badge("Got", Tone.Mint, 56, 24).Plate.At(Anchor.Bottom, 0, -6).Entity;

        // Built after the story's own parts so that it lies over them, with its texts at the same
        // left edge of 76.
        var cover = row.Block("Cover", Palette.Night.Alpha(0.72f), 12).Fill();
        cover.Icon(Icons.Lock, Palette.Gold, 28).At(Anchor.Left, 24, 0);
        row.m_titleLock = cover.Label("", TypeSize.Body).Bold().Tinted(Palette.White)
            .At(Anchor.TopLeft, 76, 10, 440, 32);
        row.m_info = cover.Label("", TypeSize.Small).Tinted(Palette.Mist).At(Anchor.TopLeft, 76, 46, 440, 28);
        row.m_unlocked = cover.Entity;
        return row;
    }
}
