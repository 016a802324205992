using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Physics;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Vr;

/// <summary>
/// The menus that lie at the viewer's feet in VR: the human one with its rooms, navigators and settings, and the
/// cat's, which only leads back. Each is a board tilted up towards the eyes, a little under a metre ahead.
/// </summary>
internal static class VrMenus
{
    private const float BoardWidth = 1000;
    private const float BoardHeight = 640;

    /// <summary>A millimetre a unit: the board is a metre across.</summary>
    private const float BoardScale = 0.001f;

    /// <summary>How far the words' cylinder turns from one edge of a board to the other.</summary>
    private const int CurveDegrees = 20;

    /// <summary>The size of an entry's word on a rug, which lies far smaller in the eyes than a flat screen's.</summary>
    private const float EntryTypeSize = 40;

    /// <summary>
    /// The entries' size as they spring up: near their own, so that no frame shows small buttons in the wide strip.
    /// </summary>
    private const float OpeningScale = 0.85f;

    /// <summary>The height of the rug that the entries stand on, along the bottom of the board.</summary>
    private const float RugHeight = 200;

    /// <summary>The width of an entry's plate on a rug round the viewer: an entry and the gap beside it.</summary>
    private const float EntryPitch = 196;

    /// <summary>The human menu's entries: rooms, navigators, settings, the studio and the videos.</summary>
    private const int HomeEntries = 5;

    private static readonly Vector3 s_boardPlace = new(0, 0.42f, 0.75f);

    /// <summary>The cat's, on the floor a step ahead of its eyes, 40 cm up.</summary>
    private static readonly Vector3 s_catBoardPlace = new(0, 0.02f, 0.32f);

    /// <summary>Tilted back so that it faces eyes about 1.5 m up.</summary>
    private static readonly Vector3 s_boardTilt = new(52, 0, 0);

    public static Entity Human()
    {
        var root = new Entity(VRHomeMain.kMenuName) { Layer = VrRecipe.VrUiLayer };
        (UIVRFootCanvas foot, RectTransform board) = Foot(root, "HumanFoot", s_boardPlace, 1);
        GazeFloor(root);

        var homeRoot = board.Group(VRRhythmMVSeq.kHomeMenuName).Fill();
        var home = homeRoot.Add<UIVRHome>();
        home.m_parentCanvas = foot;
        home.m_canvasGroup = homeRoot.Add<CanvasGroup>();
        var rug = homeRoot.Group("Rug").AcrossBottom(0, RugHeight);
        var plates = rug.Group("Plates");
        var entries = rug.Group("Entries").Fill(20, 20, 20, 20);
        entries.Add<GazeMessageSender>().m_receiver = homeRoot.Entity;
        entries.Entry("BtnVRMove", "Rooms", Icons.Place, Tone.Mint, 176, 140).OnClick(home.OpenHomeGroundMoveMenu);
        entries.Entry("BtnVRNavi", "Navigator", Icons.Person, Tone.Rose, 176, 140)
            .OnClick(home.OpenNaviMemberChangeMenu);
        entries.Entry("BtnVRSettings", "Settings", Icons.Gear, Tone.Sky, 176, 140).OnClick(home.OpenSettingMenu);
        entries.Entry("BtnVRStudio", "Studio", Icons.Camera, Tone.Gold, 176, 140).OnClick(home.OpenStudioMenu);
        entries.Entry("BtnVRVideo", "Videos", Icons.Movie, Tone.Violet, 176, 140).OnClick(home.OpenMusicVideoMenu);
        Fan(plates, entries, 110, homeRoot.Entity, out _);

        // The word on how to open the menu, where the entries will stand, on plates round the viewer as theirs are: a
        // look that rests on any of them, or a click, opens it.
        var opener = homeRoot.Group("MenuButtonArea").AcrossBottom(0, RugHeight);
        var open = opener.Add<Button>();
        open.Clicked.Bind(home.OnGazeEnter);
        Fan(opener, null, 1, homeRoot.Entity, out RectTransform middle);
        middle.Icon(Icons.Menu, Palette.White, 64).At(Anchor.Centre, -250, 0);
        middle.Label("Look here for the menu", TypeSize.Title).Bold().Outlined().Tinted(Palette.White)
            .At(Anchor.Centre, 40, 0, 460, 64);
        home.m_menuButtonArea = opener.Entity;

        home.m_homeGroundMoveMenuAnchor = Rooms(board, home).Entity;
        home.m_naviMemberChangeMenuAnchor = Navigators(board, home).Entity;
        home.m_settingMenuAnchor = Settings(board, home).Entity;
        home.m_musicVideoMenuAnchor = VrMusicVideo.Screen(board).Entity;
        VrMusicVideo.Panel(board);
        home.m_studioMenuAnchor = VrStudioMenu.Build(board, foot).Entity;
        string homePath = $"Board/{VRRhythmMVSeq.kHomeMenuName}";
        foot.m_animator = Opening(foot, $"{homePath}/MenuButtonArea", $"{homePath}/Rug/Entries", "Board/StudioMenu");
        Curved(root);
        return root;
    }

