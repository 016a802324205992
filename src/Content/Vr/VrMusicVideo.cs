using Solvaren.Content.Kit;
using Solvaren.Content.Stage;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Vr;

namespace Solvaren.Content.Vr;

/// <summary>
/// The VR home's music videos: a wall of jackets that stands before the viewer in a starry room of its own, two
/// songs a page, then the deck with its five idols on the floor ahead and the two ways to watch.
/// </summary>
internal static class VrMusicVideo
{
    /// <summary>Two large jackets a page, which the eyes read well at two metres.</summary>
    public const int JacketsPerPage = 2;

    private const float JacketSide = 360;

    /// <summary>Between a jacket and the popup above it.</summary>
    private const float PopupGap = 16;

    /// <summary>How far aside of a popup's card the look still counts as on it.</summary>
    private const float PopupMargin = 120;

    /// <summary>How far above a popup's card the look still counts as on it: some nine degrees to the eyes.</summary>
    private const float PopupReachAbove = 260;

    /// <summary>Where the wall stands, in metres from the viewer's feet, and where the deck's panel lies.</summary>
    private static readonly Vector3 s_wallPlace = new(0, 1.45f, 1.55f);

    private static readonly Vector3 s_deckPlace = new(0, 0.78f, 1.25f);

    /// <summary>The deck's panel leans back towards the eyes.</summary>
    private const float DeckTilt = 38;

    /// <summary>The screen, with the song list and the deck page that it builds, lying beside the home menu.</summary>
    public static UIVRPrepareMusicVideo Screen(RectTransform board)
    {
        var root = board.Group("MusicVideoMenu");
        root.Add<CanvasGroup>();
        var screen = root.Add<UIVRPrepareMusicVideo>();
        screen.m_musicSelectPrefab = SongList().Entity;
        screen.m_deckSelectPrefab = DeckPage().Entity;
        var back = root.Button(UIVRSelectMusicVideoDeck.kBackButtonName, "Back to the home", Tone.Plain, Icons.Back)
            .Size(420, 96).ReadFromAfar();
        VrMenus.Upright(back.RectTransform, s_wallPlace + new Vector3(0, -0.72f, 0), 0);
        back.OnClick(screen.Close);
        screen.m_hideWhileLoadingItemList.Add(back.Entity);
        return root.Hidden().Get<UIVRPrepareMusicVideo>()!;
    }

    /// <summary>The panel at the feet while a video plays; the home menu beside it is hidden meanwhile.</summary>
    public static UIVRMusicVideo Panel(RectTransform board)
    {
        var plate = board.Block("MusicVideoPanel", Palette.Night.WithAlpha(130), 40).AcrossTop(0, 200);
        plate.RaycastTarget = true;
        var panel = plate.Entity.Add<UIVRMusicVideo>();
        plate.Label("Look down here to stop", TypeSize.Title).Bold().Outlined().Tinted(Palette.White)
            .At(Anchor.Left, 40, 0, 520, 64);
        plate.TileButton("BtnVRSkip", "Stop", Icons.Back, Tone.Rose).Size(200, 150).At(Anchor.Right, -40, 0)
            .OnClick(panel.Skip);
        plate.Hidden();
        return panel;
    }

    private static RectTransform SongList()
    {
        var page = Placement.Piece("SelectMusicVideo", 1500, 1100);
        var list = page.Add<UIVRSelectMusicVideo>();
        list.m_jacketCountPerPage = JacketsPerPage;
        page.Block("Sheet", Palette.Night.WithAlpha(170), 48).Fill().RaycastTarget = false;
        page.Label("Music videos", TypeSize.Display).Heavy().Centred().Outlined().Tinted(Palette.White)
            .AcrossTop(28, 80, 40);
        page.Label("Rest your eyes on a song to hear it", TypeSize.Title).Centred().Tinted(Palette.Mist)
            .AcrossTop(108, 48, 40);
        var wall = page.Group("Jackets").Fill(80, 200, 80, 150).Row(200);
        list.m_musicJacketListParent = wall.Transform;
        list.m_musicJacketBase = Jacket(wall).Entity;
        var selectors = page.Group("Pages").AcrossBottom(20, 80, 200);
        list.m_pageSelectorParent = selectors.Transform;
        list.m_pageSelectorPrefab = PageSelector().Entity;
        list.m_backGroundPrefab = Backdrop();
        VrMenus.Upright(page, s_wallPlace, 0);
        return Finished(page);
    }

