using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>
/// The scene "EventBattleSelect" and its four pages: a song of the event, the unit that fights it, a rival producer,
/// and the two sides face to face.
/// </summary>
internal sealed class BattleSelectRecipe : Recipe
{
    private const string Bundle = "event_battle";
    private const float Top = Metrics.HeaderHeight + Metrics.Padding;

    private static readonly (string Name, Tone Tone)[] s_difficulties =
        [("EASY", Tone.Mint), ("NORMAL", Tone.Sky), ("HARD", Tone.Gold), ("EXTREME", Tone.Alert)];

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.EventBattleSelect);
        root.Add<SceneRoot>();
        var screen = Canvases.Screen("Screen", Backdrop.Night, root.Transform);
        screen.Group("Pages").Fill().Add<EventQZBattleSelectSeq>();
        screen.AddHeader();
        output.Scene(SceneNames.EventBattleSelect, root);

        output.Bundle(Bundle, EventQZBattleSelectSeq.kMusicPage, BattleSongPage.Build());
        output.Bundle(Bundle, EventQZBattleSelectSeq.kDeckPage, BattleDeckPage.Build());
        output.Bundle(Bundle, EventQZBattleSelectSeq.kDeckBGPage, BattleDeckPage.Stage());
        output.Bundle(Bundle, EventQZBattleSelectSeq.kEnemyPage, BattleRivalPage.Build());
        output.Bundle(Bundle, EventQZBattleSelectSeq.kConfirmPage, BattleConfirmPage.Build());
    }

    /// <summary>A page of the selection: the night's backdrop over the whole screen, and its title.</summary>
    internal static RectTransform Page(string name, string title, Icon icon, Tone tone)
    {
        var page = Placement.Piece(name, 0, 0).Fill();
        page.Picture(Backdrop.Night.Art, "Backdrop").Fill().Solid();
        page.ScreenTitle(title, icon, tone);
        return page;
    }

    /// <summary>The marks of the difficulties, from EASY on.</summary>
    internal static BtnLabelChanger Difficulty(Component parent, float x, float y, int first = 0)
    {
        var group = parent.Group("Difficulty").At(Anchor.TopLeft, x, y, 128, 32);
        return group.OneOf(s_difficulties.Skip(first).Select(each => group.Badge(each.Name, each.Tone, 128, 32).Plate));
    }

    /// <summary>
    /// The marks of the battles' difficulties, NORMAL to EXTREME: first plain, then as they stand on the chosen song,
    /// a glossy pill with a star that reaches a little past the plain one.
    /// </summary>
    internal static BtnLabelChanger JacketDifficulty(Component parent, float x, float y)
    {
        var group = parent.Group("Difficulty").At(Anchor.TopLeft, x, y, 128, 32);
        var battles = s_difficulties[1..];
        Image Chosen(string name, Tone tone)
        {
            var pill = group.Picture(Surfaces.Button(tone, 40), "Chosen").At(Anchor.Left, -4, 0, 148, 40);
            pill.Icon(Icons.Star, Palette.White, 22).At(Anchor.Left, 10, 0);
            pill.LabelOn(tone, name, 22).Fill(32, 0, 8, 2);
            return pill;
        }

        return group.OneOf(
        [
            .. battles.Select(each => group.Badge(each.Name, each.Tone, 128, 32).Plate),
            .. battles.Select(each => Chosen(each.Name, each.Tone)),
        ]);
    }

    /// <summary>The badges of the song's strongest attribute: vocal, dance, power.</summary>
    internal static Entity[] Attributes(Component parent, float x, float y)
    {
        var group = parent.Group("Attribute").At(Anchor.TopLeft, x, y, 96, 32);
        return
        [
            group.Badge("Vocal", Tone.Rose, 96, 32).Plate.Entity,
            group.Badge("Dance", Tone.Sky, 96, 32).Plate.Entity,
            group.Badge("Power", Tone.Gold, 96, 32).Plate.Entity,
        ];
    }

    internal static void BackButton(Component page, Action back) =>
        page.Button("BtnBack", "Back", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 160, Metrics.ButtonHeight)
            .OnClick(back).OnBackKey(back);

    internal static float TopOf => Top;

    /// <summary>The button beside a stamina gauge that opens the list of items that restore battle stamina.</summary>
    internal static ButtonEx RecoverButton(EventQZBattleStaminaGauge gauge)
    {
        gauge.m_recoverPopup = gauge.RecoveryLoader();
        return gauge.IconButton("BtnRecoverStamina", Icons.Plus, Tone.Sky).OnClick(gauge.PopupStaminaRecover);
    }
}
