using Solvaren.Content.Home.Rooms;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Home;
using Solvaren.Game.Screens;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Gift;

/// <summary>
/// The gift screen: the idol in the lounge on the left, seen by a camera of its own, and the player's gifts in a
/// column on the right, to be dragged onto her. Her room is the lounge at the home's hour, under a ground id of its own.
/// </summary>
internal sealed class GiftScene : Recipe
{
    private const float ListWidth = 392;
    private const float RowHeight = 104;
    private const float ListTop = Metrics.HeaderHeight + 16;
    private const float ListHeight = Metrics.ScreenHeight - ListTop - Metrics.Margin - Metrics.ButtonHeight - 16;

    public override void Make(Output output)
    {
        RoomPlan plan = RoomPlans.Lounge;
        output.BuiltIn(string.Format(HomeBackground.kPath, UIGift.kGroundId), RoomBuilder.BuildAllHours(plan, UIGift.kGroundId));
        output.Scene(SceneNames.Gift, Build(plan));
    }

    private static Entity Build(RoomPlan plan)
    {
        var root = new Entity(SceneNames.Gift);
        root.Add<SceneRoot>();
        var screen = Canvases.Screen("Screen", null, root.Transform);
        var gift = screen.Add<UIGift>();
        Stage(root, gift, plan);

        var canvas = screen.Group("UICanvas").Fill();
        gift.m_canvas = canvas.Entity;
        gift.m_safeArea = screen;
        DropZone(canvas, gift);
        List(canvas, gift);

        // Another idol, to give to her instead.
        var change = canvas.IconButton("BtnChangeIdol", Icons.Swap, Tone.Sky, 64)
            .At(Anchor.TopLeft, Metrics.Margin, Metrics.HeaderHeight + 16);
        var picker = change.AddIdolPicker(PopupSelectActor.Mode.Gift);
        picker.m_onDicide.Bind(gift.ResetActor);
        change.OnClick(picker.StartPopup);
        gift.m_talkText = Balloon(screen);

        var count = screen.Group("Count").At(Anchor.Centre, 0, 0, 96, 40).Floating().Hidden();
        var badge = count.Badge("×1", Tone.Gold, 96, 40).At(Anchor.Centre);
        (gift.m_countBase, gift.m_countText) = (count, badge.Label);
        gift.m_receivePopup = screen.Group("Receive").PopupLoader("Her thanks", ReceiveBody()).CornerClose();
        gift.m_receivePopup.onDisable.Bind(gift.PopupEnd);
        screen.AddHeader();
        return root;
    }

    /// <summary>Where she stands in the room, the camera on her, and the points that she looks at.</summary>
    private static void Stage(Entity root, UIGift gift, RoomPlan plan)
    {
        var stage = new Entity("GiftStage", root.Transform);
        var size = plan.Size;
        var locator = new Entity("Locator", stage.Transform).Transform;
        // Far enough aside that, once the camera has slid aside for her thanks, her face stands clear of the popup of
        // what the gift paid, which opens in the middle of the screen.
        locator.LocalPosition = new Vector3((size.X / 2) + 0.8f, 0, size.Y - 2.2f);
        (gift.m_locator, gift.m_actorRoot) = (locator, stage.Transform);

        var camera = new Entity(UIGift.kCameraName, stage.Transform).Add<Camera>();
        camera.Transform.LocalPosition = new Vector3(size.X / 2, 1.15f, size.Y + 0.9f);
        camera.Transform.LocalEuler = new Vector3(4, 180, 0);
        (camera.FieldOfView, camera.Clear, camera.Depth) = (36, ClearMode.Color, -10);
        camera.BackgroundColor = Color.Rgb(0x150F35);
        camera.CullingMask = 1 << HomeBackground.kLayer;
        camera.Entity.Add<CameraScaler>();

        var look = new Entity("LookTarget", stage.Transform).Transform;
        look.LocalPosition = camera.Transform.LocalPosition;
        gift.m_lookTarget = look;
        var rest = new Entity("DefaultLookTarget", stage.Transform).Transform;
        rest.LocalPosition = camera.Transform.LocalPosition;
        gift.m_defaultLookTarget = rest;
    }

    /// <summary>The ring over her that a held gift is dropped on, and the word beside the list that it goes back.</summary>
    private static void DropZone(Component canvas, UIGift gift)
    {
        var zone = canvas.TouchArea("DropZone").At(Anchor.Left, 96, 20, 520, 520);
        var trigger = zone.Add<PointerTrigger>();
        trigger.On(PointerEventKind.Enter).Bind(gift.DropEntry);
        trigger.On(PointerEventKind.Exit).Bind(gift.DropExit);
        zone.Picture(Lights.Glow, "Ring").Fill(40).Tinted(Palette.Rose.Alpha(0.5f)).Pulsing();
        zone.Badge("Give it to her", Tone.Rose, 220, 44).At(Anchor.Top, 0, 8);
        gift.m_dropZone = zone.Entity;
    }