    /// <summary>
    /// A jacket, the lock over it, and the popup above it with the song's name and the way on; the first template
    /// child of the wall, as the list reuses child i + 1 for song i.
    /// </summary>
    private static RectTransform Jacket(RectTransform wall)
    {
        var tile = wall.Slot("MusicJacket").Size(JacketSide, JacketSide).RectTransform;
        var jacket = tile.Add<VRMusicJacket>();
        jacket.m_selectedScale = 1f;
        jacket.m_selectedObj = tile.Block("Glow", Palette.Gold, 4).AcrossBottom(-22, 8, 40).Entity;
        jacket.m_selectedObj.Require<Image>().RaycastTarget = false;
        jacket.m_unSelectedObj = tile.Block("Dim", Palette.Night.WithAlpha(90), 12).Fill().Entity;
        jacket.m_unSelectedObj.Require<Image>().RaycastTarget = false;

        var veil = tile.Block("Lock", Palette.Veil, 12).Fill();
        veil.RaycastTarget = false;
        jacket.m_lock = veil.Entity;
        jacket.m_lockImage = veil.Icon(Icons.Lock, Palette.White, 120).At(Anchor.Centre, 0, 50);
        jacket.m_lockText = veil.Label("", 36).Bold().Centred().Outlined().Tinted(Palette.White)
            .AcrossBottom(60, 120, 20);

        var popup = tile.Group(UIVRSelectMusicVideo.kInfoPopupName);
        (popup.AnchorMin, popup.AnchorMax, popup.Pivot) = (new(0.5f, 1), new(0.5f, 1), new(0.5f, 0));
        popup.Size(760, 150);
        popup.AnchoredPosition = new Vector2(0, PopupGap);
        // The look that rises from the jacket to the popup's button stays on the jacket all the way, across the card
        // and the gap beneath it, so that the popup stays; neither is chosen by a rest. A hand that carries the look a
        // little past the card, above or aside, and brings it back, finds the popup still there.
        var around = popup.Block("Around", Palette.Paper.WithAlpha(0))
            .Fill(-PopupMargin, -PopupReachAbove, -PopupMargin, 0).Solid();
        around.Entity.Tag = GazeInputModuleEx.kNotGazeTargetTag;
        var card = popup.Block("Card", Palette.Paper, 28).Fill().Solid();
        card.Entity.Tag = GazeInputModuleEx.kNotGazeTargetTag;
        var gap = popup.Block("Reach", Palette.Paper.WithAlpha(0)).AcrossBottom(-PopupGap, PopupGap).Solid();
        gap.Entity.Tag = GazeInputModuleEx.kNotGazeTargetTag;
        popup.Label("", 40).Bold().Tinted(Palette.Ink).At(Anchor.Left, 32, 0, 330, 110);
        popup.Button("BtnVRWatch", "Choose the unit", Tone.Rose, Icons.Movie).Size(360, 100).ReadFromAfar()
            .At(Anchor.Right, -24, 0);

        var off = new ClipBuilder("Off").Scale(UIVRSelectMusicVideo.kInfoPopupName, (0, 0f)).Build();
        var on = new ClipBuilder("On").Length(0.25f)
            .Scale(UIVRSelectMusicVideo.kInfoPopupName, (0, 0.3f), (0.25f, 1f, Ease.OutBack)).Build();
        var controller = AnimatorController.Of("VRJacketPopup", off, on)
            .AddTrigger(VRMusicJacket.kPopupOnTrigger).AddTrigger(VRMusicJacket.kPopupOffTrigger);
        controller.BaseLayer.OnTrigger(VRMusicJacket.kPopupOnTrigger, "On").OnTrigger(VRMusicJacket.kPopupOffTrigger, "Off");
        jacket.m_popupAnimator = tile.Animated(controller);
        jacket.m_popupAnimator.UnscaledTime = true;
        return tile.Hidden();
    }

