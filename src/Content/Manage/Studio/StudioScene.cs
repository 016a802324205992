using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Manage.Studio;

/// <summary>
/// The photo studio: the idol in the studio across the whole screen, the scene's summary on the right, a list of
/// poses, faces or backdrops in its place, the outfit grid, and along the foot the tools of the shot.
/// </summary>
internal sealed class StudioScene : Recipe
{
    private const float SideWidth = 456;
    private const float SideTop = Metrics.HeaderHeight + 12;
    private const float IconSize = 88;
    private const float ChoiceWidth = 600;
    private const float ToggleWidth = 104;

    /// <summary>The width of the portrait frame's opening, in the middle of the screen.</summary>
    private const float PortraitOpening = 360;

    public override void Make(Output output) => output.Scene(SceneNames.DressingSceneShot, Build());

    private static Entity Build()
    {
        var root = new Entity(SceneNames.DressingSceneShot);
        root.Add<SceneRoot>();
        var screen = Canvases.Screen("Screen", Backdrop.Lilac with { Motif = Icons.Camera }, root.Transform);
        var studio = screen.Add<DressingScreenShotRoom>();
        var picture = screen.Group("Room").At(Anchor.Centre, 0, 0, 2 * Metrics.ScreenHeight, Metrics.ScreenHeight);
        var controller = DressingRoomScene.Stage(root, picture, null);
        controller.m_screenShotRoom = studio;
        controller.m_camera.CullingMask = Layers.Mask(Layers.Default, HomeBackground.kLayer);
        controller.m_camera.BackgroundColor = new Color(0.24f, 0.16f, 0.36f);
        controller.m_cameraSub = SideCamera(controller.m_camera, picture);
        // Set by eye: from head to toe at the start, and moved aside (in metres) to clear the panels.
        (controller.m_slideX, controller.m_lengthMinSafe, controller.m_lengthMax) = (1.0f, 1.75f, 2.2f);

        Mask(screen, studio);
        var canvas = screen.Group("UICanvas").Fill();
        studio.m_UICanvas = canvas.Entity;
        NamePlate(canvas, studio);
        Summary(canvas, studio);
        Choices(canvas, studio);
        studio.m_changeDress = DressingRoomScene.Panel(canvas, null, Balloon(canvas));
        studio.m_changeDress.m_screenShotRoom = studio;
        // Placed before her chest on the way to the camera: the sparkles burst there.
        studio.m_changeDress.m_effect = DressingRoomScene.Sparkle(controller.m_stage, Vector3.Zero);
        Shot(canvas, studio);
        Swipe(screen, studio);
        Popups(screen, studio);
        screen.AddHeader();
        return root;
    }

    /// <summary>
    /// The camera that films her while a panel is open, beside the main one. The studio's backdrop is in the scene, so
    /// moving the view aside must move the camera: a view moved across the picture would leave a bare strip.
    /// </summary>
    private static Camera SideCamera(Camera main, RectTransform picture)
    {
        var side = new Entity("SideCamera", main.Transform).Add<Camera>();
        (side.FieldOfView, side.NearClip, side.FarClip) = (main.FieldOfView, main.NearClip, main.FarClip);
        (side.Clear, side.BackgroundColor, side.CullingMask) = (main.Clear, main.BackgroundColor, main.CullingMask);
        var film = side.Add<CameraRenderImageBuilder>();
        film.m_renderSize = main.Get<CameraRenderImageBuilder>()!.m_renderSize;
        film.m_rawImage = picture.Get<RawImage>();
        side.Enabled = false;
        return side;
    }

    /// <summary>A viewfinder's corners over the view in the shot step.</summary>
    private static void Mask(RectTransform screen, DressingScreenShotRoom studio)
    {
        var mask = screen.Group("MaskCamera").Fill(40, Metrics.HeaderHeight + 16, 40, 112);
        foreach (var (anchor, name) in (ReadOnlySpan<(Anchor, string)>)
            [(Anchor.TopLeft, "TL"), (Anchor.TopRight, "TR"), (Anchor.BottomLeft, "BL"), (Anchor.BottomRight, "BR")])
        {
            var corner = mask.Group($"Corner{name}").At(anchor, 0, 0, 56, 56);
            bool top = anchor is Anchor.TopLeft or Anchor.TopRight;
            bool left = anchor is Anchor.TopLeft or Anchor.BottomLeft;
            corner.Block("Across", Palette.White.Alpha(0.9f), 3).At(top ? (left ? Anchor.TopLeft : Anchor.TopRight)
                : (left ? Anchor.BottomLeft : Anchor.BottomRight), 0, 0, 56, 6);
            corner.Block("Down", Palette.White.Alpha(0.9f), 3).At(top ? (left ? Anchor.TopLeft : Anchor.TopRight)
                : (left ? Anchor.BottomLeft : Anchor.BottomRight), 0, 0, 6, 56);
        }

        studio.m_maskImage = mask.Group("MaskImage").Fill().Entity;
        var rec = mask.Glass("Rec").At(Anchor.TopLeft, 72, 8, 120, 40);
        rec.Block("Dot", Palette.Alert, 8).At(Anchor.Left, 14, 0, 16, 16);
        rec.LabelOn(Tone.Night, "SHOT", TypeSize.Small).Fill(36, 4, 8, 4);
        rec.Transform.SetParent(studio.m_maskImage.Transform, keepWorld: false);
        mask.Hidden();
    }