    /// <summary>
    /// The floor under a standing viewer's feet stops the look a little above it, so that the reticle lies on the
    /// floor whole rather than half under it; it is never chosen. The cat's eyes, near the floor, go without.
    /// </summary>
    private static void GazeFloor(Entity root)
    {
        var floor = new Entity("GazeFloor", root.Transform)
        {
            Layer = VrRecipe.VrWorldLayer,
            Tag = GazeInputModuleEx.kNotGazeTargetTag,
        };
        floor.Add<BoxCollider>().Size = new Vector3(40, 0.02f, 40);
        floor.Transform.LocalPosition = new Vector3(0, 0.06f, 0);
    }

    public static Entity Cat()
    {
        var root = new Entity(VRHomeMain.kCatMenuName) { Layer = VrRecipe.VrUiLayer };
        (UIVRFootCanvas foot, RectTransform board) = Foot(root, "CatFoot", s_catBoardPlace, 0.5f);
        var plate = board.Block("Plate", Palette.Night.WithAlpha(110), 40).AcrossBottom(0, 200);
        plate.RaycastTarget = true;
        var back = plate.Group("Entries").Fill(20, 20, 20, 20).Row(Metrics.Gap);
        back.Entry("BtnVRHuman", "Back to me", Icons.Person, Tone.Rose, 240, 150).OnClick(foot.BackHumanVRMode);
        foot.m_animator = Opening(foot, null, "Board/Plate/Entries");
        Curved(root);
        return root;
    }

    /// <summary>The turning foot of a menu and its board, which the look reaches through the board's caster.</summary>
    /// <param name="size">Of the human board, as the cat's eyes are nearer the floor.</param>
    private static (UIVRFootCanvas Foot, RectTransform Board) Foot(Entity root, string name, Vector3 place, float size)
    {
        var pivot = new Entity(name, root.Transform) { Layer = VrRecipe.VrUiLayer };
        var foot = pivot.Add<UIVRFootCanvas>();
        foot.m_isOpenByAnglesOfHead = true;

        var board = Placement.Piece("Board", BoardWidth, BoardHeight);
        board.Entity.Layer = VrRecipe.VrUiLayer;
        board.SetParent(pivot.Transform, keepWorld: false);
        (board.LocalPosition, board.LocalEuler, board.LocalScale) = (place, s_boardTilt, new Vector3(BoardScale * size));
        foot.m_canvas = board.Add<Canvas>();
        foot.m_canvas.Mode = CanvasMode.World;

        // In the studio's moving views the viewer comes within half a metre of the idol, who would stand over the
        // board at the feet: it shows over her.
        foot.m_canvas.DrawnOverScene = true;
        foot.m_graphicRaycaster = board.Add<CanvasRaycaster>();
        return (foot, board);
    }