    /// <summary>Page numbers in a group, with arrows to the groups on either side.</summary>
    private static RectTransform PageSelector()
    {
        var bar = Placement.Piece("PageSelector", 900, 100).Row(24);
        var selector = bar.Add<UIVRPageSelector>();
        selector.m_prevGroupButton = bar.IconButton("BtnVRPrevGroup", Icons.Left, Tone.Sky, 88).Repeats();
        var frame = bar.Group("Numbers").Size(96, 96);
        selector.m_pageNumFrame = frame.Add<LayoutElement>();
        selector.m_groupParent = frame.Transform;
        selector.m_nextGroupButton = bar.IconButton("BtnVRNextGroup", Icons.Right, Tone.Sky, 88).Repeats();

        var group = Placement.Piece("PageNumGroup", 600, 96).Row(16);
        selector.m_groupPrefab = Finished(group).Entity;
        var number = Placement.Piece("PageNumButton", 96, 96);
        var icon = number.Add<UIVRPageSelectorIcon>();
        icon.m_deselectedImage = number.Block("Off", Palette.White.WithAlpha(60), 48).Fill();
        icon.m_selectedImage = number.Block("On", Palette.Gold, 48).Fill();
        icon.m_selectedImage.Enabled = false;
        icon.m_deselectedImage.RaycastTarget = true;
        icon.m_deselectedImage.Entity.Add<Button>();
        icon.m_numText = number.Label("1", TypeSize.Title).Heavy().Centred().Tinted(Palette.White).Fill();
        icon.m_numText.RaycastTarget = false;
        (icon.m_selectedColor, icon.m_unselectedColor) = (Palette.Ink.ToColor(), Palette.White.ToColor());
        selector.m_pageNumPrefab = Finished(number).Entity;
        return Finished(bar);
    }

    /// <summary>The deck buttons, the two ways to watch, and the way back to the songs, on a panel before the idols.</summary>
    private static RectTransform DeckPage()
    {
        var page = Placement.Piece("SelectMusicVideoDeck", 1400, 620);
        var deck = page.Add<UIVRSelectMusicVideoDeck>();
        page.Block("Sheet", Palette.Night.WithAlpha(170), 48).Fill().RaycastTarget = false;
        page.Label("Who performs?", TypeSize.Display).Heavy().Centred().Outlined().Tinted(Palette.White)
            .AcrossTop(24, 76, 40);
        var decks = page.Group("Decks").AcrossTop(120, 150, 60).Row(24);
        deck.m_deckIconParent = decks.Transform;
        deck.m_deckIconPrefab = DeckIcon(decks);
        var selectors = page.Group("Pages").AcrossTop(280, 96, 200);
        deck.m_pageSelectorParent = selectors.Transform;
        deck.m_pageSelectorPrefab = PageSelector().Entity;

        var start = page.Group("Start").AcrossBottom(36, 150, 40).Row(40);
        start.Button("BtnVRBackToSongs", "Songs", Tone.Plain, Icons.Back).Size(300, 120).ReadFromAfar().OnClick(deck.Back);
        start.Button("BtnVRCameraView", "Stage camera", Tone.Sky, Icons.Camera).Size(400, 120).ReadFromAfar()
            .OnClick((Action<int>)deck.ToVRMusicVideo, VRRhythmMVSeq.kCameraViewType);
        start.Button("BtnVRVenueView", "In the hall", Tone.Rose, Icons.Movie).Size(400, 120).ReadFromAfar()
            .OnClick((Action<int>)deck.ToVRMusicVideo, 1);
        deck.m_stageMembersLocatorPrefab = Members();
        VrMenus.Upright(page, s_deckPlace, DeckTilt);
        return Finished(page, hidden: true);
    }

    private static UIVRDeckIcon DeckIcon(RectTransform decks)
    {
        var button = Placement.Piece("DeckIcon", 200, 140);
        button.SetParent(decks.Transform, keepWorld: false);
        var icon = button.Add<UIVRDeckIcon>();
        icon.m_deselectedIcon = button.Block("Off", Palette.Sky.WithAlpha(200), 28).Fill();
        icon.m_selectedIcon = button.Block("On", Palette.Gold, 28).Fill();
        icon.m_deselectedIcon.RaycastTarget = true;
        icon.m_selectedIcon.RaycastTarget = false;
        icon.m_button = button.Add<Button>();
        icon.m_button.TargetGraphic = icon.m_deselectedIcon;
        icon.m_categoryText = button.Label("", TypeSize.Body).Bold().Centred().Tinted(Palette.White).AcrossTop(16, 36);
        icon.m_deckNoText = button.Label("", TypeSize.Display).Heavy().Centred().Tinted(Palette.White)
            .AcrossBottom(10, 80);
        icon.m_categoryText.RaycastTarget = icon.m_deckNoText.RaycastTarget = false;
        button.Hidden();
        return icon;
    }

