using Solvaren.Content.Home;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Tutorial;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Manage;

/// <summary>
/// The dressing room: the idol in a wide picture of the 3D room on the left, her outfit and the tools on the right,
/// and the grid of dresses or accessories that slides in over them.
/// </summary>
internal sealed class DressingRoomScene : Recipe
{
    private const float PictureHeight = Metrics.ScreenHeight;
    private const float PictureShift = -96;
    private const float SideWidth = 496;
    private const float SideTop = Metrics.HeaderHeight + 12;
    private const float IconSize = 104;
    private const float Cell = IconSize + Metrics.Gap;
    private const float GridWidth = UIChangeDress.kCellsPerRow * Cell - Metrics.Gap;

    public override void Make(Output output) => output.Scene(SceneNames.DressingRoom, Build());

    private static Entity Build()
    {
        var root = new Entity(SceneNames.DressingRoom);
        root.Add<SceneRoot>();
        var screen = Canvases.Screen("Screen", null, root.Transform);
        var room = screen.Add<UIDressingRoom>();
        room.m_homeWall = Lounge.Picture(screen, "HomeWall").Entity;
        room.m_liveWall = screen.Picture((Backdrop.Night with { Motif = Icons.Microphone }).Art, "LiveWall").Fill()
            .Hidden().Entity;

        var picture = screen.Group("Room").At(Anchor.Centre, PictureShift, 0, 2 * PictureHeight, PictureHeight);
        room.m_rawImage = picture;
        var controller = Stage(root, picture, room);
        Canvas(screen, room, controller);
        Swipe(screen, room, controller);
        room.m_talkTextAnchor = Talk(screen, out SpeechBalloon balloon).Entity;
        room.m_changeDress = Panel(screen, room, balloon);
        // Placed at her feet: the sparkles burst about her waist.
        room.m_changeDress.m_effect = Sparkle(controller.m_stage, new Vector3(0, 0.8f, 0.3f));
        screen.AddHeader();
        root.AddTutorialManager();
        return root;
    }

    /// <summary>The room's 3D stage: its camera, its light and the sparkle that a change of outfit sets off.</summary>
    internal static DressingRoomController Stage(Entity root, RectTransform picture, UIDressingRoom? room)
    {
        var stage = new Entity("DressingStage", root.Transform);
        var controller = stage.Add<DressingRoomController>();
        controller.m_stage = stage.Transform;
        controller.m_dressingRoom = room;

        var camera = new Entity("RoomCamera", stage.Transform).Add<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 1.3f, -2.2f);
        (camera.FieldOfView, camera.NearClip, camera.FarClip) = (30, 0.1f, 30);
        (camera.Clear, camera.BackgroundColor) = (ClearMode.Color, Color.Clear);
        camera.CullingMask = Layers.Mask(Layers.Default);
        var film = camera.Add<CameraRenderImageBuilder>();
        film.m_renderSize = new Vector2(2 * PictureHeight, PictureHeight) * 1.25f;
        film.m_rawImage = picture.Add<RawImage>().With(image => image.RaycastTarget = false);
        controller.m_camera = camera;

        // The camera's framing, set by eye: from head to toe at the start, a little from above, and moved aside
        // to clear the panel, and far enough from the name plate that her bows and hair stand clear of it.
        (controller.m_angleXMax, controller.m_angleXMaxSafe, controller.m_heightMinSafe) = (10, -20, 0);
        controller.m_slideX = 0.12f;

        // The dressing room takes her in from the far end of the zoom, dropped to her feet: aimed a little higher,
        // the frame keeps a margin above her hair.
        if (room != null)
        {
            controller.m_lookOffset = new Vector3(0, 0.1f, 0);
        }