    /// <summary>
    /// The entries spring up with a tick when the menu opens and fold away when it closes, and the word on how to open
    /// it shows only while they are folded.
    /// </summary>
    private static Animator Opening(UIVRFootCanvas foot, string? opener, params string[] entries)
    {
        var closing = new ClipBuilder("Closed");
        // A soft tick as the entries spring up, told to the sound player on the foot.
        foot.Entity.Add<UIVRSoundEffect>();
        var opening = new ClipBuilder("Open").Length(0.25f).Event(0, nameof(UIVRSoundEffect.PlayLabel), "SE_SYS_TAB");
        foreach (string part in entries)
        {
            closing.Scale(part, (0, 0f));
            opening.Scale(part, (0, OpeningScale), (0.25f, 1f, Ease.OutBack));
        }

        if (opener != null)
        {
            closing.Active(opener, (0, true));
            opening.Active(opener, (0, false));
        }

        AnimationClip closed = closing.Build();
        AnimationClip open = opening.Build();
        var controller = AnimatorController.Of("VRFootMenu", closed, open)
            .AddTrigger(UIVRFootCanvas.kMenuOpenTrigger).AddTrigger(UIVRFootCanvas.kHideAllTrigger);
        controller.BaseLayer.OnTrigger(UIVRFootCanvas.kMenuOpenTrigger, "Open")
            .OnTrigger(UIVRFootCanvas.kHideAllTrigger, "Closed");
        var animator = foot.Entity.Add<Animator>();
        (animator.Controller, animator.UnscaledTime) = (controller, true);
        return animator;
    }

    /// <summary>
    /// A step that is chosen again and again, as a look held on it does: the first choice takes the whole rest time,
    /// and each one after it in a row less, down to about a third of a second from the fourth on.
    /// </summary>
    internal static T Repeats<T>(this T button)
        where T : Component
    {
        var target = button.Entity.Add<GazeTarget>();
        target.m_gazeTholdTimeCurve = Curve.Linear(0, 1, 0.3f, 0.25f);
        return button;
    }

    /// <summary>
    /// An entry on a rug: a tile whose word reads from where the eyes are, larger than on a flat screen and in white on
    /// a dark edge whatever the tile's colour; a long word shrinks to fit its tile.
    /// </summary>
    internal static ButtonEx Entry(this Component parent, string name, string text, Icon icon, Tone tone, float width, float height)
    {
        var button = parent.TileButton(name, text, icon, tone).Size(width, height);
        var caption = button.Caption().AcrossBottom(10, 46, 6).Tinted(Palette.White).Outlined(tone.Deep, 4);
        caption.FontSize = EntryTypeSize;
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = TypeSize.Heading;
        return button;
    }

    /// <summary>
    /// A pill whose word reads from where the eyes are, as an entry's does, and shrinks to fit the pill when long.
    /// </summary>
    internal static ButtonEx ReadFromAfar(this ButtonEx button)
    {
        var caption = button.Caption();
        caption.FontSize = EntryTypeSize;
        caption.Wrap = false;
        caption.BestFit = true;
        caption.MinFontSize = TypeSize.Heading;
        return button;
    }

    /// <summary>The strip along the bottom of a board that the entries stand on; a look on it keeps the menu open.</summary>
    /// <returns>The row of entries.</returns>
    /// <param name="menu">The object of the menu told of the look.</param>
    internal static RectTransform Rug(RectTransform parent, string name, string entries, byte alpha, Entity menu)
    {
        var rug = parent.Block(name, Palette.Night.WithAlpha(alpha), 40).AcrossBottom(0, 200);
        rug.RaycastTarget = true;
        rug.Add<GazeMessageSender>().m_receiver = menu;
        return rug.Group(entries).Fill(20, 20, 20, 20).Row(Metrics.Gap);
    }

