/*
 * Makes the title scene: a root that carries AppTitle and a plain dark canvas, with the whole
 * title screen attached as AppTitle's prefab. Screen builds that prefab roughly from back to front
 * and hands its parts to the fields of TitleScreen, with helpers for the newcomers' controls, the
 * players' controls and the corners. An opening clip then animates the children by name and tells
 * TitleScreen when it is over.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Title;

/// <summary>The title scene and its screen.</summary>
public sealed class TitleScene : Recipe
{
    /// <summary>
    /// Sets both the end of the picture's zoom and the moment of the finishing event, so the two
    /// move together.
    /// </summary>
    private const float OpeningSeconds = 1.1f;

    public override void Make(Output output)
    {
        var root = new Entity(SceneNames.AppTitle);
        Canvases.Screen("Night", parent: root.Transform, order: 1).Block("Background", Palette.Night);
        root.Add<AppTitle>().m_titlePrefab = Screen().Entity;
        output.Scene(SceneNames.AppTitle, root);
    }

    private static TitleScreen Screen()
    {
        var screen = Canvases.Screen("TitleScreen");
        var title = screen.Add<TitleScreen>();
        // The slot has the size of KeyPicture, larger than the reference screen, so that wider and
        // taller windows stay filled. No picture is set here, and the slot starts hidden.
        title.m_titleTopImage =
            screen.Slot("Picture").At(Anchor.Centre, 0, 0, KeyPicture.Width, KeyPicture.Height).Hidden();
        Sparkles(screen);
        // 544 by 240 is 0.8 of the logo's 680 by 300, so its shape is kept. The clip scales the
        // outer group while the picture inside it bobs, so the two motions don't write to the same
        // entity.
        screen.Group("Logo").At(Anchor.Centre, 0, 96, 544, 240).Picture(GameLogo.Art).Size(544, 240).Bobbing(5, 3.2f);

        // One layer above the sparkles, which are at SortOrder.Screen + 1, so that they drift
        // behind the buttons.
        var controls = screen.Group("Controls").Layered(SortOrder.Screen + 2);
        controls.Opens(Entrance.Fade);
        title.m_hiddenUI = controls.Entity;
        (title.m_uiNoAccount, title.m_firstStartButton, title.m_firstDataMigrationStartButton) = ForNewcomers(controls);
        (title.m_uiUsual, title.m_startButton, title.m_dataMigrationStartButton) = ForPlayers(controls);
        Corners(controls, title);

        title.m_popupAgreement = screen.PopupLoader("Terms of Use", TitlePopups.Agreement()).CornerClose();
        title.m_popupDataMigrationMethodSelect = TitlePopups.MethodLoader(screen);
        title.m_popupDataMigrationReminder =
            screen.PopupLoader("Keep Your Idols Safe", TitlePopups.Reminder()).Buttons(("Continue", Tone.Rose));

        // The back key opens this question instead of quitting at once; only its button calls
        // AppQuit.
        var quit = screen.Group("Quit").PopupLoader("Quit", "Quit the game?").Asking("Quit");
        quit.onButton1.Bind(title.AppQuit);
        screen.OnBackKey(quit.OnActive, sceneRoot: true);

        // Added after the picture and the logo so that it starts in front of them. The opening
        // clip fades it and then switches it off.
        screen.Block("Flash", Palette.White);
        screen.Animated(AnimatorController.Of("Title", Opening()));
        return title;
    }

    private static (Entity, Button, Button) ForNewcomers(RectTransform controls)
    {
        // Newcomers and players get separate groups under the same controls. Each helper returns
        // its group, start button and migration button in the order in which Screen assigns them.
        var group = controls.Group("NoAccount");
        var start = group.Button("FirstStart", "Start", Tone.Rose, Icons.Play).At(Anchor.Bottom, 0, 32, 300, 68);
        start.Caption().FontSize = TypeSize.Heading;
        return (group.Entity, start, Migration(group, "FirstMigration"));
    }

    private static (Entity, Button, Button) ForPlayers(RectTransform controls)
    {
        var group = controls.Group("Usual");
        // The press area is added before the prompt and the migration button, so that the button
        // lies above it and gets its own presses.
        var start = group.Pressable("Start");
        group.Glass("Prompt").At(Anchor.Centre, 0, 254, 340, 60).Pulsing(1.05f, 1.6f)
            .Label("TAP TO START", TypeSize.Heading).Heavy().Centred().Outlined(Tone.Rose.Deep);
        return (group.Entity, start, Migration(group, "Migration"));
    }

    private static ButtonEx Migration(RectTransform group, string name) =>
        group.Button(name, "Data Migration", Tone.Night, Icons.Swap)
            .At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 248, Metrics.Touch)
            .With(button => button.Caption().FontSize = TypeSize.Body);

    private static void Corners(RectTransform controls, TitleScreen title)
    {
        // The distance from one tool to the next. Places count leftwards from the right edge:
        // place 0 stands at the margin, place 1 one pitch further in.
        const float pitch = Metrics.Touch + Metrics.Gap;
        TextLabel Line(string text) => controls.Label(text, TypeSize.Small).Bold().Outlined(width: 2);
        ButtonEx Tool(string name, Icon icon, int place) => controls.IconButton(name, icon, Tone.Night)
            .At(Anchor.TopRight, Metrics.Margin + place * pitch, Metrics.Margin);

        // Version and player ID start empty and are filled through the title's fields. Their lines
        // are 26 high, at 16 and 42, so they meet without overlapping.
        title.m_version = Line("").At(Anchor.TopLeft, Metrics.Margin, 16, 320, 26);
        title.m_playerId = Line("").At(Anchor.TopLeft, Metrics.Margin, 42, 320, 26);
        Line("© quorin").Centred().At(Anchor.Bottom, 0, 4, 320, 26);

        title.m_contactButton = Tool("Support", Icons.Help, 0);
        title.m_BtnIRInfo = Tool("Company", Icons.Info, 1).OnClick(title.OpenCorporateInfoLink).Entity;
        title.m_clearCache = controls.Button("ClearCache", "Clear Cache", Tone.Night, Icons.Retry)
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 248, Metrics.Touch)
            .With(button => button.Caption().FontSize = TypeSize.Body);
    }

    private static void Sparkles(RectTransform screen)
    {
        var sparkles = screen.Group("Sparkles").Add<ParticleEmitter>();
        sparkles.Sprite = Lights.Sparkle.Sprite();
        sparkles.SortingOrder = SortOrder.Screen + 1;
        sparkles.Shape = EmitterShape.Box(new Vector3(Metrics.ScreenWidth, Metrics.ScreenHeight, 0), Vector3.UnitY, 20);
        sparkles.Looping = true;
        // With lifetimes of 1.2 to 2.4 seconds, 9 a second keeps about 16 sparkles on the screen.
        sparkles.Rate = 9;
        sparkles.Lifetime = (1.2f, 2.4f);
        sparkles.Speed = (8, 30);
        sparkles.Size = (14, 40);
        // Starts and ends at nothing, so that a sparkle grows in and shrinks away instead of
        // popping.
        sparkles.SizeOverLife = [0, 1, 0.7f, 0];
    }

    /// <summary>
    /// Keys are a time in seconds, a value and an easing. The flash is gone at 0.6, the logo
    /// springs up from 0.35 to 0.85, and the picture settles at 1.1, when the event fires after all
    /// other tracks have ended. The names must match the entities made in Screen; renaming one
    /// there breaks its track, while nameof lets the compiler check the event's method.
    /// </summary>
    private static AnimationClip Opening() => new ClipBuilder("Opening")
        .Alpha<Image>("Flash", (0, 1), (0.6f, 0, Ease.OutQuad))
        .Active("Flash", (0, true), (0.6f, false))
        .Scale("Picture", (0, 1.12f), (OpeningSeconds, 1f, Ease.OutCubic))
        .Scale("Logo", (0.35f, 0f), (0.85f, 1f, Ease.OutBack))
        .Event(OpeningSeconds, nameof(TitleScreen.OnFinishAnimation))
        .Build();
}
