using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Audio;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Vr;

/// <summary>
/// The way into VR: the word on how to look round, the choice of a viewer or one view, and the viewer's body that
/// the choice brings into the home, with its eyes, the fade and the countdown.
/// </summary>
public sealed class VrRecipe : Recipe
{
    /// <summary>The layer of what is drawn in front of the eyes in VR, which the loading view alone shows.</summary>
    public const int VrUiLayer = 11;

    /// <summary>The layer of what only the viewer's own eyes see in the room: the places to stand, the cat's look.</summary>
    public const int VrWorldLayer = 13;

    /// <summary>Units of the canvas in front of the eyes for each metre: one a millimetre.</summary>
    private const float FaceFrontScale = 0.001f;

    /// <summary>At its farthest, two metres ahead, the reticle's dot is 4 cm across: a little over a degree.</summary>
    private const float ReticleScale = 0.0025f;

    /// <summary>Canvas units of the VR answers' width: 40 cm, about a fifth of the view at a metre and a half.</summary>
    private const float TalkChoicesWidth = 400;

    /// <summary>A millimetre a unit, as the canvas in front of the face.</summary>
    private const float TalkChoicesScale = 0.001f;

    public override void Make(Output output)
    {
        output.BuiltIn(VREntryLoader.kPrefabPath, Entry());
        output.BuiltIn(VRCatController.kColliderPath, CatCollider());
    }

    /// <summary>What a look at the cat rests on: a little larger than the cat, so that it is found first.</summary>
    private static Entity CatCollider()
    {
        var root = new Entity("CatColliderForVR") { Layer = VrWorldLayer };
        var box = root.Add<BoxCollider>();
        (box.Size, box.Center) = (new(0.42f, 0.48f, 0.64f), new(0, 0.22f, 0));
        root.Add<PointerTrigger>();
        return root;
    }

    private static Entity Entry()
    {
        var root = new Entity("VRModeEntry");
        var entry = root.Add<VRModeEntry>();
        entry.m_instructionVRModePopupLoader = Instruction(new Entity("Instruction", root.Transform));
        entry.m_changeVRModePopupLoader = new Entity("ChooseMode", root.Transform).Add<CommonPopupLoader>();
        entry.m_changeVRModePopupLoader.m_prefab = Popups.Common;
        entry.m_changeVRModePopupLoader.m_title = "How will you look?";
        entry.m_changeVRModePopupLoader.m_addPrefab = Modes();
        entry.m_changeVRModePopupLoader.Buttons(("Cancel", Tone.Plain));
        Named(entry.m_changeVRModePopupLoader);
        return root;
    }

    /// <summary>How to look round, with a tick that skips it next time. The first button cancels, the second goes on.</summary>
    private static CommonPopupLoader Instruction(Entity holder)
    {
        var body = Popups.Body("VRInstruction", 720, 264).Column(Metrics.Padding);
        body.Label(
            "Step into the home and see it with your own eyes.\n"
            + "Hold the right mouse button and move the mouse to look round, or use the arrow keys; R looks ahead again.\n"
            + "Keep your eyes on a thing for a moment to choose it. Esc brings you back.",
            TypeSize.Body).Centred().Size(720, 176);
        var changer = body.Add<VRSettingChanger>();
        var tick = body.CheckBox("DontShowAgain", "Don't show this again");
        tick.Size(360, Metrics.Touch).IsOn = false;
        tick.ValueChanged.Bind(changer.SetDontShowInstruction);

        // Here it is the second button that goes on, so this popup lays its buttons out from the left.
        Entity popup = Popups.Common.Clone();
        popup.Require<UICommonPopup>().m_buttonParent!.Entity.Require<RowLayout>().Reversed = false;
        var loader = holder.Add<CommonPopupLoader>();
        loader.m_prefab = popup;
        loader.m_title = "VR";
        loader.m_addPrefab = body.Entity;
        loader.Buttons(("Cancel", Tone.Plain), ("Next", Tone.Rose));
        loader.m_backKey = UICommonPopup.BACK_KEY.ONE;
        return Named(loader);
    }

