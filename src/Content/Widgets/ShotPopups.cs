using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Manage;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>
/// The bodies of the popups of saved photo scenes: the check before a save, and the list of an idol's three slots.
/// Any screen may hold them: <c>holder.PopupLoader("Load a scene", ShotPopups.ListBody()).CornerClose()</c>.
/// </summary>
public static class ShotPopups
{
    private const float ViewWidth = 480;
    private const float ViewHeight = 300;
    private const float SlotWidth = 300;
    private const float SlotHeight = 316;
    private const float SaveViewWidth = 300;

    /// <summary>The scene rebuilt, with a yes and a no.</summary>
    public static Entity CheckBody()
    {
        var body = Popups.Body("PRShotCheck", ViewWidth + 32, ViewHeight + 96);
        var check = body.Add<PopupPRShotCheck>();
        var frame = body.Block("Frame", Palette.White, 12).At(Anchor.Top, 0, 0, ViewWidth + 16, ViewHeight + 16);
        check.m_DressingShot = frame.ShotView("Preview").Fill(8);
        check.m_RawLoadingImage = Loading(frame);
        var row = body.Group("Buttons").AcrossBottom(0, Metrics.ButtonHeight).Row(Metrics.Gap);
        row.Button("BtnNotYet", "Not yet", Tone.Plain, Icons.Back).Sounding(ButtonEx.SOUNDTAP.Cancel)
            .Size(200, Metrics.ButtonHeight).OnClick(check.Close);
        row.Button("BtnChooseSlot", "Choose a slot", Tone.Rose, Icons.Check).Size(240, Metrics.ButtonHeight)
            .OnClick(check.Decide);
        return body.Entity;
    }

    /// <summary>Three tabs, the chosen slot rebuilt, and its card with a save or a load button.</summary>
    public static Entity ListBody()
    {
        var body = Popups.Body("DressingSceneList", ViewWidth + 400, ViewHeight + 72);
        var list = body.Add<PopupDressingSceneList>();
        list.m_saveText = body.Caption("Choose the slot to save into.").At(Anchor.TopLeft, 0, 0, 420, 32).Entity;
        list.m_loadText = body.Caption("Choose the scene to load.").At(Anchor.TopLeft, 0, 0, 420, 32).Entity;
        var tabs = body.Tabs("Slots", 120, ("Scene 1", null), ("Scene 2", null), ("Scene 3", null)).At(Anchor.TopRight, 0, -6);
        tabs.m_OnClickTab.Bind(list.SetShotIndex);
        list.m_TabManager = tabs;

        var frame = body.Block("Frame", Palette.White, 12).At(Anchor.TopLeft, 0, 56, ViewWidth + 16, ViewHeight + 16);
        list.m_DressingShot = frame.ShotView("Preview").Fill(8);
        list.m_RawLoadingImage = Loading(frame);
        list.m_DressingSceneIcon = Card(body, list);
        list.m_SaveCommonPopupLoader = body.PopupLoader("Saved", "");
        return body.Entity;
    }

    /// <summary>
    /// An idol's saved scenes as cards side by side, each with a look and a load button; in save mode the scene being
    /// saved stands rebuilt beside them. The look button rebuilds a card's scene in a check popup over this one.
    /// </summary>
    public static Entity SlotsBody(bool isSave)
    {
        const float cardsWidth = PopupDressingSceneList.kSlotCount * (SlotWidth + Metrics.Gap);
        float width = isSave ? cardsWidth + SaveViewWidth + Metrics.Gap : cardsWidth;
        var body = Popups.Body("ChangeDressingShot", width, SlotHeight + 48);
        var slots = body.Add<PopupChangeDressingShot>();
        slots.m_isSave = isSave;
        slots.m_saveText = body.Caption("Choose the slot to save into.").At(Anchor.TopLeft, 0, 0, 480, 32).Entity;
        slots.m_loadText = body.Caption("Look at a scene, or choose the one her page shows.")
            .At(Anchor.TopLeft, 0, 0, 640, 32).Entity;

        var frame = body.Block("Frame", Palette.White, 12).At(Anchor.TopLeft, 0, 48, SaveViewWidth, SlotHeight);
        slots.m_DressingShot = frame.ShotView("Preview").Fill(8);
        slots.m_RawImage = frame.Entity;

        // Three cards at most, which fit side by side: the fewer there are, the more they stand in the middle.
        var load = body.Group("LoadSlots").At(Anchor.TopLeft, 0, 48, cardsWidth, SlotHeight)
            .Row(Metrics.Gap, Alignment.UpperCenter);
        (slots.m_LoadScrollView, slots.m_LoadDressingSceneIconParent) = (load.Entity, load.Transform);
        var save = body.Group("SaveSlots").At(Anchor.TopRight, 0, 48, cardsWidth, SlotHeight)
            .Row(Metrics.Gap, Alignment.UpperLeft);
        (slots.m_SaveScrollView, slots.m_SaveDressingSceneIconParent) = (save.Entity, save.Transform);

        slots.m_DressingSceneIcon = SlotCard(body);
        slots.m_CheckCommonPopupLoader = body.Group("Check").PopupLoader("Her scene", CheckView()).CornerClose();
        slots.m_CheckCommonPopupLoader.onDisable.Bind(slots.PopupEnd);
        return body.Entity;
    }

