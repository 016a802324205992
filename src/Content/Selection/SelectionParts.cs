using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Selection;

/// <summary>What the pages of the selection, and the screens of a live, have in common.</summary>
public static class SelectionParts
{
    public const float Top = Metrics.HeaderHeight + Metrics.Padding;

    public static (string Name, Tone Tone)[] Difficulties { get; } =
        [("EASY", Tone.Mint), ("NORMAL", Tone.Sky), ("HARD", Tone.Gold), ("EXTREME", Tone.Alert)];

    /// <summary>A page that covers those below it with the song's backdrop.</summary>
    public static T Page<T>(string name)
        where T : SelectionPage, new()
    {
        var page = Placement.Piece(name, Metrics.ScreenWidth, Metrics.ScreenHeight).Add<T>();
        page.m_pageBG = page.Picture(Backdrop.Night.Art, "Backdrop").Fill().Solid();
        page.Add<Overlay>().Kind = OverlayKind.Page;
        return page;
    }

    /// <param name="depth">How many pages lie below; the back key goes to the deepest.</param>
    public static void BackButton(this SelectionPage page, int depth) =>
        page.Button("BtnBack", "Back", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 160, Metrics.ButtonHeight)
            .OnClick(page.Back).OnBackKey(page.Back).sortingOrder = SortOrder.Header + depth;

    /// <summary>Shows one of the parts at a time.</summary>
    public static BtnLabelChanger OneOf(this Component holder, params IEnumerable<Component> parts)
    {
        var changer = holder.Add<BtnLabelChanger>();
        changer.m_labelList = [.. parts.Select(part => part.Entity)];
        return changer;
    }

    /// <summary>Gives a button several captions, of which the game chooses one.</summary>
    public static BtnLabelChanger Captions(this ButtonEx button, Tone tone, params string[] texts)
    {
        Transform content = button.Caption().Hidden().Transform.Parent!;
        return button.OneOf(texts.Select(text => content.LabelOn(tone, text, button.Caption().FontSize)));
    }

    public static MusicRateBadge RateBadge(this Component parent)
    {
        var badge = parent.Group("RateBadge").Size(88, 28).Add<MusicRateBadge>();
        badge.m_ApImage = badge.Badge("Vocal", Tone.Rose, 88).Plate.Hidden().Entity;
        badge.m_ChImage = badge.Badge("Dance", Tone.Sky, 88).Plate.Hidden().Entity;
        badge.m_VoImage = badge.Badge("Power", Tone.Gold, 88).Plate.Hidden().Entity;
        return badge;
    }

    /// <summary>The mark of a song played in front of its stage show.</summary>
    public static Image StageShowBadge(this Component parent) => parent.Badge("Stage show", Tone.Mint, 112).Plate;

    /// <summary>The mark of a song that has no stage show.</summary>
    public static Image FlatStageBadge(this Component parent) => parent.Badge("2D only", Tone.Night, 96).Plate;
}
