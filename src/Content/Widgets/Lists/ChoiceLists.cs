/*
 * Builds the popup bodies for choosing a thing or a room, and single rows for costumes, studios
 * and achievements. Rows that can be pressed come from Choice, which makes the button, adds the
 * row's component and binds one of its methods; the others are plain wells or groups. Name and
 * Tick give the rows a common layout. In the two popups the row templates stay hidden inside the
 * scrolled column.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Home;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Widgets;

/// <summary>Popup bodies that list things to choose from, and their rows.</summary>
public static class ChoiceLists
{
    private const float Width = 600;
    private const float Height = 352;
    /// <summary>
    /// The scroll bar's room is taken off here, so rows do not run under it.
    /// </summary>
    private const float RowWidth = Width - Lists.BarRoom;
    private const float RowHeight = 88;

    /// <summary>A list of choices, texts, rewards or unlocked songs.</summary>
    public static PopupSelect Select()
    {
        var popup = Popups.Body("PopupSelect", Width, Height).Add<PopupSelect>();
        var list = popup.ScrollArea("List");
        // The column serves both as the content and as the parent of the icons, and the four
        // templates below are its children too.
        var rows = popup.m_Content = list.Content!.Column(Metrics.Gap);
        popup.m_IconParent = rows;
        popup.m_View = list.Viewport!;
        popup.m_ScrollRectManager = list.Add<ScrollRectManager>();
        popup.m_ScrollRectManager.m_ScrollRect = list;
        popup.m_ScrollRectManager.m_Content = rows.Entity;

        // Only this kind of row is a button; the line, the reward and the song have no click
        // handler here.
        var choice = rows.Choice<PopupSelectIcon>("Choice", row => row.Selected, out Image face);
        choice.m_NameText = Name(face, Metrics.Margin);
        popup.m_Icon = choice.Hidden().Entity;

        var text = rows.Group("Line").Size(RowWidth, 40).Hidden().Add<PopupSelectIcon>();
        text.m_NameText = text.Label("").Centred();
        popup.m_TextIcon = text.Entity;

        var reward = rows.Well("Reward").Size(RowWidth, RowHeight).Hidden().Add<PopupSelectIcon>();
        reward.m_RewardIconBase = reward.RewardIcon(Anchor.Left, 12, 0, 72);
        reward.m_NameText = Name(reward);
        popup.m_RewardIcon = reward.Entity;

        var song = rows.Well("Song").Size(RowWidth, 112).Hidden().Add<PopupSelectIcon>();
        song.m_MusicJacket = song.Framed("Jacket", Anchor.Left, 8, 0, 96).Add<MusicJacket>();
        // The name starts at 128 because the jacket ends at 8 + 96 = 104.
        song.m_NameText = Name(song, 128);
        popup.m_MusicIcon = song.Entity;
        return popup;
    }

    /// <summary>The rooms that the home can move to.</summary>
    public static UIHomePopupMoveList Rooms()
    {
        var popup = Popups.Body("Rooms", Width, Height).Add<UIHomePopupMoveList>();

        // The home stays in its menus while the player chooses.
        popup.Add<BanWatchModeControl>();
        popup.m_Parent = popup.ScrollArea("List").Content!.Column(Metrics.Gap);
        var room = popup.m_Parent.Choice<UIHomeMove>("Room", row => row.HomeMove, out Image face).Hidden();
        // The button is the one that Choice put on the same entity as the row, so Require finds it
        // there.
        room.m_selectable = room.Entity.Require<ButtonEx>();
        room.m_bg = face.Slot("Picture").At(Anchor.Left, 8, 0, 120, 72);
        room.m_text = Name(face, 144);
        // Neither this badge nor the veil below is hidden in the template, so a copy shows both
        // until they are switched off.
        room.m_selected = face.Badge("Here", Tone.Mint, 72).At(Anchor.Right, Metrics.Padding).Plate.Entity;
        var veil = face.Block("Locked", Palette.Veil, Metrics.SmallRadius);
        // At 48 with a size of 40, the lock is centred at 68, the middle of the picture, which
        // runs from 8 to 128.
        veil.Icon(Icons.Lock, Palette.White, 40).At(Anchor.Left, 48);
        // The text on the veil has the same place as the room's name, so it lies right over it.
        room.m_lockText = Name(veil, 144).Tinted(Palette.White);
        room.m_lockNode = veil.Entity;
        popup.m_UIHomeMove = room;
        return popup;
    }

    public static ChangeCostumeIcon CostumeRow(this Component parent)
    {
        var row = parent.Well("Costume").Size(RowWidth, RowHeight).Add<ChangeCostumeIcon>();
        // The outfit and accessory icons share one place and both start hidden, so a row has room
        // for just one of them.
        row.m_DressIcon = row.DressIcon(Anchor.Left, 12, 0, 72).Hidden();
        row.m_AcceIcon = row.AccessoryIcon(Anchor.Left, 12, 0, 72).Hidden();
        row.m_NameText = Name(row);
        return row;
    }

    public static ChangeAchivementIcon StudioRow(this Component parent)
    {
        var row = parent.Choice<ChangeAchivementIcon>("Studio", self => self.Decide, out Image face);
        row.m_RewardIconBase = face.RewardIcon(Anchor.Left, 12, 0, 72);
        row.m_NameText = Name(face);
        // Despite its name, m_TitleText receives the entity of the tick, not a label.
        row.m_TitleText = Tick(face);
        return row;
    }

    public static AchievementIcon AchievementRow(this Component parent)
    {
        var row = parent.Choice<AchievementIcon>("Achievement", self => self.Decide, out Image face);
        row.m_NameText = Name(face, Metrics.Margin);
        row.m_Equiped = Tick(face);
        return row;
    }

    /// <summary>
    /// The handler is a function of the row because the row does not exist when the caller names
    /// it: the component is added first, and then asked for the method to bind. The face goes out
    /// so that the caller can put its contents on the button.
    /// </summary>
    private static T Choice<T>(this Component parent, string name, Func<T, Action> handler, out Image face)
        where T : Component, new()
    {
        var button = parent.Pressable(name, Surfaces.Card).Size(RowWidth, RowHeight);
        var row = button.Add<T>();
        face = button.OnClick(handler(row)).Face();
        return row;
    }

    /// <summary>
    /// The default of 104 clears an icon of 72 placed at 12, which ends at 84. The 96 on the right
    /// is kept for a tick or badge.
    /// </summary>
    private static TextLabel Name(Component row, float x = 104) => row.Heading("", TypeSize.Button).Fill(x, 8, 96, 8);

    private static Entity Tick(Component row) =>
        row.Emblem(Icons.Check, Tone.Mint).At(Anchor.Right, Metrics.Margin).Hidden().Entity;
}