    private static CommonPopupLoader Named(CommonPopupLoader loader) => loader.With(self =>
    {
        (self.m_isOverrideButtonObjName, self.m_buttonObjName1, self.m_buttonObjName2) = (true, "BtnVRCancel", "BtnVRNext");
    });

    /// <summary>
    /// The two ways to look, and the sequence that they start. The choices do not close the popup: it holds the
    /// sequence, which the entry hides once the home has turned.
    /// </summary>
    private static Entity Modes()
    {
        var body = Popups.Body("VRModes", 640, 220).Row(Metrics.Margin);
        var sequencer = body.Add<ChangeVRModeSequencer>();
        sequencer.m_vrHomeMainPrefab = Rig();
        Choice(body, "BtnVRViewer", "Viewer", "Two pictures side by side", Icons.Goggles, Tone.Rose, sequencer, 1);
        Choice(body, "BtnVRGyro", "Look around", "One picture on the screen", Icons.Person, Tone.Sky, sequencer, 2);
        return body.Entity;
    }

    private static void Choice(
        RectTransform body,
        string name,
        string text,
        string detail,
        Icon icon,
        Tone tone,
        ChangeVRModeSequencer sequencer,
        int mode)
    {
        var column = body.Group(name + "Choice").Size(300, 220).Column(Metrics.Gap);
        var button = column.TileButton(name, text, icon, tone).Size(300, 160);
        button.OnClick((Action<int>)sequencer.SetVRModeType, mode).OnClick(sequencer.ChangeVRMode);
        column.Label(detail, TypeSize.Small).Centred().Tinted(Palette.SoftInk).Size(300, 40);
    }

    /// <summary>The viewer's body: a player root, a listener for 3D sound, and the templates of its parts.</summary>
    private static Entity Rig()
    {
        var root = new Entity("VRHomeMain");
        var rig = root.Add<VRHomeMain>();
        new Entity("Player", root.Transform);
        new Entity("Ears", root.Transform).Add<AudioListener>().Enabled = false;

        rig.m_gazeCameraPrefab = GazeCamera();
        rig.m_uiVROverlayCanvasPrefab = Overlay();
        rig.m_uiVRMenuPrefab = VrMenus.Human();
        rig.m_uiVRCatMenuPrefab = VrMenus.Cat();
        var loading = new Entity("LoadingIcon", root.Transform).Add<PrefabLoader>();
        loading.m_prefab = LoadingIcon();
        rig.m_loadingIcon = loading;
        rig.m_talkChoices = TalkChoices(root.Transform);
        return root;
    }

    /// <summary>
    /// The answers that the viewer may give an idol who talks to them: a column of three, which the home stands before
    /// the eyes, the way to her, and which the look chooses from.
    /// </summary>
    private static UIHomeTalkButton TalkChoices(Transform rig)
    {
        var root = Placement.Piece("TalkChoicesVr", TalkChoicesWidth, 3 * 96);
        root.SetParent(rig, keepWorld: false);
        root.LocalScale = new Vector3(TalkChoicesScale);
        var canvas = root.Add<Canvas>();
        (canvas.Mode, canvas.SortingOrder, canvas.DrawnOverScene) = (CanvasMode.World, 85, true);
        root.Add<CanvasRaycaster>();
        var choices = root.Add<UIHomeTalkButton>();
        var column = root.Group("Answers").Fill().Column(16);
        choices.m_buttons =
        [
            .. Enumerable.Range(0, 3).Select(index =>
                column.Button($"BtnTalkChoiceVr{index}", "", Tone.Sky).Size(TalkChoicesWidth, 80)
                    .OnClick(choices.Choose, index)),
        ];
        foreach (var part in root.Entity.GetAllInChildren<Transform>(includeInactive: true))
        {
            part.Entity.Layer = VrUiLayer;
        }

        root.Entity.SetActive(false);
        return choices;
    }