    /// <summary>
    /// Lays a rug round the viewer: plates side by side on an arc at the rug's height and distance from the viewer's
    /// feet, and the entries on them, so that turning the head alone carries the look along it from end to end, as
    /// the look at a straight strip would fall off it. A look on a plate is a look on the menu.
    /// </summary>
    /// <param name="plates">Where the plates go, across the rug.</param>
    /// <param name="entries">The rug's entries, one to a plate; without them, as many plates as the human menu has.</param>
    /// <param name="middle">The plate in the middle, for words across the rug.</param>
    private static void Fan(
        RectTransform plates, RectTransform? entries, byte alpha, Entity menu, out RectTransform middle)
    {
        int count = entries == null ? HomeEntries : entries.ChildCount;
        Vector3 centre = plates.Position;
        Quaternion facing = plates.Rotation;
        float radius = new Vector2(centre.X, centre.Z).Length();
        float step = EntryPitch * BoardScale / radius * MathEx.RadToDeg;
        middle = plates;
        for (int index = 0; index < count; index++)
        {
            Quaternion turn = Rotations.Euler(0, (index - ((count - 1) / 2f)) * step, 0);
            var plate = plates.Block($"Plate{index}", Palette.Night.WithAlpha(alpha), Metrics.SmallRadius)
                .Size(EntryPitch, RugHeight);
            plate.RaycastTarget = true;
            if (entries != null)
            {
                plate.Entity.Add<GazeMessageSender>().m_receiver = menu;
            }

            Turn(plate.RectTransform, centre, facing, turn);
            if (entries != null)
            {
                Turn((RectTransform)entries.GetChild(index), centre, facing, turn);
            }

            middle = index == count / 2 ? plate.RectTransform : middle;
        }
    }

    /// <summary>Stands a part where the middle of the rug is, turned with it round the viewer's feet.</summary>
    private static void Turn(RectTransform part, Vector3 centre, Quaternion facing, Quaternion turn)
    {
        part.Position = Vector3.Transform(centre, turn);
        part.Rotation = turn * facing;
    }

    /// <summary>One of the menus above the entries, on a sheet that keeps the menu open while it is looked at.</summary>
    /// <param name="menu">The object of the menu told of the look.</param>
    internal static RectTransform Sheet(RectTransform board, string name, string title, Entity menu)
    {
        var block = board.Block(name, Palette.Night.WithAlpha(150), 40).AcrossTop(0, 420);
        block.RaycastTarget = true;
        var sheet = block.RectTransform;
        sheet.Add<GazeMessageSender>().m_receiver = menu;
        sheet.Label(title, TypeSize.Title).Bold().Tinted(Palette.White).AcrossTop(16, 48, 24);
        return sheet.Hidden();
    }

    private static RectTransform Rooms(RectTransform board, UIVRHome home)
    {
        var sheet = Sheet(board, "GroundMoveMenu", "Move to", home.Entity);
        var move = sheet.Add<UIVRHomeMove>();
        var row = sheet.Group("Rooms").Fill(24, 80, 24, 24).Row(Metrics.Gap);
        for (int index = 0; index < 3; index++)
        {
            var slot = row.Group($"Room{index}").Size(290, 300);
            var button = slot.Pressable("BtnVRRoom").Fill(0, 0, 0, 40);
            var room = button.Add<UIHomeMove>();
            room.m_selectable = button;
            room.m_bg = button.Face().Slot("Picture").Fill(8, 8, 8, 60);
            room.m_text = button.Face().Label("", TypeSize.Body).Bold().Centred().Tinted(Palette.White).AcrossBottom(8, 44);
            room.m_selected = button.Face().Badge("Here", Tone.Mint, 72).At(Anchor.TopRight, 8, 8).Plate.Entity;
            var veil = button.Face().Block("Locked", Palette.Veil, Metrics.SmallRadius).Fill();
            veil.Icon(Icons.Lock, Palette.White, 48).At(Anchor.Centre, 0, -30);
            room.m_lockText = veil.Label("", TypeSize.Small).Centred().Tinted(Palette.White).AcrossBottom(8, 60, 8);
            room.m_lockNode = veil.Entity;
            slot.Icon(Icons.Place, Palette.Rose, 40).Named(UIVRHomeMove.kPinName).At(Anchor.Bottom, 0, 0)
                .Hidden();
            var notice = Notice(slot);
            veil.RaycastTarget = true;
            var look = veil.Entity.Add<GazeResponder>();
            look.m_onGazeEnterMethods.Bind(notice.Entity.SetActive, true);
            look.m_onGazeExitMethods.Bind(notice.Entity.SetActive, false);
            move.m_homeMoveList.Add(room);
        }

        return sheet;
    }

