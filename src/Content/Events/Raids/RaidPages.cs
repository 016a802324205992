/*
 * Builds the raid's frame, top page, encore window and mission burst as trees of entities. A page
 * method opens a canvas through RaidRecipe.Page, adds the game component for that page, stores the
 * parts in the component's fields and returns the canvas entity, which RaidRecipe.Make writes to
 * the raid's bundle. Stamina differs: it returns a loader that holds a body of its own, and both
 * Root and Continue place one. Changing texts start empty and some parts share one place, so what
 * shows is settled later through those fields.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Ui;
using Solvaren.Game.Events;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Events.Raids;

/// <summary>The frame behind the raid pages, its stamina display, the top page's buttons, the encore panel and the burst.</summary>
internal static class RaidPages
{
    /// <summary>The pages' own windows begin this far below the top of the pages, under the stamina's strip.</summary>
    public const float StripHeight = 80;

    /// <summary>
    /// Sizes the count's plate and also shifts the stamina to the left of it in Root, so a wider
    /// plate pushes the stamina along instead of running into it.
    /// </summary>
    private const float SuccessWidth = 136;

    public static Entity Root()
    {
        // One above the Screen + 1 that Page gives by default, so the strip draws over the pages
        // it frames.
        var canvas = RaidRecipe.Page("UIEventRaidRoot", SortOrder.Screen + 2);
        var root = canvas.Add<UIRaidRoot>();
        // One strip above the pages' windows, at the right: the stamina with its recovery button, then the count.
        root.m_staminaLoader = Stamina(canvas)
            .At(Anchor.TopRight, Metrics.Margin + SuccessWidth + Metrics.Gap + 48, RaidRecipe.PageTop + 4);
        // 12 and 56 put the plate's middle 40 below the page top, level with the stamina's, from 4
        // and 72. They end at 68 and 76, inside the 80 of StripHeight.
        var success = canvas.Glass("Success").At(Anchor.TopRight, Metrics.Margin, RaidRecipe.PageTop + 12, SuccessWidth, 56);
        success.Emblem(Icons.Crown, Tone.Gold, 40).At(Anchor.Left, 8, 0);
        root.m_textSuccess = success.Heading("", TypeSize.Body).Outlined().Fill(56, 0, 8, 0);
        // The whole plate is handed over, so the crown and the number show or hide together.
        root.m_success = success.Entity;
        return canvas.Entity;
    }

    /// <summary>A loader of the stamina display: three pips, the number and the time to the next point.</summary>
    public static PrefabLoader Stamina(Component parent)
    {
        // The loader takes the same 300 by 72 as the body below, so the place reserved on a page
        // fits what is loaded into it.
        var loader = parent.Group("StaminaLoader").Size(300, 72).Add<PrefabLoader>();
        var body = Placement.Piece("UIEventRaidStamina", 300, 72);
        var stamina = body.Add<UIRaidStamina>();
        body.Glass("Plate").Fill();
        body.Icon(Icons.Bolt, Palette.Gold, 32).At(Anchor.Left, 12, -8);
        stamina.m_on =
        [
            .. Enumerable.Range(0, 3).Select(i =>
            {
                // The plain pip goes in first and the gold one exactly over it, at 56, 96 and 136
                // from the left. Only the gold ones enter m_on, so hiding one uncovers the plain
                // pip beneath.
                body.Picture(Surfaces.Badge(Tone.Plain, 24), $"PipOff{i}").At(Anchor.Left, 56 + i * 40, -8, 32, 24);
                return body.Picture(Surfaces.Badge(Tone.Gold, 24), $"Pip{i}").At(Anchor.Left, 56 + i * 40, -8, 32, 24).Entity;
            }),
        ];
        stamina.m_textPoint = body.Figure("", TypeSize.Body).Outlined().At(Anchor.Right, 60, -8, 48, 32);
        // Lies exactly on m_textPoint and differs only in its gold tint, so the two would
        // overprint if both showed a number.
        stamina.m_textPointOver = body.Figure("", TypeSize.Body).Tinted(Palette.Gold).Outlined().At(Anchor.Right, 60, -8, 48, 32);
        body.Caption("/").Outlined().Centred().At(Anchor.Right, 44, -8, 16, 32);
        stamina.m_textPointMax = body.Figure("", TypeSize.Body).Aligned(Alignment.MiddleLeft).Outlined().At(Anchor.Right, 8, -8, 40, 32);
        stamina.m_textTime = body.Caption("").Outlined().At(Anchor.BottomLeft, 56, 4, 160, 24);
        // Starts where the time ends: the time spans 56 to 216, and a 72 wide badge 12 from the
        // right of 300 spans 216 to 288.
        stamina.m_max = body.Badge("FULL", Tone.Mint, 72, 24).Plate.At(Anchor.BottomRight, 12, 4).Entity;
        var items = body.RecoveryLoader();
        // The negative inset hangs the button outside the plate, from 8 to 48 past its right edge.
        // Root adds the same 48 to the stamina's offset to keep that room free, so change both
        // together.
        body.IconButton("BtnRecover", Icons.Plus, Tone.Rose, 40).At(Anchor.Right, -48, -8)
            .Clicked.Bind(stamina.PopupStaminaRecover, items);
        // The body has no parent of its own. The loader holds it as the prefab, and its own
        // transform as the place for it.
        loader.m_prefab = body.Entity;
        loader.m_locator = loader.Transform;
        return loader;
    }

    public static Entity TopPage()
    {
        var canvas = RaidRecipe.Page("UIEventRaidPageTop");
        var page = canvas.Add<UIRaidPageTop>();
        // Tall enough for two buttons with a gap of 16: joining on top, the player's own fes
        // below.
        var bar = canvas.Group("Buttons").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 520, Metrics.ButtonHeight * 2 + 16);
        page.m_buttonEntry = bar.Button("BtnEntry", "Join a fes", Tone.Sky, Icons.People)
            .At(Anchor.TopRight, 0, 0, 252, Metrics.ButtonHeight);
        // A child of the bar, added after the button, so that it lies over the button's corner and
        // overhangs it by 12.
        page.m_newIcon = bar.Badge("NEW", Tone.Alert, 64, 28).Plate.At(Anchor.TopRight, -12, -12).Pulsing().Entity;
        page.m_buttonCreate = bar.PrimaryButton("BtnCreate", "Open a fes", Icons.Star)
            .At(Anchor.BottomRight, 0, 0, 252, Metrics.ButtonHeight);
        // BtnCreate, BtnOpen and BtnEnd have the same place and size, so only one of them can be
        // seen and pressed at a time.
        page.m_buttonOpen = bar.PrimaryButton("BtnOpen", "My fes", Icons.Star)
            .At(Anchor.BottomRight, 0, 0, 252, Metrics.ButtonHeight);
        page.m_buttonEnd = bar.Button("BtnEnd", "Collect my fes", Tone.Gold, Icons.Gift)
            .At(Anchor.BottomRight, 0, 0, 252, Metrics.ButtonHeight);
        return canvas.Entity;
    }

    /// <summary>After an attack that did not clear the fes: again, again at triple, or back to the list.</summary>
    public static Entity Continue()
    {
        var canvas = RaidRecipe.Page("UIEventRaidContinue", SortOrder.Overlay);
        canvas.Add<Overlay>().Kind = OverlayKind.Popup;
        var panel = canvas.Add<UIRaidContinue>();
        canvas.Veil("Dim").Fill();
        var window = canvas.Panel("Window").At(Anchor.Centre, 0, 0, 640, 360);
        window.Opens(Entrance.Pop);
        window.Picture(Surfaces.TitleBand(Tone.Violet), "Band").AcrossTop(0, Metrics.PopupTitleHeight)
            .LabelOn(Tone.Violet, "Encore?", TypeSize.Heading).Fill(24, 0, 24, 3);
        window.Caption("The fes goes on. Attack again, or open it to the other producers.").Centred().AcrossTop(80, 32, 24);
        // Begins 12 below the caption, which ends at 112. Centred, its 300 leaves 170 of the
        // window at each side, enough for the recovery button's overhang of 48.
        panel.m_staminaLoader = Stamina(window).At(Anchor.Top, 0, 124);
        panel.m_buttonAttack = window.PrimaryButton("BtnAttack", "Attack ×1", Icons.Bolt)
            .At(Anchor.BottomRight, Metrics.Padding, Metrics.Padding, 200, Metrics.ButtonHeight);
        panel.m_buttonAttackSp = window.Button("BtnAttackSp", "Special ×3", Tone.Gold, Icons.Bolt)
            .At(Anchor.Bottom, 0, Metrics.Padding, 200, Metrics.ButtonHeight);
        // It opens the player's own fes to the others on the way back to the list.
        panel.m_buttonTop = window.Button("BtnTop", "Open to all", Tone.Sky, Icons.People)
            .At(Anchor.BottomLeft, Metrics.Padding, Metrics.Padding, 200, Metrics.ButtonHeight);
        return canvas.Entity;
    }

    /// <summary>The burst of sparks that greets an achieved mission.</summary>
    public static Entity Effect()
    {
        var canvas = RaidRecipe.Page("UIEventRaidEffect", SortOrder.Popup + 10);
        var layer = canvas.Add<UIRaidEffect>();
        // Starts hidden and holds both the rays and the sparks, so switching this one entity
        // through m_success shows the whole burst.
        var burst = canvas.Group("Success").Fill().Hidden();
        burst.Picture(Lights.Burst, "Rays").Tinted(Palette.Gold.Alpha(0.6f)).At(Anchor.Centre, 0, 0, 640, 640).Spinning(10);
        var sparks = burst.Group("Sparks").At(Anchor.Centre).Add<ParticleEmitter>();
        RaidEffects.Sparks(sparks, Palette.Gold);
        layer.m_success = burst.Entity;
        return canvas.Entity;
    }
}