    /// <summary>
    /// A turning star and the word, a little below the middle of the view and 1.4 m away, while a room loads: the
    /// camera then draws only the VR interface, over the fades' colour.
    /// </summary>
    private static Entity LoadingIcon()
    {
        var root = Placement.Piece("VRLoadingIcon", 300, 72);
        root.Entity.Layer = VrUiLayer;
        (root.LocalPosition, root.LocalScale) = (new Vector3(0, -0.12f, 1.4f), new Vector3(0.0016f));
        var canvas = root.Add<Canvas>();
        (canvas.Mode, canvas.SortingOrder, canvas.DrawnOverScene) = (CanvasMode.World, 90, true);
        var plate = root.Block("Plate", Palette.Night, 36).Fill();
        plate.RaycastTarget = false;
        plate.Emblem(Icons.Star, Tone.Gold, 52).At(Anchor.Centre, -78, 0).Spinning(1.4f);
        plate.Label("Loading").Bold().Tinted(Palette.White).Fill(118, 0, 16, 0);
        foreach (var part in root.Entity.GetAllInChildren<Transform>(includeInactive: true))
        {
            part.Entity.Layer = VrUiLayer;
        }

        return root.Entity;
    }

    /// <summary>The head, the eyes under it, and beside it the canvas in front of the face, which turns with the head.</summary>
    private static Entity GazeCamera()
    {
        var root = new Entity(VRHomeMain.kGazeCameraName);
        var head = new Entity("Head", root.Transform).Add<VRHead>();
        var eyes = new Entity("Eyes", head.Transform) { Tag = Camera.MainTag };
        var camera = eyes.Add<Camera>();
        (camera.FieldOfView, camera.Clear, camera.NearClip, camera.FarClip) = (70, ClearMode.Color, 0.01f, 60);
        camera.BackgroundColor = Palette.Night.ToColor();
        camera.CullingMask = (1 << HomeBackground.kLayer) | (1 << VrWorldLayer) | VRHomeMain.kVRUILayerMask;
        eyes.Add<PhysicsRaycaster>().LayerMask = (1 << HomeBackground.kLayer) | (1 << VrWorldLayer);

        var face = Placement.Piece("FaceFront", Metrics.ScreenWidth, Metrics.ScreenHeight);
        face.Entity.Layer = VrUiLayer;
        face.SetParent(root.Transform, keepWorld: false);

        // The first canvas under the head's root is the one in front of the face, ahead of the reticle's.
        face.SetAsFirstSibling();
        face.LocalScale = new Vector3(FaceFrontScale);
        face.Add<Canvas>().Mode = CanvasMode.World;
        var tracking = face.Add<HeadTracking>();
        (tracking.m_headTrans, tracking.m_traceTrans) = (head.Transform, face);
        var front = face.Add<UIVRFaceFrontCanvas>();
        front.m_homeNaviSpeechText = SpeechLine(face.Group("Speech").Fill());
        face.Hidden();
        Reticle(eyes.Transform);
        Guard(head.Transform, eyes.Transform);
        ScreenFade(eyes.Transform);
        return root;
    }

    /// <summary>
    /// The headset's own fade: a pane just in front of the eyes, over all of the view and the room's boards, which goes
    /// with the overlay's curtain; the loading icon and the reticle stay over it.
    /// </summary>
    private static void ScreenFade(Transform eyes)
    {
        var pane = Placement.Piece("ScreenFade", 400, 400);
        pane.Entity.Layer = VrUiLayer;
        pane.SetParent(eyes, keepWorld: false);
        (pane.LocalPosition, pane.LocalScale) = (new Vector3(0, 0, 0.04f), new Vector3(FaceFrontScale));
        var canvas = pane.Add<Canvas>();
        (canvas.Mode, canvas.SortingOrder, canvas.DrawnOverScene) = (CanvasMode.World, 80, true);
        var colour = pane.Block("Colour", Palette.Night.WithAlpha(0)).Fill();
        colour.RaycastTarget = false;
        pane.Add<VRScreenFade>().m_image = colour;
    }