    /// <summary>What opens a shut room, told in full over its picture while the look rests on it.</summary>
    private static UIVRNoticePopup Notice(RectTransform slot)
    {
        var bubble = slot.Block("Notice", Palette.White.WithAlpha(245), Metrics.SmallRadius).AcrossTop(-24, 168, -12);
        bubble.Entity.Add<CanvasGroup>();
        bubble.Icon(Icons.Lock, Palette.Rose, 36).At(Anchor.Top, 0, 12);
        var popup = bubble.Entity.Add<UIVRNoticePopup>();
        popup.m_text = bubble.Label("", TypeSize.Body).Bold().Centred().Tinted(Palette.Ink).Fill(16, 52, 16, 12);
        var controller = AnimatorController.Of(
            "VRNotice",
            new ClipBuilder("Idle").Build(),
            new ClipBuilder(UIVRNoticePopup.kInTrigger)
                .Scale("", (0, 0.6f), (0.22f, 1f, Ease.OutBack))
                .Float<CanvasGroup>("", nameof(CanvasGroup.Alpha), (0, 0), (0.12f, 1))
                .Length(0.25f)
                .Build())
            .AddTrigger(UIVRNoticePopup.kInTrigger);
        controller.BaseLayer.OnTrigger(UIVRNoticePopup.kInTrigger, UIVRNoticePopup.kInTrigger);
        bubble.Animated(controller);
        bubble.Entity.SetActive(false);
        return popup;
    }

    private static RectTransform Navigators(RectTransform board, UIVRHome home)
    {
        var sheet = Sheet(board, "NaviChangeMenu", "Who leads the home?", home.Entity);
        var change = sheet.Add<UIVRChangeNaviChara>();
        change.m_actorIconParent = sheet.Group("Idols").Fill(24, 76, 24, 80).Grid(6, 150, 156, 8).Transform;
        change.m_actorIconPrefab = IdolIconTemplate(sheet);
        change.m_pageSelectorParent = sheet.Group("Pages").AcrossBottom(12, 60, 110).Transform;
        change.m_pageSelectorTemplate = VrStudioMenu.PageSelector(sheet);
        return sheet;
    }

    /// <summary>An idol's face for a VR grid of idols, kept hidden on its sheet to be copied.</summary>
    internal static ActorIcon IdolIconTemplate(RectTransform sheet)
    {
        var icon = IdolPicker.Icon();
        icon.Entity.Add<CanvasGroup>();
        icon.Entity.Layer = VrRecipe.VrUiLayer;
        icon.Transform.SetParent(sheet.Transform, keepWorld: false);
        icon.Entity.SetActive(false);
        return icon;
    }

    private static RectTransform Settings(RectTransform board, UIVRHome home)
    {
        var sheet = Sheet(board, "SettingMenu", "Settings", home.Entity);
        var changer = sheet.Add<VRSettingChanger>();

        // More rows than the sheet holds, four in view: a look resting on an arrow beside them scrolls them.
        ScrollView view = sheet.ScrollArea("Rows").Fill(40, 72, 130, 84);
        var rows = view.Content!.Column(Metrics.Gap);
        ScrollButton(sheet, view, "BtnVRScrollUp", Icons.Up, -0.6f).At(Anchor.TopRight, 40, 84);
        ScrollButton(sheet, view, "BtnVRScrollDown", Icons.Down, 0.6f).At(Anchor.TopRight, 40, 184);
        Row(rows, "BtnVRHeight", "Height (m)", (1.2f, 2.0f, 0.01f), changer.m_onEnableProducerHeightEvents,
            changer.SetProducerHeight, changer.m_onSetProducerHeightStrEvents);
        Row(rows, "BtnVRSpeech", "Speech distance", (300, 1200, 50), changer.m_onEnableTalkTextPosZEvents,
            changer.SetTalkTextPosZ, changer.m_onSetTalkTextPosZStrEvents);
        Row(rows, "BtnVRApproach", "Approach (m)", (0.3f, 1.2f, 0.05f),
            changer.m_onEnableNaviMemberApproachDistanceEvents, changer.SetNaviMemberApproachDistance,
            changer.m_onSetNaviMemberApproachDistanceStrEvents);
        var lines = Row(rows, "BtnVRLines", "Lines", (480, 1440, 160), null, changer.SetResolutionHeight,
            changer.m_onSetResolutionHeightStrEvents);
        changer.m_onSetResolutionHeightFloatEvents.Bind(lines.SetWithoutNotice);
        FaceTrackRow(rows, changer);
        sheet.Button("BtnVRSave", "Save", Tone.Rose).Size(200, 64).ReadFromAfar().At(Anchor.Bottom, 0, 16)
            .OnClick(changer.Save);
        return sheet;
    }