    /// <summary>One slot: what it holds, a look button and a button that chooses it.</summary>
    private static DressingSceneIcon SlotCard(Component body)
    {
        var card = body.Well("SlotCard").Size(SlotWidth, SlotHeight).Hidden().Add<DressingSceneIcon>();
        Holdings(card, SlotWidth, 42, TypeSize.Small);
        card.IconButton("BtnLookSlot", Icons.Eye, Tone.Sky).At(Anchor.BottomLeft, 16, 16).OnClick(card.Look);
        card.m_SaveButton = card.Button("BtnSaveSlot", "Save here", Tone.Rose, Icons.Check)
            .At(Anchor.BottomRight, 16, 16, 184, Metrics.Touch).OnClick(card.Load).Entity;
        card.m_LoadButton = card.Button("BtnShowSlot", "Show this", Tone.Rose, Icons.Check)
            .At(Anchor.BottomRight, 16, 16, 184, Metrics.Touch).OnClick(card.Load).Entity;
        return card;
    }

    /// <summary>One slot's scene rebuilt large.</summary>
    private static Entity CheckView()
    {
        var body = Popups.Body("SlotCheck", ViewWidth + 32, ViewHeight + 16);
        var frame = body.Block("Frame", Palette.White, 12).At(Anchor.Top, 0, 0, ViewWidth + 16, ViewHeight + 16);
        frame.ShotView("Preview").Fill(8);
        return body.Entity;
    }

    /// <summary>What a slot holds, with a save or a load button.</summary>
    private static DressingSceneIcon Card(Component body, PopupDressingSceneList list)
    {
        const float width = 368;
        var card = body.Well("SceneCard").At(Anchor.TopRight, 0, 56, width, ViewHeight + 16).Add<DressingSceneIcon>();
        Holdings(card, width, 56, TypeSize.Body);
        card.m_SaveButton = card.Button("BtnSaveSlot", "Save here", Tone.Rose, Icons.Check)
            .At(Anchor.Bottom, 0, 16, 240, Metrics.Touch).OnClick(list.Save).Entity;
        card.m_LoadButton = card.Button("BtnLoadSlot", "Load this", Tone.Sky, Icons.Book)
            .At(Anchor.Bottom, 0, 16, 240, Metrics.Touch).OnClick(card.Load).Entity;
        return card;
    }

    /// <summary>A card's outfit icons and the names of its pose, face and backdrop, in a card of that width.</summary>
    private static void Holdings(DressingSceneIcon card, float width, float accessorySize, int textSize)
    {
        card.Caption("Outfit").At(Anchor.TopLeft, 16, 12, 120, 28);
        card.m_DressBase = card.RewardIcon(Anchor.TopLeft, 16, 44, 72);
        card.m_AcceBaseParent = card.Group("Accessories").At(Anchor.TopLeft, 96, 52, width - 112, 56)
            .Row(accessorySize < 56 ? 2 : 4, Alignment.MiddleLeft).Transform;
        var holder = card.Group("AccessoryHolder").Size(accessorySize, accessorySize).Hidden();
        holder.RewardIcon(Anchor.Centre, 0, 0, accessorySize).Named("IconPos");
        card.m_AcceBase = holder.Entity;
        float captionWidth = width < 368 ? 96 : 112;
        TextLabel Line(string caption, float y)
        {
            card.Caption(caption).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 16, y, captionWidth, 32);
            return card.Label("", textSize).Verbatim().Bold().Aligned(Alignment.MiddleLeft)
                .At(Anchor.TopLeft, 12 + captionWidth, y, width - captionWidth - 28, 32);
        }

        (float top, float step) = textSize < TypeSize.Body ? (128f, 36f) : (132f, 40f);
        card.m_PauseText = Line("Pose", top);
        card.m_FaceText = Line("Face", top + step);
        card.m_BGIdText = Line("Backdrop", top + 2 * step);
    }

    private static Entity Loading(Component frame)
    {
        var veil = frame.Block("Loading", Palette.Mist, 8).Fill(8);
        veil.Icon(Icons.Camera, Palette.Line, 72);
        return veil.Entity;
    }
}