        var sun = new Entity("Sun", stage.Transform).Add<Light>();
        sun.Kind = LightKind.Directional;
        sun.Transform.LocalEuler = new Vector3(28, 160, 0);
        return controller;
    }

    /// <summary>A burst of sparkles rising round her, which the panel turns to face the camera.</summary>
    /// <param name="burstAt">Where the sparkles burst from, from where the panel places the effect.</param>
    internal static Entity Sparkle(Transform stage, Vector3 burstAt)
    {
        var effect = new Entity("ChangeSparkle", stage) { Layer = Layers.Default };
        var burst = new Entity("Burst", effect.Transform) { Layer = Layers.Default };
        burst.Transform.LocalPosition = burstAt;
        burst.Add<ParticleEmitter>(sparkles =>
        {
            (sparkles.Sprite, sparkles.SharedMaterial) = (Lights.Sparkle.Sprite(), new Material(Shaders.Additive));
            sparkles.Shape = EmitterShape.Box(new Vector3(0.9f, 1.5f, 0.2f), Vectors.Up, 30);
            (sparkles.Duration, sparkles.Rate, sparkles.MaxParticles) = (0.6f, 0, 60);
            sparkles.Bursts = [new Burst(0, 28), new Burst(0.25f, 18)];
            (sparkles.Lifetime, sparkles.Speed, sparkles.Size) = ((0.7f, 1.3f), (0.2f, 0.6f), (0.05f, 0.12f));
            (sparkles.Spin, sparkles.SizeOverLife) = ((-180f, 180f), [0, 1, 0.8f, 0]);
            sparkles.Palette = [Color.White, Color.Rgb(0xFFC53D), Color.Rgb(0xFF8AB8), Color.Rgb(0x7FD4FF)];
        });
        effect.SetActive(false);
        return effect;
    }

    /// <summary>The idol's name and outfit, and the tools of the room.</summary>
    private static void Canvas(RectTransform screen, UIDressingRoom room, DressingRoomController controller)
    {
        var canvas = screen.Group("UICanvas").Fill();
        room.m_uiCanvas = canvas.Entity;
        var side = canvas.Group("Side").At(Anchor.TopRight, Metrics.Margin, SideTop, SideWidth, 0);
        side.RectTransform.SizeDelta = new Vector2(SideWidth, Metrics.ScreenHeight - SideTop - Metrics.Margin);

        // Narrow, with the name on two lines, so that it stays clear of her head and of a crown on it.
        var plate = canvas.Glass("NamePlate").At(Anchor.TopLeft, Metrics.Margin, SideTop, 192, 88);
        room.m_actorName = plate.LabelOn(Tone.Night, "", TypeSize.Body).Verbatim().Aligned(Alignment.MiddleLeft)
            .Fill(16, 8, 72, 8);
        (room.m_actorName.Wrap, room.m_actorName.BestFit, room.m_actorName.MinFontSize) = (true, true, TypeSize.Small);
        var change = plate.IconButton("BtnChangeIdol", Icons.Swap, Tone.Sky).At(Anchor.Right, 8, 0);
        room.m_actorSelect = change.AddIdolPicker(PopupSelectActor.Mode.Dressing);
        room.m_actorSelect.m_onDicide.Bind(room.ChangeActor);
        change.OnClick(room.m_actorSelect.StartPopup);

        var select = side.Group("SelectSet").Fill();
        room.m_selectGroup = select.Entity;
        var outfit = select.Panel("Outfit").At(Anchor.Top, 0, 0, SideWidth, 256);
        outfit.Opens(Entrance.FromRight);
        room.m_homeCostumeLabel = outfit.Badge("Home outfit", Tone.Mint, 184, 36).At(Anchor.TopLeft, 20, -14)
            .Plate.Entity;
        room.m_liveCostumeLabel = outfit.Badge("Live outfit", Tone.Rose, 184, 36).At(Anchor.TopLeft, 20, -14)
            .Plate.Hidden().Entity;
        outfit.Caption("Dress").At(Anchor.TopLeft, 24, 28, 120, 28);
        // The worn things' icons are built at their own size and shown smaller by their places, since a row lays its
        // items out by their size before any scale: four of them fill the accessories' place and no more.
        const float worn = 76, shrink = worn / IconParts.Side;
        room.m_dressIconParent = outfit.Group("DressIcon").At(Anchor.TopLeft, 24, 64, IconParts.Side, IconParts.Side)
            .With(place => place.LocalScale = new Vector3(shrink, shrink, 1)).Transform;
        outfit.Caption("Accessories").At(Anchor.TopLeft, 144, 28, 200, 28);
        room.m_acceCountText = outfit.Figure("0/4").Aligned(Alignment.MiddleRight).At(Anchor.TopRight, 24, 28, 80, 28);
        room.m_acceIconParent = outfit.Group("AccessoryIcons")
            .At(Anchor.TopLeft, 144, 78, (4 * worn + 3 * Metrics.Gap) / shrink, IconParts.Side)
            .With(place => place.LocalScale = new Vector3(shrink, shrink, 1))
            .Row(Metrics.Gap / shrink, Alignment.MiddleLeft).Transform;
        room.m_iconTemplate = outfit.RewardIcon(Anchor.TopLeft, 0, 0, IconParts.Side).Hidden().Entity;

        var buttons = outfit.Group("Buttons").AcrossBottom(20, Metrics.Touch, 20).Row(Metrics.Gap);
        buttons.Button("BtnDress", "Dresses", Tone.Rose, Icons.Dress).Size(216, Metrics.Touch)
            .OnClick(room.SetChangeDressStep);
        buttons.Button("BtnAccessory", "Accessories", Tone.Sky, Icons.Bow).Size(216, Metrics.Touch)
            .OnClick(room.SetChangeAcceStep);

        var tools = select.Group("Tools").At(Anchor.Top, 0, 272, SideWidth, 2 * Metrics.Touch + Metrics.Gap)
            .Grid(2, (SideWidth - Metrics.Gap) / 2, Metrics.Touch, Metrics.Gap);
        room.m_roomChangeButton = tools.Button("BtnChangeRoom", "Home / Live", Tone.Violet, Icons.Swap)
            .OnClick(room.ChangeRoom).Entity;
        var spin = tools.Button("BtnSpin", "Spin her", Tone.Mint, Icons.Retry).OnClick(controller.ChangeRotateActorMode);
        controller.m_rotateActorMarks = [.. controller.m_rotateActorMarks, Spinning(spin)];
        tools.Button("BtnFullView", "Full view", Tone.Sky, Icons.Eye).OnClick(room.SetSwipeMode);
        room.m_shotButton = tools.Button("BtnShot", "Photo studio", Tone.Gold, Icons.Camera)
            .Needs(SceneNames.DressingSceneShot).OnClick(room.MoveShot).Entity;
        room.m_backButton = canvas.Button("BtnBackToOutfit", "Back", Tone.Plain, Icons.Back)
            .Sounding(ButtonEx.SOUNDTAP.Cancel).At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin, 168, Metrics.ButtonHeight)
            .OnClick(room.Backbutton).Hidden().Entity;
    }

    /// <summary>The full view, where a drag turns the camera and a tap on a hidden screen brings it back.</summary>
    private static void Swipe(RectTransform screen, UIDressingRoom room, DressingRoomController controller)
    {
        var swipe = screen.Group("SwipeCanvas").Fill().Hidden();
        room.m_swipeCanvas = swipe.Entity;
        // Low at the side, clear of her head wherever the camera turns.
        // The words follow what a drag does: turn the camera, or spin her.
        var hint = swipe.Glass("Hint").At(Anchor.BottomLeft, Metrics.Margin, Metrics.Margin + 4, 480, 48);
        var orbit = hint.LabelOn(Tone.Night, "Drag to look around her; pinch or scroll to come closer.", TypeSize.Small)
            .Named("Orbit").Fill(12, 4, 12, 4).Centred();
        var turn = hint.LabelOn(Tone.Night, "Drag to spin her; pinch or scroll to come closer.", TypeSize.Small)
            .Named("Spin").Fill(12, 4, 12, 4).Centred().Hidden();
        controller.m_rotateCameraMarks = [.. controller.m_rotateCameraMarks, orbit.Entity];
        controller.m_rotateActorMarks = [.. controller.m_rotateActorMarks, turn.Entity];
        var row = swipe.Group("Tools").At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 600, Metrics.ButtonHeight)
            .Row(Metrics.Gap, Alignment.MiddleRight);
        var spin = row.Button("BtnSpinFull", "Spin her", Tone.Mint, Icons.Retry).Size(176, Metrics.ButtonHeight)
            .OnClick(controller.ChangeRotateActorMode);
        controller.m_rotateActorMarks = [.. controller.m_rotateActorMarks, Spinning(spin)];
        row.Button("BtnHideAll", "Hide all", Tone.Sky, Icons.Eye).Size(176, Metrics.ButtonHeight)
            .OnClick(room.SetScreenShot);
        row.Button("BtnEndFullView", "Done", Tone.Rose, Icons.Check).Size(176, Metrics.ButtonHeight)
            .OnClick(room.OffSwipeMode);
    }

    /// <summary>The lit face of a spin button, while a drag spins her.</summary>
    private static Entity Spinning(ButtonEx button)
    {
        var lit = button.Face().LitFace(Tone.Gold).Fill();
        lit.LabelOn(Tone.Gold, "Spinning", TypeSize.Button).Fill(12, 0, 12, 4);
        return lit.Entity;
    }

    internal static RectTransform Talk(RectTransform screen, out SpeechBalloon balloon)
    {
        var anchor = screen.Group("TalkText").At(Anchor.BottomLeft, Metrics.Margin, 112, 440, 112);
        balloon = TalkBalloon.Compact.Make(anchor, out _);
        return anchor;
    }

    /// <summary>The grid of the idol's dresses or accessories, four to a row, with its sort and filters.</summary>
    internal static UIChangeDress Panel(RectTransform screen, UIDressingRoom? room, SpeechBalloon balloon)
    {
        var sheet = screen.Panel("ChangeDress").At(Anchor.TopRight, Metrics.Margin, SideTop, GridWidth + 2 * Metrics.Padding + Lists.BarRoom, 0)
            .Hidden();
        sheet.RectTransform.SizeDelta = sheet.RectTransform.SizeDelta with
        {
            Y = Metrics.ScreenHeight - SideTop - Metrics.Margin,
        };
        sheet.Opens(Entrance.FromRight);
        room.OrNull()?.m_changeGroup = sheet.Entity;
        var panel = sheet.Add<UIChangeDress>();
        panel.m_UIDressingRoom = room;
        panel.m_talkText = balloon;
        panel.m_homeSlotLabel = sheet.Badge("Home", Tone.Mint, 96, 32).At(Anchor.TopLeft, 20, -14).Plate.Entity;
        panel.m_liveSlotLabel = sheet.Badge("Live", Tone.Rose, 96, 32).At(Anchor.TopLeft, 20, -14).Plate.Hidden().Entity;
        panel.m_dressNameLabel = sheet.Heading("Dresses").Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 128, 10, 180, 36)
            .Entity;
        panel.m_acceNameLabel = sheet.Heading("Accessories").Aligned(Alignment.MiddleLeft)
            .At(Anchor.TopLeft, 128, 10, 180, 36).Hidden().Entity;
        var sort = sheet.Button("BtnSort", "", Tone.Sky, Icons.Sort).At(Anchor.TopRight, 16, 8, 176, 44).OnClick(panel.ChangeSort);
        panel.m_sortText = sort.Caption();

        var filters = sheet.Group("Filters").At(Anchor.TopLeft, Metrics.Padding, 60, GridWidth, 40).Row(8, Alignment.MiddleLeft);
        panel.m_acceFilterGroup = filters.Entity;
        string[] places = ["All", "Head", "Face", "Body"];
        panel.m_filterMarks = [.. places.Index().Select(place =>
        {
            var chip = filters.Button($"BtnFilter{place.Item}", place.Item, Tone.Plain).Size(96, 40)
                .OnClick(panel.ChangeAcceFilterName, place.Index);
            return chip.Block("On", Palette.Gold, 3).AcrossBottom(-7, 6, 20).Hidden().Entity;
        })];

        const float gridTop = 112;
        float viewHeight = Metrics.ScreenHeight - SideTop - Metrics.Margin - gridTop - 84;
        (panel.m_dressScroll, panel.m_dressContent) = Grid<DressListIcon>(sheet, panel, "DressList", gridTop, viewHeight, true);
        (panel.m_acceScroll, panel.m_acceContent) = Grid<AcceListIcon>(sheet, panel, "AccessoryList", gridTop, viewHeight, false);

        var foot = sheet.Group("Foot").AcrossBottom(16, Metrics.Touch, Metrics.Padding).Row(Metrics.Gap, Alignment.MiddleRight);
        panel.m_removeAllButton = foot.Button("BtnRemoveAll", "Take off all", Tone.Plain, Icons.Close).Size(176, Metrics.Touch)
            .OnClick(panel.AcceAllRemove);
        panel.m_defaultAcceButton = foot.Button("BtnDefaultAccessories", "Matching", Tone.Mint, Icons.Sparkle)
            .Size(152, Metrics.Touch).OnClick(panel.AcceSetBtn);
        foot.Button("BtnDone", "Done", Tone.Rose, Icons.Check).Size(136, Metrics.Touch).OnClick(panel.EndChangeDressStep);
        panel.m_limitPopupLoader = sheet.PopupLoader("Accessories", "");
        return panel;
    }

    private static (ScrollView, OptimizeScrollContent) Grid<TRow>(
        Component sheet, UIChangeDress panel, string name, float top, float viewHeight, bool isDress)
        where TRow : WearListRow, new()
    {
        var list = sheet.RecyclingList(name, viewHeight, IconSize, Metrics.Gap);
        list.View.Fill(Metrics.Padding, top, Metrics.Padding, 84);
        var row = list.Item.Add<TRow>();
        row.m_panel = panel;
        var cells = list.Item.Group("Cells").Fill().Row(Metrics.Gap, Alignment.MiddleLeft);
        row.m_icons = [.. Enumerable.Range(0, UIChangeDress.kCellsPerRow).Select(cell =>
        {
            var place = cells.Group($"Cell{cell}").Size(IconSize, IconSize);
            IconBase icon = isDress
                ? place.DressIcon(Anchor.Centre, 0, 0, IconSize).Clickable()
                : place.AccessoryIcon(Anchor.Centre, 0, 0, IconSize).Clickable();
            return icon;
        })];
        if (!isDress)
        {
            list.View.Hidden();
        }

        return (list.View, list.Content);
    }
}
