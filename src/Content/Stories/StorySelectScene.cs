/*
 * Builds the scene in which the player picks the next story, under a ScenarioSelectController on
 * the root. Make sets up the screen, title and caption, and gives the controller the window that
 * Window builds. Window in turn joins the sparkles, the row of cards and the hidden countdown to a
 * UITalkComuWindowSelect. Card makes the single template card, with Joy supplying its animation.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Stories;

/// <summary>The choice of whose story comes next, after a live: up to three chibi cards and a countdown.</summary>
internal sealed class StorySelectScene : Recipe
{
    private const float CardWidth = 296;
    private const float CardHeight = 404;

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.ScenarioSelect);
        root.Add<SceneRoot>();
        var controller = root.Add<ScenarioSelectController>();
        RectTransform screen = Canvases.Screen("Screen", Backdrop.Sunset, root.Transform);
        // The back key and the test button call methods of the controller, so it has to exist
        // before the screen is built.
        screen.OnBackKey(controller.OnBackEventNotice, sceneRoot: true);
        var title = screen.Picture(Surfaces.Ribbon(Tone.Rose), "Title").At(Anchor.Top, 0, Metrics.Margin, 560, 64);
        title.LabelOn(Tone.Rose, "Whose story is next?", TypeSize.Heading).Centred().Fill(24, 4, 24, 8);

        var window = Window(screen);
        screen.Caption("Tap the idol whose story you want to see.").Outlined().Centred()
            .At(Anchor.Bottom, 0, Metrics.Margin, 640, 32).Tinted(Palette.White);
        controller.m_root = window;

        // Shown only in a developer start.
        controller.m_debugButton = screen.Button("BtnTestCards", "Test cards", Tone.Plain).Size(176, 48)
            .At(Anchor.TopLeft, Metrics.Margin, Metrics.Margin).OnClick(controller.TestItems).Entity;
        output.Scene(SceneNames.ScenarioSelect, root);
    }

    /// <summary>The cards, from the one that each is copied from, with the sparkles beside them and the countdown.</summary>
    internal static UITalkComuWindowSelect Window(RectTransform screen)
    {
        var window = screen.Group("SelectWindow").Fill().Add<UITalkComuWindowSelect>();
        window.m_partsL = Sparkles(window, "PartsL", Anchor.Left).Entity;
        window.m_partsR = Sparkles(window, "PartsR", Anchor.Right).Entity;
        // Wide enough for three cards and the two gaps between them. A fourth card would need a
        // wider group, so change the factors 3 and 2 together.
        var cards = window.Group("Cards").At(Anchor.Centre, 0, 24, 3 * CardWidth + 2 * Metrics.Margin, CardHeight)
            .Row(Metrics.Margin);
        window.m_rootItem = cards.Transform;
        // The template stands in the same row that is handed over as the root of the items.
        window.m_prefabItem = Card(cards).Entity;
        // The offset adds the counter's own width of 152 to the margin, so its right edge stands
        // that far in from the screen's edge. The field holds the whole hidden group, so switching
        // it shows or hides the counter within.
        var timer = window.Group("Timer").At(Anchor.TopRight, Metrics.Margin + 152, Metrics.Margin, 152, 64).Hidden();
        timer.TimeCounter();
        window.m_timer = timer.Entity;
        return window;
    }

    private static RectTransform Sparkles(Component window, string name, Anchor side)
    {
        var group = window.Group(name).At(side, 40, 0, 120, 360);
        for (int index = 0; index < 3; index++)
        {
            // The index steps each sparkle to the right and down: x is -28, 0 and 28, y is 40, 152
            // and 264. The last ends at 264 + 56 = 320, inside the group's 360. The twinkle values
            // 1.4, 1.7 and 2.0 differ to keep the three out of step.
            group.Picture(Lights.Sparkle).Tinted(Palette.Gold).At(Anchor.Top, (index - 1) * 28, 40 + index * 112, 56, 56)
                .Twinkling(1.4f + 0.3f * index);
        }

        return group;
    }

    /// <summary>
    /// The chosen chibi bounces for joy, which plays as her animator is switched on; the developer's test has her hop
    /// and sway.
    /// </summary>
    private static Animator Joy(Image chibi)
    {
        // Both clips begin and end at scale 1, and the test's spin at 0, so the chibi is back at
        // rest when either is over. Keep the last keys so, or she stays enlarged or tilted.
        var joy = new ClipBuilder("Selected")
            .Scale("", (0, 1f), (0.12f, 1.12f, Ease.OutQuad), (0.3f, 0.96f, Ease.InOutQuad), (0.45f, 1f, Ease.OutBack));
        var test = new ClipBuilder(UITalkComuWindowSelectItem.kTestState)
            .Scale("", (0, 1f), (0.15f, 1.08f, Ease.OutQuad), (0.3f, 1f, Ease.InQuad), (0.45f, 1.08f, Ease.OutQuad),
                (0.6f, 1f, Ease.InQuad))
            .Spin("", (0, 0f), (0.2f, 8f, Ease.InOutQuad), (0.4f, -8f, Ease.InOutQuad), (0.6f, 0f, Ease.InOutQuad));
        var animator = chibi.Animated(AnimatorController.Of("ChoiceCard", joy.Build(), test.Build()));
        // Left off here because switching the animator on is what starts the bounce; if it were on
        // from the start, she would bounce before being chosen.
        animator.Enabled = false;
        return animator;
    }

    private static UITalkComuWindowSelectItem Card(Component cards)
    {
        var button = cards.Pressable("Candidate", Surfaces.Card).Size(CardWidth, CardHeight);
        var item = button.Add<UITalkComuWindowSelectItem>();
        item.m_button = button;
        // The plain look is the button's own face; the chosen look is a gold highlight that fills
        // the button and starts hidden.
        item.m_bgButtonOff = button.Face();
        item.m_bgButtonOn = button.Picture(Surfaces.Highlight(Tone.Gold), "Selected").Fill().Hidden();
        // The secret emblem and the chibi below take the same area at the top of the card, as
        // alternatives: a card that shows both would draw one over the other.
        var secret = button.Group("Secret").At(Anchor.Top, 0, 40, 200, 200);
        secret.Picture(Lights.Glow).Tinted(Palette.Gold).Fill(-40);
        secret.Emblem(Icons.Book, Tone.Gold, 128).At(Anchor.Centre).Bobbing(8);
        secret.Picture(Lights.Sparkle).Tinted(Palette.Gold).At(Anchor.TopRight, 0, 8, 48, 48).Twinkling(1.3f);
        item.m_secret = secret.Entity;
        item.m_actor = button.Slot("Chibi").Fitted().At(Anchor.Top, 0, 16, 240, 240);
        item.m_selectedAnime = Joy(item.m_actor);
        item.m_iconLeader = button.Badge("Leader", Tone.Gold, 104, 32).At(Anchor.TopLeft, 12, 12).Plate.Entity;

        var name = button.Group("Name").At(Anchor.Top, 0, 264, 264, 56).Add<ActorName>();
        name.m_NameParent = name.Transform;
        name.m_scale = new Vector3(0.8f, 0.8f, 1);
        item.m_name = name;
        // The plain heading shares the place of the actor's name, for a text in its stead. Both
        // end at 320, and the status starts at 404 - 12 - 56 = 336, so a taller name would run
        // into it.
        item.m_nameDummy = button.Heading("", TypeSize.Heading).Centred().At(Anchor.Top, 0, 272, 264, 48);
        var status = button.Group("Status").At(Anchor.Bottom, 0, 12, 264, 56);
        item.m_actorStatus = status.ActorStatus();
        item.m_actorStatus.Transform.LocalScale = new Vector3(0.82f, 0.82f, 1);

        // The light and sparkles sit in one hidden group, so a single switch on m_effect shows
        // them together.
        var effect = button.Group("Effect").Fill().Hidden();
        effect.Picture(Lights.Burst).Tinted(Palette.Gold).At(Anchor.Top, 0, -40, 360, 360).Spinning(6);
        effect.Picture(Lights.Sparkle).At(Anchor.TopRight, 16, 24, 64, 64).Twinkling(0.9f);
        effect.Picture(Lights.Sparkle).At(Anchor.TopLeft, 24, 180, 48, 48).Twinkling(1.1f);
        item.m_effect = effect.Entity;
        return item;
    }
}