    private static void NamePlate(RectTransform canvas, DressingScreenShotRoom studio)
    {
        // Low at the side, clear of her head and of a crown on it, and above the shot's bar across the bottom; narrow,
        // with the swap button under her name, so that it stands beside her and not over her skirt.
        var plate = canvas.Glass("NamePlate")
            .At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin + 88 + Metrics.Gap, 232, 120);
        var name = plate.Group("Name").AcrossTop(Metrics.Gap, 48, 4).Add<ActorName>();
        (name.m_NameParent, name.m_scale) = (name.Transform, new Vector3(0.7f, 0.7f, 1));
        studio.m_actorName = name;
        var change = plate.IconButton("BtnChangeIdol", Icons.Swap, Tone.Sky).At(Anchor.BottomRight, 8, 8);
        studio.m_ActorChangeBtn = change.Entity;
        studio.m_ActorChangePopupLoader = change.AddIdolPicker(PopupSelectActor.Mode.DressingShot);
        studio.m_ActorChangePopupLoader.m_onDicide.Bind(studio.ChangeActor);
        change.OnClick(studio.m_ActorChangePopupLoader.StartPopup);
    }

    /// <summary>The scene as it stands: outfit, pose, face and backdrop, each with the button that changes it.</summary>
    private static void Summary(RectTransform canvas, DressingScreenShotRoom studio)
    {
        var side = canvas.Panel("SelectBase").At(Anchor.TopRight, Metrics.Margin, SideTop, SideWidth, 0);
        side.RectTransform.SizeDelta = new Vector2(SideWidth, Metrics.ScreenHeight - SideTop - Metrics.Margin);
        side.Opens(Entrance.FromRight);
        studio.m_SelectBase = side.Entity;
        side.Heading("This scene").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 12, 240, 36);

        var outfit = side.Well("Outfit").At(Anchor.Top, 0, 56, SideWidth - 32, IconSize + 72);
        studio.m_dressIconParent = outfit.Group("DressIcon").At(Anchor.TopLeft, 12, 12, IconSize, IconSize).Transform;
        studio.m_iconTemplate = outfit.RewardIcon(Anchor.TopLeft, 0, 0, 64).Hidden();
        studio.m_dressName = outfit.Label("", TypeSize.Small).Verbatim().Aligned(Alignment.MiddleLeft)
            .At(Anchor.BottomLeft, 12, 8, 200, 40);
        studio.m_acceIconParent = outfit.Group("AccessoryIcons").At(Anchor.TopLeft, 112, 24, 300, 64)
            .Row(6, Alignment.MiddleLeft).Transform;
        var wear = outfit.Group("Wear").At(Anchor.BottomRight, 12, 8, 232, 44).Row(Metrics.Gap);
        wear.Button("BtnDress", "Dress", Tone.Rose).Size(100, 44).OnClick(studio.SetChangeDress);
        wear.Button("BtnAccessory", "Accessories", Tone.Sky).Size(124, 44).OnClick(studio.SetChangeAccessory);

        float top = 56 + IconSize + 84;
        studio.m_pauseName = Choice(side, "BtnPose", "Pose", Icons.Person, Tone.Mint, top, studio.SetChangePause);
        studio.m_faceName = Choice(side, "BtnFace", "Face", Icons.Heart, Tone.Rose, top + 64, studio.SetChangeFace);
        studio.m_bgName = Choice(side, "BtnBackdrop", "Backdrop", Icons.Picture, Tone.Sky, top + 128, studio.SetChangeBG);

        var foot = side.Group("Foot").AcrossBottom(16, Metrics.ButtonHeight, 16).Row(Metrics.Gap, Alignment.MiddleRight);
        foot.Button("BtnLoadScene", "Load", Tone.Violet, Icons.Book).Size(120, Metrics.ButtonHeight).OnClick(studio.LoadScene);
        foot.Button("BtnResetPose", "Reset", Tone.Plain, Icons.Retry).Size(120, Metrics.ButtonHeight).OnClick(studio.CharaChange);
        foot.PrimaryButton("BtnShot", "Shoot", Icons.Camera).Size(168, Metrics.ButtonHeight).OnClick(studio.SetShot);
    }

    /// <summary>A row that names the choice and opens its list.</summary>
    private static TextLabel Choice(Component side, string name, string caption, Icon icon, Tone tone, float y, Action open)
    {
        var row = side.Well(name.Replace("Btn", "Row", StringComparison.Ordinal)).At(Anchor.Top, 0, y, SideWidth - 32, 56);
        row.Caption(caption).Aligned(Alignment.MiddleLeft).At(Anchor.Left, 48, 0, 96, 40);
        var chosen = row.Label("", TypeSize.Body).Verbatim().Bold().Aligned(Alignment.MiddleLeft).At(Anchor.Left, 140, 0, 176, 40);
        row.Icon(icon, tone.From, 28).At(Anchor.Left, 12, 0, 28, 28);
        row.Button(name, "Change", tone).At(Anchor.Right, 6, 0, 112, 44).OnClick(open);
        return chosen;
    }

    /// <summary>The list of obtained poses, faces or backdrops, one row each.</summary>
    private static void Choices(RectTransform canvas, DressingScreenShotRoom studio)
    {
        var sheet = canvas.Panel("ChangeOthers").At(Anchor.TopRight, Metrics.Margin, SideTop, ChoiceWidth + 32, 0).Hidden();
        sheet.RectTransform.SizeDelta = new Vector2(ChoiceWidth + 32, Metrics.ScreenHeight - SideTop - Metrics.Margin);
        sheet.Opens(Entrance.FromRight);
        studio.m_ChangeOthersStep = sheet.Entity;
        studio.m_AchiPauseText = sheet.Heading("Poses").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 12, 300, 36).Entity;
        studio.m_AchiFaceText = sheet.Heading("Faces").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 12, 300, 36).Entity;
        studio.m_AchiBGText = sheet.Heading("Backdrops").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 24, 12, 300, 36).Entity;
        var list = sheet.ScrollArea("Choices").Fill(16, 56, 16, 88);
        var content = list.Content!;
        content.Grid(1, ChoiceWidth - Lists.BarRoom, 88, Metrics.Gap);
        studio.m_achievementIconParent = content;
        studio.m_achievementGrid = content.Entity.Require<GridLayout>();
        studio.m_achievementIcon = sheet.StudioRow().Hidden();
        sheet.Button("BtnChoiceDone", "Done", Tone.Rose, Icons.Check).At(Anchor.BottomRight, 16, 16, 160, Metrics.Touch)
            .OnClick(studio.SetNone);
    }

    private static SpeechBalloon Balloon(RectTransform canvas)
    {
        DressingRoomScene.Talk(canvas, out SpeechBalloon balloon);
        return balloon;
    }

    /// <summary>The shot: how a drag moves things, her look, the camera, and the save, side by side along the foot.</summary>
    internal static void Shot(RectTransform canvas, DressingScreenShotRoom studio)
    {
        const float tool = 136, save = 168;
        var bar = canvas.Glass("ScreenShotStep").AcrossBottom(Metrics.Margin, 88, Metrics.Margin).Hidden();
        bar.Opens(Entrance.FromBottom);
        studio.m_ScreenShotStep = bar.Entity;
        bar.Button("BtnShotBack", "Back", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .At(Anchor.Left, 12, 0, 112, Metrics.Touch).OnClick(studio.SetNone);

        var toggles = bar.Group("Toggles").At(Anchor.Left, 136, 0, 3 * ToggleWidth + 2 * Metrics.Gap, Metrics.Touch).Row(Metrics.Gap);
        studio.m_ToggleBG = Toggle(toggles, "BtnOrbit", "Circle", studio, 0);
        studio.m_ToggleChara = Toggle(toggles, "BtnTurnHer", "Turn", studio, 1);
        studio.m_ToggleCamera = Toggle(toggles, "BtnMoveCamera", "Move", studio, 2);

        var tools = bar.Group("Tools").At(Anchor.Right, 12 + save + 16, 0, 2 * tool + 2 * 56 + 3 * Metrics.Gap, Metrics.Touch)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        var look = tools.Button("BtnLookAt", "Look: off", Tone.Mint).Size(tool, Metrics.Touch).OnClick(studio.SetLookAtSwitching);
        TextLabel lookOff = look.Caption(), lookOn = look.Face().LabelOn(Tone.Mint, "Look: on").Fill(16, 0, 16, 4);
        foreach (TextLabel label in (TextLabel[])[lookOff, lookOn])
        {
            // Each stays on one line, a little smaller where the window's pixels would push it onto a second.
            (label.Wrap, label.BestFit, label.MinFontSize) = (false, true, TypeSize.Small);
        }

        studio.m_LookAtOffText = lookOff.Entity;
        studio.m_LookAtOnText = lookOn.Hidden().Entity;
        tools.Button("BtnTurnToCamera", "Face me", Tone.Sky).Size(tool, Metrics.Touch).OnClick(studio.SetTurn);
        tools.IconButton("BtnResetCamera", Icons.Retry, Tone.Plain).OnClick(studio.ResetCamera);
        tools.IconButton("BtnFullView", Icons.Eye, Tone.Violet).OnClick(studio.SetSwipeMode);
        bar.PrimaryButton("BtnSaveScene", "Save", Icons.Check).At(Anchor.Right, 12, 0, save, Metrics.Touch)
            .OnClick(studio.SaveSceneCheck);
    }

    private static Entity Toggle(Component row, string name, string text, DressingScreenShotRoom studio, int index)
    {
        var button = row.Button(name, text, Tone.Plain).Size(ToggleWidth, Metrics.Touch).OnClick(studio.SetToggle, index);
        return button.Block("On", Palette.Gold, 3).AcrossBottom(-7, 6, 20).Hidden().Entity;
    }

    /// <summary>One half of the screen, from <paramref name="left"/> (0 or 0.5), less the opening's half beside the middle.</summary>
    private static void Bar(RectTransform bar, float left, float middle)
    {
        (bar.AnchorMin, bar.AnchorMax) = (new Vector2(left, 0), new Vector2(left + 0.5f, 1));
        (bar.OffsetMin, bar.OffsetMax) = left == 0 ? (Vector2.Zero, new Vector2(middle, 0)) : (new Vector2(middle, 0), Vector2.Zero);
    }

    /// <summary>The full view: a hint, the portrait frame, and the buttons that hide everything or come back.</summary>
    private static void Swipe(RectTransform screen, DressingScreenShotRoom studio)
    {
        var swipe = screen.Group("SwipeCanvas").Fill().Hidden();
        studio.m_UISwipeCanvas = swipe.Entity;
        var tate = swipe.Group("PortraitFrame").Fill().Hidden();
        // The bars reach from the screen's sides to the opening in its middle, however wide the window.
        Bar(tate.Block("Left", Palette.Night, 0).RectTransform, 0, -PortraitOpening / 2);
        Bar(tate.Block("Right", Palette.Night, 0).RectTransform, 0.5f, PortraitOpening / 2);
        studio.m_tateFrame = tate.Entity;
        var hint = swipe.Glass("Hint").At(Anchor.TopRight, Metrics.Margin, SideTop, 560, 48);
        string[] hints =
        [
            "Drag to circle round her. The mouse wheel comes closer.",
            "Drag to turn her round.",
            "Drag to move the camera.",
        ];
        var texts = hints.Select((text, i) =>
            hint.LabelOn(Tone.Night, text, TypeSize.Small).Named($"SwipeText{i + 1}").Fill(12, 4, 12, 4).Centred().Entity).ToArray();
        (studio.m_UISwipeText1, studio.m_UISwipeText2, studio.m_UISwipeText3) = (texts[0], texts[1], texts[2]);
        var row = swipe.Group("Tools").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 600, Metrics.ButtonHeight)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        row.Button("BtnPortrait", "Portrait", Tone.Mint, Icons.Picture).Size(176, Metrics.ButtonHeight).OnClick(studio.SetTate);
        row.Button("BtnHideAll", "Hide all", Tone.Sky, Icons.Eye).Size(176, Metrics.ButtonHeight)
            .OnClick(studio.SetScreenShotMode);
        row.Button("BtnEndFullView", "Done", Tone.Rose, Icons.Check).Size(176, Metrics.ButtonHeight)
            .OnClick(studio.OffSwipeMode);
        swipe.Glass("PhotoHint").At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 420, 48)
            .LabelOn(Tone.Night, "Hide all, then press P to save a picture.", TypeSize.Small).Fill(12, 4, 12, 4).Centred();
    }

    private static void Popups(RectTransform screen, DressingScreenShotRoom studio)
    {
        studio.m_ckeckSceneCommonPopupLoader = screen.PopupLoader("Save this scene?", ShotPopups.CheckBody()).CornerClose();
        studio.m_saveSceneCommonPopupLoader = screen.PopupLoader("Save the scene", ShotPopups.ListBody()).CornerClose();
        studio.m_loadSceneCommonPopupLoader = screen.PopupLoader("Load a scene", ShotPopups.ListBody()).CornerClose();
    }
}
