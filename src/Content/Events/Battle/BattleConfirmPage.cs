/*
 * Builds the page that sets the player against the chosen rival and starts the battle. Build adds
 * the UIEventQZBattleSelectConfirm component to the page and stores in its fields the labels,
 * badges and gauge whose contents depend on the battle. Side lays out one producer's panel and
 * runs once for each of them, while Stand prepares a small studio whose camera films both leaders
 * into a picture on the page. The buttons lead to the page's StartBattle, StartSPBattle and
 * StartSkipBattle.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Options;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>Both producers face to face, their leaders standing between them, and the two ways to battle.</summary>
internal static class BattleConfirmPage
{
    private const float SideWidth = 340, SideHeight = 280;

    public static Entity Build()
    {
        var root = BattleSelectRecipe.Page("UIEventBattleSelectConfirm", "Ready to duel", Icons.Bolt, Tone.Gold);
        var page = root.Add<UIEventQZBattleSelectConfirm>();
        // The leaders' picture is made before the panels, so that it is the earlier sibling and
        // they are drawn over it.
        Stand(page, root);

        var song = root.Glass("Song").At(Anchor.Top, 0, BattleSelectRecipe.TopOf + 8, 520, 48);
        page.m_difficulty = BattleSelectRecipe.Difficulty(song, 12, 8);
        page.m_musicTitle = song.LabelOn(Tone.Night, "", TypeSize.Button).Verbatim().Fill(152, 0, 112, 0);
        page.m_attributeBadge = BattleSelectRecipe.Attributes(song, 412, 8);

        var you = Side(root, "You", Anchor.TopLeft, Tone.Rose);
        (page.m_playerName, page.m_playerProductionName, page.m_playerCommnet, page.m_playerIdolPower) = you;
        page.m_revengeBadge = root.Badge("Revenge boost!", Tone.Rose, 168, 30)
            .At(Anchor.TopLeft, Metrics.Margin + 16, BattleSelectRecipe.TopOf + 50).Plate.Entity;
        var rival = Side(root, "Rival", Anchor.TopRight, Tone.Sky);
        (page.m_enemyName, page.m_enemyProductionName, page.m_enemyComment, page.m_enemyIdolPower) = rival;
        page.m_strongBadge = root.Badge("Strong", Tone.Alert, 96, 30)
            .At(Anchor.TopRight, Metrics.Margin + 16, BattleSelectRecipe.TopOf + 50).Plate.Entity;
        // The strong badge takes 96 from Margin + 16, up to Margin + 112, so this one begins 8
        // further on and both can show at once.
        page.m_ptBonusBadge = root.Badge("Point bonus", Tone.Gold, 136, 30)
            .At(Anchor.TopRight, Metrics.Margin + 120, BattleSelectRecipe.TopOf + 50).Plate.Entity;

        var gauge = root.Panel("Stamina").At(Anchor.BottomLeft, 200, Metrics.Margin + 8, 300, 64).Add<EventQZBattleStaminaGauge>();
        gauge.Emblem(Icons.Bolt, Tone.Sky, 40).At(Anchor.Left, 12, 0);
        gauge.Caption("Battle stamina").At(Anchor.Left, 60, 0, 140, 40);
        // This figure and the golden one below lie in exactly the same place, so only one of them
        // may be visible at a time.
        gauge.m_staminaNow = gauge.Figure("", TypeSize.Heading).Aligned(Alignment.MiddleRight).At(Anchor.Right, 16, 0, 80, 40);
        gauge.m_staminaNowOver = gauge.Figure("", TypeSize.Heading).Tinted(Tone.Gold.Deep).Aligned(Alignment.MiddleRight)
            .At(Anchor.Right, 16, 0, 80, 40);
        // The negative inset pushes the button out past the panel's right edge, clear of the
        // figures.
        BattleSelectRecipe.RecoverButton(gauge).At(Anchor.Right, -64, 0);

        // The twenty minutes are plain text and do not follow the rule for refilling; a change
        // there has to be repeated here.
        page.m_staminaPopup = root.PopupLoader("Not enough battle stamina",
            "It refills by one point every twenty minutes.").Buttons(("OK", Tone.Rose));
        var sp = root.Button("BtnSpBattle", "SP battle ×3", Tone.Violet, Icons.Star)
            .At(Anchor.BottomRight, Metrics.Margin + 296, Metrics.Margin + 8, 208, Metrics.ButtonHeight)
            .Needs(SceneNames.EventBattleMain).OnClick(page.StartSPBattle);
        // Raised by 14, the badge of 26 overlaps the button by 12. The cost on it is only a
        // caption, here and on the normal battle's button; the amount spent is not set on this
        // page.
        sp.Badge("3 stamina", Tone.Gold, 104, 26).At(Anchor.TopRight, 0, -14);
        var battle = root.PrimaryButton("BtnBattle", "Battle!", Icons.Bolt).Sounding(ButtonEx.SOUNDTAP.Long)
            .Needs(SceneNames.EventBattleMain).OnClick(page.StartBattle);
        battle.Badge("1 stamina", Tone.Gold, 104, 26).At(Anchor.TopRight, 0, -14);

        // A normal battle that is decided at once and not watched.
        root.Button("BtnSkipBattle", "Skip to the result", Tone.Plain, Icons.Skip)
            .At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin + 104, 280, 48)
            .Needs(SceneNames.EventBattleMain).OnClick(page.StartSkipBattle);
        root.Button("BtnLivesetup", "Live setup", Tone.Violet, Icons.Gear)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin + 104, 224, Metrics.Touch)
            .OpensLiveOptions(page.PopupMusicOption);
        BattleSelectRecipe.BackButton(root, page.OnBackBtn);
        return root.Entity;
    }

    private static (TextLabel Name, TextLabel Production, TextLabel Comment, TextLabel Power) Side(
        Component root, string title, Anchor anchor, Tone tone)
    {
        // Offsets count inwards from the given corner, so the same numbers serve both sides in
        // mirror image. Downwards the name ends at 92, the production at 120 and the comment at
        // 208, and the power figure begins at 280 - 16 - 40 = 224.
        var side = root.Panel(title).At(anchor, Metrics.Margin, BattleSelectRecipe.TopOf + 72, SideWidth, SideHeight);
        side.Picture(Surfaces.TitleBand(tone), "Band").AcrossTop(0, 48).LabelOn(tone, title, TypeSize.Button).Fill(16, 0, 16, 3);
        var name = side.Heading("", TypeSize.Button).Verbatim().AcrossTop(60, 32, 16);
        var production = side.Caption("").Verbatim().AcrossTop(94, 26, 16);
        var comment = side.Label("", TypeSize.Small).Verbatim().Aligned(Alignment.UpperLeft).AcrossTop(128, 80, 16);
        side.Caption("Idol power").At(Anchor.BottomLeft, 16, 20, 140, 32);
        var power = side.Figure("", TypeSize.Heading).Aligned(Alignment.MiddleRight).At(Anchor.BottomRight, 16, 16, 160, 40);
        return (name, production, comment, power);
    }

    // Both leaders stand in the middle, facing each other a little, filmed into one picture.
    private static void Stand(UIEventQZBattleSelectConfirm page, Component root)
    {
        var film = root.Group("ActorImage").At(Anchor.Bottom, 0, 0, 420, 520).Hidden();
        page.m_actorImage = film.Entity;
        var studio = new Entity("Studio", root.Transform).Transform;
        // Sixty to the side of the page's origin; the deck page's stage is given 100 the other
        // way, so the two sets of idols do not share a spot.
        studio.LocalPosition = new Vector3(-60, 0, 0);
        page.m_actorCamera = IdolStudio.Camera(studio, film, 420, 520, metres: 2.3f);
        // Added to the place that IdolStudio.Camera has chosen, so this has to follow that call.
        page.m_actorCamera.Transform.LocalPosition += new Vector3(0, 0.85f, 0);
        IdolStudio.Light(studio);
        // The camera faces the idols, so positive x is the picture's left, as on the deck page,
        // where the leftmost place has the greatest x. The player's leader thus stands beside the
        // player's own panel, 0.8 from the rival's, and the opposite turns of 15 degrees mirror
        // each other.
        page.m_playerActorLocator = Mark(studio, "PlayerStand", 0.4f, 15);
        page.m_enemyActorLocator = Mark(studio, "RivalStand", -0.4f, -15);
    }

    private static Transform Mark(Transform studio, string name, float x, float turn)
    {
        var mark = new Entity(name, studio).Transform;
        mark.LocalPosition = new Vector3(x, 0, 0);
        mark.LocalEuler = new Vector3(0, turn, 0);
        return mark;
    }
}