    /// <summary>
    /// Half a metre round the head: a thing that comes that close darkens the view, wholly at 30 cm, so that the eyes
    /// never go inside it; a loose thing that it meets is pushed away ahead of the look. The volume lies on the layer
    /// of what is in front of the eyes, where the look's own ray never stops on it.
    /// </summary>
    private static void Guard(Transform head, Transform eyes)
    {
        var guard = new Entity("HeadGuard", head) { Layer = VrUiLayer };
        var volume = guard.Add<SphereCollider>();
        (volume.Radius, volume.IsTrigger) = (0.5f, true);

        // A dark pane just beyond the near edge of the view, over all of it, drawn under the reticle.
        var pane = Placement.Piece("GuardPane", 400, 400);
        pane.Entity.Layer = VrUiLayer;
        pane.SetParent(eyes, keepWorld: false);
        (pane.LocalPosition, pane.LocalScale) = (new Vector3(0, 0, 0.05f), new Vector3(FaceFrontScale));
        var canvas = pane.Add<Canvas>();
        (canvas.Mode, canvas.SortingOrder) = (CanvasMode.World, 99);
        var dark = pane.Block("Dark", Palette.Night.WithAlpha(0)).Fill();
        dark.RaycastTarget = false;
        dark.Entity.SetActive(false);
        guard.Add<HeadCollisionGuard>().m_foregroundImage = dark;
    }

    /// <summary>A dot in the middle of the view, with a ring that fills while the eyes rest on a thing to choose.</summary>
    private static void Reticle(Transform eyes)
    {
        var root = Placement.Piece("GazePointer", 48, 48);
        root.Entity.Layer = VrUiLayer;
        root.SetParent(eyes, keepWorld: false);
        root.LocalScale = new Vector3(ReticleScale);
        var canvas = root.Add<Canvas>();

        // Drawn after the menus, so that it shows over the board that it lies just in front of, and like them over
        // an idol who stands before it.
        (canvas.Mode, canvas.SortingOrder, canvas.DrawnOverScene) = (CanvasMode.World, 100, true);
        var pointer = root.Add<GazePointer>();
        pointer.m_circleImage = root.Block("Circle", Palette.White.WithAlpha(90), 24).Fill();
        pointer.m_circleImage.RaycastTarget = false;
        pointer.m_pointerAmount = root.Block("Amount", Palette.Rose, 24).Fill();
        (pointer.m_pointerAmount.Kind, pointer.m_pointerAmount.FillMethod) = (ImageKind.Filled, FillMethod.Radial);
        pointer.m_pointerAmount.FillOrigin = FillOrigin.Top;
        pointer.m_pointerAmount.RaycastTarget = false;
        pointer.m_pointerImage = root.Block("Dot", Palette.White, 8).At(Anchor.Centre, 0, 0, 16, 16);
        pointer.m_pointerImage.RaycastTarget = false;
    }

