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

    /// <summary>What a slot holds: the outfit's icons and the names of pose, face and backdrop.</summary>
    private static DressingSceneIcon Card(Component body, PopupDressingSceneList list)
    {
        var card = body.Well("SceneCard").At(Anchor.TopRight, 0, 56, 368, ViewHeight + 16).Add<DressingSceneIcon>();
        card.Caption("Outfit").At(Anchor.TopLeft, 16, 12, 120, 28);
        card.m_DressBase = card.RewardIcon(Anchor.TopLeft, 16, 44, 72);
        card.m_AcceBaseParent = card.Group("Accessories").At(Anchor.TopLeft, 100, 52, 252, 56).Row(4, Alignment.MiddleLeft)
            .Transform;
        var holder = card.Group("AccessoryHolder").Size(56, 56).Hidden();
        holder.RewardIcon(Anchor.Centre, 0, 0, 56).Named("IconPos");
        card.m_AcceBase = holder.Entity;
        card.m_PauseText = Line(card, "Pose", 132);
        card.m_FaceText = Line(card, "Face", 172);
        card.m_BGIdText = Line(card, "Backdrop", 212);
        card.m_SaveButton = card.Button("BtnSaveSlot", "Save here", Tone.Rose, Icons.Check)
            .At(Anchor.Bottom, 0, 16, 240, Metrics.Touch).OnClick(list.Save).Entity;
        card.m_LoadButton = card.Button("BtnLoadSlot", "Load this", Tone.Sky, Icons.Book)
            .At(Anchor.Bottom, 0, 16, 240, Metrics.Touch).OnClick(card.Load).Entity;
        return card;
    }

    private static TextLabel Line(Component card, string caption, float y)
    {
        card.Caption(caption).Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 16, y, 112, 32);
        return card.Label("", TypeSize.Body).Verbatim().Bold().Aligned(Alignment.MiddleLeft).At(Anchor.TopLeft, 128, y, 224, 32);
    }

    private static Entity Loading(Component frame)
    {
        var veil = frame.Block("Loading", Palette.Mist, 8).Fill(8);
        veil.Icon(Icons.Camera, Palette.Line, 72);
        return veil.Entity;
    }
}
