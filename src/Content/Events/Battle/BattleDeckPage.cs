using Solvaren.Content.Kit;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>The unit that fights, with its five idols standing on the stage behind it.</summary>
internal static class BattleDeckPage
{
    private const float MemberWidth = 200;
    private const float MetresPerUnit = BattleStudio.MetresPerUnit;
    private const float Spacing = 192;

    /// <summary>Where each place of the unit stands, from the left: the leader's first, in the middle.</summary>
    private static readonly int[] s_places = [2, 1, 3, 0, 4];

    // The names follow the order of the unit's display, each under the mark of her place.
    private static readonly int[] s_nameOrder = [4, 2, 1, 3, 5];

    public static Entity Build()
    {
        var root = Placement.Piece("UIEventBattleSelectDeck", 0, 0).Fill();
        var page = root.Add<UIEventQZBattleSelectDeck>();
        root.ScreenTitle("Choose your unit", Icons.People, Tone.Sky);
        // The song and its tags stand in one row above the idols' heads; the boost, under the title of the page, stays
        // above the first idol's hair.
        float top = BattleSelectRecipe.TopOf;
        page.m_musicTitle = root.Heading("", TypeSize.Button).Verbatim().Outlined().At(Anchor.TopLeft, 376, top, 236, 32);
        page.m_difficulty = BattleSelectRecipe.Difficulty(root, 620, top);
        page.m_attributeBadge = BattleSelectRecipe.Attributes(root, 756, top);
        page.m_revengeBadge = root.Badge("Revenge boost!", Tone.Rose, 168, 32)
            .At(Anchor.TopLeft, Metrics.Margin, top + 40).Plate.Entity;

        var names = root.Group("Members").AcrossBottom(184, 52);
        page.m_actorName = names;
        for (int place = 0; place < s_nameOrder.Length; place++)
        {
            float x = (s_places[s_nameOrder[place] - 1] - 2) * Spacing;
            var member = names.Glass($"Member{place}").At(Anchor.Top, x, 0, MemberWidth - 12, 52).Add<ActorEquipSetter>();
            member.m_cardIcon = [member.CardIcon(Anchor.Left, 4, 0, 44)];
            member.m_actorNameText = member.LabelOn(Tone.Night, "", TypeSize.Small).Fill(52, 0, 6, 0);
        }

        page.m_badgeLeader = names.Badge("Leader", Tone.Gold, 88, 26).At(Anchor.Top, 0, -24).Plate.Entity;
        page.m_slide = page.Add<SlideAnimation>();
        page.m_slide.m_objList = [names];
        page.m_slide.m_OnChangeMove.Bind(page.SwitchViewData);
        Totals(page, root);
        var arrows = root.Group("DeckChange");
        arrows.IconButton("BtnPrevDeck", Icons.Left, Tone.Sky).At(Anchor.Left, Metrics.Margin, -40)
            .OnClick(page.ChangeDeck, -1);
        arrows.IconButton("BtnNextDeck", Icons.Right, Tone.Sky).At(Anchor.Right, Metrics.Margin, -40)
            .OnClick(page.ChangeDeck, 1);

        var tools = root.Group("Tools").At(Anchor.TopRight, Metrics.Margin, Metrics.HeaderHeight + 4, 200, Metrics.Touch)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        var boosts = tools.IconButton("BtnBoosts", Icons.Sparkle, Tone.Violet);
        boosts.OnClick(boosts.PopupLoader("Skill boosts", UnitPopups.Boosts()).OnActive);
        page.m_skillBoostBtn = boosts.Entity;
        tools.IconButton("BtnEdit", Icons.Pencil, Tone.Mint).Needs(SceneNames.Deck).OnClick(page.MoveToDeckEdit);

        page.m_deckAlert = root.Ribbon("Every place needs an idol and a card", Tone.Alert, 560).Plate.Entity;
        page.m_nextBtn = root.PrimaryButton("BtnNext", "Choose a rival", Icons.Right).OnClick(page.OnNextBtn);
        BattleSelectRecipe.BackButton(root, page.OnBackBtn);
        return root.Entity;
    }