    /// <summary>What lies flat over the window: the fade, the viewer picture, the countdown and the way back.</summary>
    private static Entity Overlay()
    {
        var root = Placement.Piece("UIVROverlayCanvas", Metrics.ScreenWidth, Metrics.ScreenHeight);
        var canvas = root.Add<Canvas>();
        (canvas.Mode, canvas.SortingOrder) = (CanvasMode.Overlay, SortOrder.Error + 50);
        root.Add<CanvasScaler>();
        root.Add<CanvasRaycaster>();
        var overlay = root.Add<UIVROverlayCanvas>();

        var ui = root.Group("OverlayUI");
        // The controls take no click until a touch has shown them.
        overlay.m_overlayUIRoot = ui.Add<CanvasGroup>();
        overlay.m_overlayUIRoot.BlocksRaycasts = false;
        overlay.m_backButton = ui.IconButton("BtnVRBack", Icons.Back, Tone.Plain, 56)
            .At(Anchor.TopLeft, Metrics.Margin, Metrics.Margin).OnClick(overlay.Close);

        // Shown in one view only, once the overlay knows the mode: a viewer's eye never sees it, not even while touched.
        overlay.m_backButton.Entity.SetActive(false);

        overlay.m_speechText = SpeechLine(root.Group("Speech").AcrossBottom(Metrics.Margin, 96, Metrics.Margin));

        // The developer's window on the log, which keeps every line it was given; hidden until it is asked for. The
        // newest lines stand at its foot, and the older ones pass out at its top edge.
        var log = root.Block("LogWindow", Palette.Night.WithAlpha(170), Metrics.SmallRadius)
            .At(Anchor.TopRight, Metrics.Margin, Metrics.Margin, 520, 300).Clipping();
        log.RaycastTarget = false;
        overlay.m_outputText = log.Label("", TypeSize.Small).Verbatim().Aligned(Alignment.LowerLeft).Tinted(Palette.White)
            .Fill(10, 10, 10, 10);
        log.Entity.SetActive(false);

        var fade = root.Block("Foreground", Palette.Night).Fill();
        fade.RaycastTarget = false;
        overlay.m_foregroundImage = fade;

        overlay.m_setVRGoggleManualImage = Manual(root).Entity;
        (overlay.m_countdownImage, overlay.m_countdownCircleImage, overlay.m_countdownText) = Countdown(root);
        return root.Entity;
    }

    /// <summary>The words of the idol who talks: white with an ink outline, readable over any part of the room.</summary>
    private static TextLabel SpeechLine(RectTransform parent)
    {
        var line = parent.Label("", TypeSize.Title).Bold().Outlined().Centred().Tinted(Palette.White)
            .At(Anchor.Centre, 0, 0, 777, 85);
        line.Entity.Layer = VrUiLayer;
        return line;
    }

    /// <summary>How to put the phone into a viewer, over the night colour.</summary>
    private static RectTransform Manual(RectTransform root)
    {
        var manual = root.Block("GoggleManual", Palette.Night).Fill().RectTransform;
        manual.Picture(Backdrop.Night.Art, "Sky").Fill();
        var column = manual.Group("Guide").At(Anchor.Centre, 0, 0, 720, 420).Column(Metrics.Padding);
        column.Icon(Icons.Goggles, Palette.White, 200);
        column.Label("Put the phone into the viewer", TypeSize.Title).Bold().Centred().Outlined().Size(720, 56);
        column.Label("Hold it level in front of your eyes. The picture turns as you look round.", TypeSize.Body)
            .Centred().Outlined().Size(720, 64);
        return manual.Hidden();
    }

    /// <summary>A ring that runs down, round the seconds left; it is moved in front of the eyes when it starts.</summary>
    private static (Entity Image, Image Ring, TextLabel Number) Countdown(RectTransform root)
    {
        var place = root.Group("Countdown").At(Anchor.Centre, 0, 0, 220, 220);
        place.Block("Back", Palette.Night.WithAlpha(200), 110).Fill();
        var ring = place.Block("Ring", Palette.Rose, 110).Fill();
        (ring.Kind, ring.FillMethod, ring.FillOrigin) = (ImageKind.Filled, FillMethod.Radial, FillOrigin.Top);
        place.Block("Inner", Palette.Night, 90).Fill(20, 20, 20, 20);
        var number = place.Label("5", TypeSize.Display).Heavy().Centred().Tinted(Palette.White).Fill();
        return (place.Hidden().Entity, ring, number);
    }
}
