/*
 * Builds the page where the player chooses one of the event's songs. Build sets out three cards
 * made by Jacket, then the panel naming the chosen song, the live setup button and the next
 * button, and hands them to the page component. Each card carries its own index and passes its
 * click to its own jacket component. The page also holds the downloader for song data, with the
 * popup that it loads.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Options;
using Solvaren.Content.Selection;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events;

/// <summary>The event's three songs side by side, each with its points and the technique that it asks for.</summary>
internal static class BattleSongPage
{
    /// <summary>
    /// Jacket centres the row on index 1, so another number of songs needs a new offset there too.
    /// </summary>
    private const int Songs = 3;
    private const float CardWidth = 300, CardHeight = 372, Spacing = 340;

    public static Entity Build()
    {
        var root = BattleSelectRecipe.Page("UIEventBattleSelectMusic", "Choose a song", Icons.Note, Tone.Rose);
        var page = root.Add<UIEventQZBattleSelectMusic>();
        var row = root.Group("Jackets").At(Anchor.Top, 0, BattleSelectRecipe.TopOf + 40, Spacing * Songs, CardHeight);
        page.m_jacketList = [.. Enumerable.Range(0, Songs).Select(index => Jacket(row, index))];

        var chosen = root.Panel("Chosen").At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 560, 72);
        // This set counts from EASY, while the cards' set starts at NORMAL: HARD is the third mark
        // here but the second there.
        page.m_difficultyIcon = BattleSelectRecipe.Difficulty(chosen, 16, 20);
        page.m_musicName = chosen.Heading("", TypeSize.Heading).Verbatim().Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, 160, 12, 384, 48);

        // The 560 is the width of the "Chosen" panel, which this button stands beside; change the
        // two together.
        var setup = root.Button("BtnLivesetup", "Live setup", Tone.Violet, Icons.Gear)
            .At(Anchor.BottomLeft, Metrics.Margin + 560 + Metrics.Padding, Metrics.Margin + 8, 216, Metrics.Touch)
            .OpensLiveOptions(page.PopupMusicOption);

        // Made without a caption because it gets two, "Next" and "Download", which the page
        // switches through m_btnNext.
        var next = root.PrimaryButton("BtnNext", "").OnClick(page.Next);
        page.m_btnNext = next.Captions(Tone.Rose, "Next", "Download");
        page.m_musicDownloader = root.Add<MusicDataDownloader>();
        page.m_musicDownloader.m_downLoader =
            root.Add<PrefabLoader>().With(loader => loader.m_prefab = SongPopups.Downloading());
        // The parts that the page can hide together. The backdrop and title are not among them; a
        // new control that should vanish with the rest has to be added.
        page.m_hideUI = [row.Entity, chosen.Entity, setup.Entity, next.Entity];
        return root.Entity;
    }

    private static UIEventQZBattleSelectMusicJacket Jacket(Component row, int index)
    {
        // Offsets from the row's middle: -340, 0 and 340, which leaves 40 between cards of 300.
        float x = (index - 1) * Spacing;
        var card = row.Card($"Song{index}").At(Anchor.Top, x, 0, CardWidth, CardHeight);
        var button = card.Add<ButtonEx>();
        var jacket = card.Add<UIEventQZBattleSelectMusicJacket>();
        (jacket.m_index, jacket.m_selectedScele, jacket.m_unselectedScele) = (index, 1f, 0.85f);
        button.OnClick(jacket.OnSelect);

        // The negative margin lets the glow reach 6 past the card on each side, and the sibling
        // index of 0 draws it beneath the card's other children.
        var glow = card.Picture(Surfaces.Button(Tone.Gold), "Selected").Fill(-6).Hidden();
        glow.Transform.SiblingIndex = 0;
        jacket.m_selected = [glow.Entity];
        jacket.m_jacket = card.Slot("Jacket").At(Anchor.Top, 0, 16, 236, 236);
        jacket.m_noDawnload = card.Badge("Download", Tone.Sky, 120).At(Anchor.TopRight, 8, 8).Plate.Entity;
        // Six marks: NORMAL, HARD and EXTREME plain, then the same three as chosen, so a chosen
        // mark stands three after its plain one. HARD is 1, or 4 when chosen.
        jacket.m_difficultyBadge = BattleSelectRecipe.JacketDifficulty(card, 12, 8);
        jacket.m_attributeBadge = BattleSelectRecipe.Attributes(card, CardWidth - 108, 220);

        jacket.m_musicLevel = card.Heading("", TypeSize.Button).At(Anchor.TopLeft, 20, 262, 120, 32);
        card.Caption("Level").At(Anchor.TopLeft, 20, 292, 120, 24);
        jacket.m_eventPoint = card.Heading("", TypeSize.Button).Tinted(Tone.Gold.Deep)
            .Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 20, 262, 160, 32);
        card.Caption("song's share").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 20, 292, 160, 24);

        var technique = card.Well("Technique").AcrossBottom(12, 48, 12);
        // Two emblems in one spot, to be shown one at a time; their order is their index.
        jacket.m_techBase =
        [
            technique.Emblem(Icons.Up, Tone.Mint, 28).At(Anchor.Left, 10, 0).Entity,
            technique.Emblem(Icons.Check, Tone.Sky, 28).At(Anchor.Left, 10, 0).Entity,
        ];
        jacket.m_techPoint = technique.Label("", TypeSize.Small).At(Anchor.Left, 44, 0, 100, 40);
        technique.Caption("floor").At(Anchor.Right, 84, 0, 44, 40);
        jacket.m_sysTechPoint = technique.Label("", TypeSize.Small).Aligned(Alignment.MiddleRight)
            .At(Anchor.Right, 10, 0, 76, 40);
        return jacket;
    }
}