    /// <summary>The column of gifts, the ×1/×10 switch and the way to the presents.</summary>
    private static void List(Component canvas, UIGift gift)
    {
        var window = canvas.Panel("ListWindow").At(Anchor.TopRight, Metrics.Margin, ListTop, ListWidth, ListHeight);
        window.Opens(Entrance.FromRight);
        gift.m_listWindow = window.RectTransform;
        var list = window.RecyclingList("Gifts", ListHeight - 32, RowHeight);
        list.View.Fill(16);
        (gift.m_scrollRect, gift.m_scrollContent) = (list.View, list.Content);
        gift.m_noItemText = window.Label("You have no gifts left to give.").Centred()
            .Fill(32).Hidden().Entity;

        var back = window.Veil("DropOut").Fill(8).Tinted(Palette.Night.Alpha(0.88f)).Hidden();
        back.RaycastTarget = false;
        back.Add<Overlay>().Kind = OverlayKind.Drop;
        back.Emblem(Icons.Back, Tone.Sky, 64).At(Anchor.Centre, 0, -40);
        back.Label("Let go here to keep it").Bold().Tinted(Palette.White).Centred().At(Anchor.Centre, 0, 32, 320, 40);
        gift.m_dropOut = back.Entity;

        var row = list.Item.Add<GiftItemIcon>();
        row.m_gift = gift;
        var well = row.Well("Row").Fill(0, 0, Lists.BarRoom, 0);
        row.m_icon = well.ItemIcon(Anchor.Left, 12, 0, 80);
        // Over a keepsake that she cannot have: its name stays above, and why below.
        var cover = well.Veil("Lock").Fill().Hidden();
        row.m_lock = cover.Entity;
        cover.Icon(Icons.Lock, Palette.White, 32).At(Anchor.Left, 36, 0);
        TextLabel Why(string text) =>
            cover.Caption(text).Bold().Tinted(Palette.White).Aligned(Alignment.MiddleLeft).Fill(108, 56, 12, 8).Hidden();
        row.m_lockText = Why("Locked").Entity;
        row.m_givenText = Why("Already given to her").Entity;
        row.m_cannotUseText = Why("Not for her yet").Entity;
        row.m_name = well.Heading("", TypeSize.Button).Aligned(Alignment.MiddleLeft).Fill(108, 10, 12, 46);
        row.m_dragHint = well.Caption("Drag onto her").Tinted(Tone.Rose.Deep).Aligned(Alignment.MiddleLeft)
            .Fill(108, 56, 12, 8).Entity;

        var template = canvas.ItemIcon(Anchor.TopLeft, 0, 0, 96).Hidden();
        gift.m_iconTemplate = template;

        var button = canvas.Button("BtnGiftNum", "×10", Tone.Sky, Icons.Gift)
            .At(Anchor.BottomRight, Metrics.Margin + ListWidth - 184, Metrics.Margin, 184, Metrics.ButtonHeight)
            .OnClick(gift.ChangeItemNum);
        (gift.m_numButton, gift.m_numButtonText) = (button.Entity, button.Caption());
        canvas.PrimaryButton("BtnPresent", "Presents", Icons.Gift).Needs(SceneNames.PresentBox)
            .At(Anchor.BottomRight, Metrics.Margin, Metrics.Margin, 184, Metrics.ButtonHeight).OnClick(gift.GoPresent);
    }

    private static SpeechBalloon Balloon(RectTransform screen)
    {
        return TalkBalloon.Wide.Make(screen.Group("Speech").At(Anchor.BottomLeft, 56, Metrics.Margin, 520, 120), out _);
    }

    /// <summary>The rows of what a gift paid, each a reward's icon and name.</summary>
    private static Entity ReceiveBody()
    {
        var body = Popups.Body("GiftReceive", 560, 240).Add<PopupGiftReceive>();
        body.m_text = body.Label("She was glad of your gift.").Centred().AcrossTop(0, 36);
        var rows = body.Group("Rows").Fill(0, 48, 0, 0).Column(Metrics.Gap);
        body.m_rowParent = rows.Transform;
        var row = rows.Well("Row").Size(520, 88).Hidden();
        var image = row.Group("Image").Fill();
        image.RewardIcon(Anchor.Left, 12, 0, 72).Named("RewardBase");
        image.Label("", TypeSize.Button).Bold().Aligned(Alignment.MiddleLeft).Fill(100, 0, 12, 0).Named("ItemNameText");
        body.m_row = row.Entity;
        return body.Entity;
    }
}