    /// <summary>Whether the idol's words in front of the face turn with the head every way, or stay level.</summary>
    private static void FaceTrackRow(RectTransform rows, VRSettingChanger changer)
    {
        var row = rows.Group("Words turn with the head").Size(900, 60).Row(Metrics.Gap);
        row.Label("Words tilt with the head", TypeSize.Title).Bold().Tinted(Palette.White).Size(380, 60);
        var toggle = row.CheckBox("BtnVRFaceTrack", "").Size(56, 56);
        toggle.ValueChanged.Bind(changer.SetFaceFrontCanvasTrack);
        changer.m_onEnableFaceFrontCanvasTrackEvents.Bind(toggle.SetWithoutNotice);
    }

    /// <summary>A round arrow that scrolls the view while a look rests on it, by a share of the view a second.</summary>
    private static RectTransform ScrollButton(RectTransform sheet, ScrollView view, string name, Icon icon, float speed)
    {
        var disc = sheet.Picture(Surfaces.RoundButton(Tone.Sky, 64), name).Size(80, 80);
        disc.RaycastTarget = true;
        disc.Icon(icon, Palette.White, 48).At(Anchor.Centre, 0, 0);
        var button = disc.Entity.Add<GazeScrollButton>();
        (button.m_scrollRect, button.m_velocity) = (view, new Vector2(0, speed));
        return disc.RectTransform;
    }

    /// <summary>A setting's name, its value, and a step down and up on either side of it.</summary>
    private static VRSettingStepper Row(
        RectTransform rows, string name, string title, (float Min, float Max, float Step) range,
        StoredEvent<float>? initial, Action<float> set, StoredEvent<string> label)
    {
        var row = rows.Group(title).Size(900, 60).Row(Metrics.Gap);
        row.Label(title, TypeSize.Title).Bold().Tinted(Palette.White).Size(300, 60);
        var stepper = row.Add<VRSettingStepper>();
        (stepper.m_min, stepper.m_max, stepper.m_step) = range;
        stepper.m_onValueChanged.Bind(set);
        initial?.Bind(stepper.SetWithoutNotice);
        row.IconButton(name + "Down", Icons.Minus, Tone.Sky, 56).Repeats().OnClick(stepper.Down);
        var value = row.Label("", TypeSize.Title).Heavy().Centred().Tinted(Palette.White).Size(160, 60);
        var shown = value.Add<VRSettingLabel>();
        shown.m_text = value;
        label.Bind(shown.SetText);
        row.IconButton(name + "Up", Icons.Plus, Tone.Sky, 56).Repeats().OnClick(stepper.Up);
        return stepper;
    }

    /// <summary>
    /// Stands a part of the board upright, or leaning back by some degrees, at a place given in metres from the
    /// viewer's feet: the board itself lies tilted at the feet.
    /// </summary>
    internal static void Upright(RectTransform part, Vector3 place, float leanBack)
    {
        Quaternion untilt = Quaternion.Inverse(Rotations.Euler(s_boardTilt));
        part.LocalPosition = Vector3.Transform(place - s_boardPlace, untilt) / BoardScale;
        part.LocalEuler = new Vector3(leanBack - s_boardTilt.X, 0, 0);
    }

    /// <summary>The words of a menu follow a board curved gently round the viewer, edge to edge.</summary>
    private static void Curved(Entity root)
    {
        foreach (TextLabel label in root.GetAllInChildren<TextLabel>(includeInactive: true))
        {
            label.Entity.Add<UIVRMeshEffect>().m_angle = CurveDegrees;
        }
    }

    /// <summary>Words over the board that the look passes through.</summary>
    internal static void MakeUntouchable(RectTransform part)
    {
        foreach (Graphic graphic in part.GetAllInChildren<Graphic>(includeInactive: true))
        {
            graphic.RaycastTarget = false;
        }
    }
}
