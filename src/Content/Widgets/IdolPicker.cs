/*
 * Builds the popup for choosing an idol, the icon that stands for one idol in it, and the
 * component that opens it. PicksIdol binds a button to an opener from AddIdolPicker, while other
 * callers keep the opener and start it themselves. All openers load the same body, built at first
 * use, and what differs between them, the mode, is kept on the opener.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>The popup of fifteen faces from which the player picks an idol.</summary>
public static class IdolPicker
{
    private const float CellWidth = 168;
    private const float CellHeight = 140;

    /// <summary>
    /// One body serves every picker, so nothing that belongs to a single opener may be stored in it
    /// here.
    /// </summary>
    private static readonly Lazy<Entity> s_body = new(() => Templates.Author(Body));

    /// <summary>Makes a button open the picker.</summary>
    public static BtnPopupSelectActor PicksIdol(this ButtonEx button, PopupSelectActor.Mode mode)
    {
        var opener = button.AddIdolPicker(mode);
        button.OnClick(opener.StartPopup);
        return opener;
    }

    /// <summary>For a screen whose own code opens the picker.</summary>
    public static BtnPopupSelectActor AddIdolPicker(this Component holder, PopupSelectActor.Mode mode)
    {
        var opener = holder.Add<BtnPopupSelectActor>();
        opener.m_mode = mode;
        opener.m_CommonPopupLoader = holder.PopupLoader("Choose an idol", s_body.Value).CornerClose();
        return opener;
    }

    /// <summary>The template of one idol's icon, 168 by 140.</summary>
    public static ActorIcon Icon()
    {
        var root = Placement.Piece("ActorIcon", CellWidth, CellHeight);
        var face = root.AsButton().Face();
        var icon = root.Add<ActorIcon>();
        // The background starts with the plain tile; the two sprites below are the plain and gold
        // tiles for the unselected and selected states.
        icon.m_bgImage = face.Picture(Surfaces.Tile(Tone.Plain), "Background");
        icon.m_bgSprite = Surfaces.Tile(Tone.Plain).Sprite();
        icon.m_selectedBGSprite = Surfaces.Tile(Tone.Gold).Sprite();
        // Her face ends at about four fifths of the portrait, above the notes that stand over its foot.
        icon.m_actorImage = face.Slot("Portrait").At(Anchor.Top, 0, 4, 92, 92).Fitted().Hidden();
        icon.m_NameText = face.Label("", TypeSize.Small).Bold().Centred().AcrossBottom(7, 26, 10);
        icon.m_selectedIcon = face.Picture(Surfaces.Highlight(Tone.Rose, 22), "Selected").Hidden().Entity;
        icon.m_equipedIcon = face.Badge("Unit", Tone.Sky, 56, 26).At(Anchor.TopLeft, -2, -2).Plate.Hidden().Entity;
        (icon.m_newBadge, icon.m_newText) = Parts(face.Badge("", Tone.Alert).At(Anchor.TopRight, -2, -2));

        // The three notes share one spot, from 32 to 58 above the foot, so they cover each other
        // if shown together.
        Badge Note(string text, Tone tone) => face.Badge(text, tone, 112, 26).At(Anchor.Bottom, 0, 32);
        (icon.m_numBox, icon.m_numBoxText) = Parts(Note("", Tone.Violet));
        (icon.m_CountTextObject, icon.m_CountText) = Parts(Note("", Tone.Gold));
        icon.m_CountEndText = Note("All drawn", Tone.Night).Plate.Hidden().Entity;
        return icon;
    }

    private static (Entity Plate, TextLabel Label) Parts(Badge badge) => (badge.Plate.Hidden().Entity, badge.Label);

    private static Entity Body()
    {
        const float gap = 12;
        // Five columns of 168 with four gaps of 12 make 888. Below the 44 kept for the top line,
        // 488 leaves 444, which is three rows: 3 * 140 + 2 * 12.
        var picker = Popups.Body("PopupSelectActor", 5 * CellWidth + 4 * gap, 488).Add<PopupSelectActor>();
        picker.m_PopupDressingActorList = picker.Entity;
        // The icon is a loose piece and no child of the grid, which starts empty.
        picker.m_ActorIcon = Icon().Entity;
        // The inset of 136 on both sides keeps the centred text clear of the 128 wide badge in the
        // right corner.
        picker.m_InfoText = picker.Label("").Centred().AcrossTop(0, 32, 136);
        picker.m_Content = picker.Group("Icons").Fill(0, 44, 0, 0).Grid(5, CellWidth, CellHeight, gap).Entity;
        (picker.m_areaTextRemainNum, picker.m_TextRemainNum) =
            Parts(picker.Badge("", Tone.Gold, 128, 32).At(Anchor.TopRight));
        return picker.Entity;
    }
}