    /// <summary>The stage behind the page: a camera on five marks, and the picture that it films.</summary>
    public static Entity Stage()
    {
        var root = Placement.Piece("UIEventBattleSelectDeckBG", 0, 0).Fill();
        root.Picture(Backdrop.Lilac.Art, "Backdrop").Fill();
        root.Picture(Lights.Glow, "Glow").At(Anchor.Centre, 0, 40, 900, 520).Tinted(Palette.White.Alpha(0.35f));
        // The film keeps the reference screen's shape, so that each idol stands over her plate in every window's shape.
        var film = root.Group("Film").At(Anchor.Top, 0, 0, Metrics.ScreenWidth, Metrics.ScreenHeight).Hidden();
        var stage = BattleStudio.Build<UIEventQZBattleSelectDeckBG>(
            root, film, new Vector3(100, 0, 0), s_places.Select(place => $"Mark{place}"));
        stage.m_film = film.Entity;
        stage.m_actorCamera.Transform.LocalPosition += new Vector3(0, 1.04f, 0);
        foreach ((Transform mark, int place) in stage.m_locator.Zip(s_places))
        {
            mark.LocalPosition = new Vector3((2 - place) * Spacing * MetresPerUnit, 0, -0.05f * Math.Abs(place - 2));
        }

        return root.Entity;
    }

    private static void Totals(UIEventQZBattleSelectDeck page, Component root)
    {
        var panel = root.Panel("Totals").At(Anchor.BottomLeft, 200, Metrics.Margin, 640, 112);
        page.m_statusPanel = panel.Entity;
        var totals = page.m_deckSetter = panel.Add<DeckStatusSetter>();
        totals.m_deckName = panel.Caption("").Verbatim().At(Anchor.TopLeft, 24, 8, 240, 24);
        page.m_idolPower = panel.Label("", TypeSize.Heading).Heavy().At(Anchor.TopLeft, 24, 32, 280, 40);
        totals.m_vocal = panel.Stat("Vocal", 312, 8, 100).Tinted(Tone.Rose.Deep);
        totals.m_dance = panel.Stat("Dance", 416, 8, 100).Tinted(Tone.Sky.Deep);
        totals.m_power = panel.Stat("Power", 520, 8, 100).Tinted(Tone.Gold.Deep);
        page.m_vocalArrowUp = panel.Icon(Icons.Up, Palette.Mint, 20).At(Anchor.TopLeft, 290, 10).Entity;
        page.m_vocalArrowDown = panel.Icon(Icons.Down, Palette.Alert, 20).At(Anchor.TopLeft, 290, 10).Entity;
        page.m_danceArrowUp = panel.Icon(Icons.Up, Palette.Mint, 20).At(Anchor.TopLeft, 394, 10).Entity;
        page.m_danceArrowDown = panel.Icon(Icons.Down, Palette.Alert, 20).At(Anchor.TopLeft, 394, 10).Entity;
        page.m_powerArrowUp = panel.Icon(Icons.Up, Palette.Mint, 20).At(Anchor.TopLeft, 498, 10).Entity;
        page.m_powerArrowDown = panel.Icon(Icons.Down, Palette.Alert, 20).At(Anchor.TopLeft, 498, 10).Entity;

        panel.Icon(Icons.Bolt, Palette.Sky, 22).At(Anchor.BottomLeft, 24, 10);
        page.m_techPoint = panel.Label("", TypeSize.Small).At(Anchor.BottomLeft, 52, 6, 160, 28);
        // Labelled apart, so that the none the page shows when no date applies still says what it stands for.
        panel.Caption("Expiry").At(Anchor.BottomLeft, 216, 6, 112, 28);
        page.m_saveDate = panel.Caption("").At(Anchor.BottomLeft, 328, 6, 288, 28);
        page.Add<ElapseTimeString>().m_timeString = page.m_saveDate;
    }
}