    /// <summary>Five marks in a shallow arc three metres ahead, on which the deck's idols stand facing the viewer.</summary>
    private static Entity Members()
    {
        var root = new Entity("StageMembersLocator") { Layer = VrRecipe.VrWorldLayer };
        var stage = root.Add<UIBackStage>();
        float[] across = [0f, -0.9f, 0.9f, -1.8f, 1.8f];
        stage.m_locator = [.. across.Select((x, i) =>
        {
            var mark = new Entity($"Mark{i + 1}", root.Transform) { Layer = VrRecipe.VrWorldLayer };
            mark.Transform.LocalPosition = new Vector3(x, 0, 3.1f - (MathF.Abs(x) * 0.25f));
            mark.Transform.LocalEuler = new Vector3(0, 180 - (x * 8), 0);
            return mark.Transform;
        })];

        // The idols are seen by the viewer's own eyes; this camera only lends them a point to perform towards.
        var eye = new Entity("MembersCamera", root.Transform) { Layer = VrRecipe.VrWorldLayer };
        eye.Transform.LocalPosition = new Vector3(0, 1.45f, 0);
        stage.m_actorCamera = eye.Add<Camera>();
        (stage.m_actorCamera.CullingMask, stage.m_actorCamera.Clear, stage.m_actorCamera.Depth) = (0, ClearMode.Depth, -20);
        stage.m_film = new Entity("Film", root.Transform);
        var floor = new Entity("Floor", root.Transform) { Layer = VrRecipe.VrWorldLayer };
        floor.Showing(Disc(2.6f, Palette.Rose.ToColor() * 0.6f, Palette.Night.ToColor()), StageMaterials.Set(Color.White));
        floor.Transform.LocalPosition = new Vector3(0, 0.01f, 2.9f);
        root.SetActive(false);
        return root;
    }

    /// <summary>The selection room: a floor of soft light under a sky of stars all round.</summary>
    private static Entity Backdrop()
    {
        var root = new Entity("SelectMusicVideoRoom") { Layer = VrRecipe.VrWorldLayer };
        root.Showing(Disc(6f, Palette.Dusk.ToColor(), Palette.Night.ToColor()), StageMaterials.Set(Color.White));
        var random = new Random(24);
        var stars = new Shapes();
        Color[] tints = [Color.White, Palette.Gold.ToColor(), Palette.Sky.ToColor(), Palette.Rose.ToColor()];
        for (int i = 0; i < 260; i++)
        {
            float yaw = random.NextSingle() * MathF.Tau;
            float rise = (random.NextSingle() * 1.3f) - 0.15f;
            var at = new Vector3(MathF.Sin(yaw) * 14f, 1.5f + (MathF.Sin(rise) * 12f), MathF.Cos(yaw) * 14f);
            float size = 0.05f + (random.NextSingle() * 0.12f);
            Vector3 facing = Vector3.Normalize(new Vector3(0, 1.5f, 0) - at);
            Vector3 across = Vector3.Normalize(Vector3.Cross(facing, Vector3.UnitY)) * size;
            Vector3 up = Vector3.Normalize(Vector3.Cross(across, facing)) * size;
            stars.Face(facing, tints[i % tints.Length], 1f, at - across - up, at - across + up, at + across + up, at + across - up);
        }

        new Entity("Stars", root.Transform) { Layer = VrRecipe.VrWorldLayer }
            .Showing(stars.ToMesh(), StageMaterials.Set(Color.White));
        return root;
    }

    private static Mesh Disc(float radius, Color middle, Color edge)
    {
        const int sides = 48;
        var shapes = new Shapes();
        for (int side = 0; side < sides; side++)
        {
            Vector3 a = Corner(side);
            Vector3 b = Corner(side + 1);
            shapes.Face(Vectors.Up, point => Color.Lerp(middle, edge, point.Length() / radius), 0.3f, Vector3.Zero, b, a);
        }

        return shapes.ToMesh();

        Vector3 Corner(int side) =>
            new(MathF.Cos(side * MathF.Tau / sides) * radius, 0, MathF.Sin(side * MathF.Tau / sides) * radius);
    }

    /// <summary>On the VR interface's layer throughout, which the loading view keeps showing.</summary>
    private static RectTransform Finished(RectTransform part, bool hidden = false)
    {
        part.Entity.SetLayerRecursively(VrRecipe.VrUiLayer);
        return hidden ? part.Hidden() : part;
    }
}
