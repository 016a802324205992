using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Content.Widgets;
using Solvaren.Game.Core;
using Solvaren.Game.Home;
using Solvaren.Game.Scenario;
using Solvaren.Game.Ui;

namespace Solvaren.Content.Home.Menus;

/// <summary>
/// The menu above the idol who has the home's focus: collapsed, her name and mood on a pill; opened, a card of her
/// figures with the ways to her own screens. An entry whose screen the game does not have yet stays greyed out.
/// </summary>
public static class IdolMenu
{
    private const float CardWidth = 424;
    private const float CardHeight = 392;

    /// <summary>The entries of the opened menu, in reading order: its button, caption, icon, screen and action.</summary>
    private static readonly Entry[] s_entries =
    [
        new("BtnMenuMission", "Missions", Icons.Checklist, SceneNames.Mission, menu => menu.MoveMission),
        new("BtnMenuDress", "Outfits", Icons.Dress, SceneNames.DressingRoom, menu => menu.MoveStudio),
        new("BtnMenuAlbum", "Album", Icons.Picture, SceneNames.Album, menu => menu.MoveAlbum),
        new("BtnMenuStory", "Stories", Icons.Book, SceneNames.Story, menu => menu.MoveStory),
        new("BtnMenuGift", "Gifts", Icons.Gift, SceneNames.Gift, menu => menu.MoveGift),
        new("BtnMenuShot", "Photos", Icons.Camera, SceneNames.DressingSceneShot, menu => menu.MoveShot),
        new("BtnMenuProfile", "Profile", Icons.Person, SceneNames.MemberInfo, menu => menu.MoveProfile),
    ];

    public static UIHomeActorMenu Make(RectTransform screen)
    {
        // A point that the menu moves to; the pill and the card hang above it.
        var menu = screen.Group("ActorMenu").At(Anchor.Centre, 0, 0, 0, 0).Add<UIHomeActorMenu>();
        Collapsed(menu);
        Opened(menu);
        return menu;
    }

    private static void Collapsed(UIHomeActorMenu menu)
    {
        var pill = menu.Pressable("BtnActorMenuOpen", Surfaces.Button(Tone.Rose))
            .At(Anchor.Bottom, 0, UIHomeActorMenu.kHangHeight, 300, 64);
        pill.OnClick(menu.OnOpen);
        pill.Face().Picture(Lights.Sparkle).At(Anchor.Right, 12, 0, 28, 28).Twinkling();
        menu.m_emotion = pill.Face().EmotionIcon().At(Anchor.Left, 6, 0, 52, 52);
        menu.m_actorName = NamePlate(pill.Face()).At(Anchor.Left, 56, 0, 210, 40);
        menu.m_off = pill.Hidden().Entity;
    }

    private static void Opened(UIHomeActorMenu menu)
    {
        var card = menu.Panel("Card").At(Anchor.Bottom, 0, UIHomeActorMenu.kHangHeight, CardWidth, CardHeight);
        card.Entering(Entrance.Pop);
        card.IconButton("BtnActorMenuClose", Icons.Close, Tone.Sky, 48).At(Anchor.TopRight, -12, -12)
            .OnClick(menu.OnClose);
        menu.m_actorGrade = card.IdolGrade().At(Anchor.TopLeft, 48, 20, 176, 36);
        menu.m_naviBadge = card.Badge("Navigator", Tone.Gold, 132, 32).At(Anchor.TopRight, 48, 22).Plate.Entity;
        menu.m_status = card.ActorStatus().At(Anchor.TopLeft, 24, 68);
        menu.m_fanNum = card.Stat("Fans", 24, 140, 180);
        var stories = card.Well("Unread").At(Anchor.TopLeft, 220, 140, 180, 56);
        stories.Caption("New stories").At(Anchor.Left, 12, 0, 120, 28);
        menu.m_StoryNewIcon = stories.UnreadStories(StoryNewIcon.StoryType.Idol).At(Anchor.Right, 12, 0, 48, 28);

        var entries = card.Group("Entries").At(Anchor.TopLeft, 16, 208, CardWidth - 32, 170).Grid(4, 92, 80, 8);
        foreach (Entry entry in s_entries)
        {
            entries.TileButton(entry.Name, entry.Text, entry.Icon, Tone.Sky).Size(92, 80).Needs(entry.Scene)
                .OnClick(entry.Action(menu));
        }

        menu.m_change = entries.TileButton("BtnMenuNavigator", "Navigator", Icons.Star, Tone.Rose).Size(92, 80)
            .OnClick(menu.SetNabi).Entity;
        menu.m_on = card.Hidden().Entity;
    }

    private static ActorName NamePlate(Component parent)
    {
        var name = parent.Group("Name").Add<ActorName>();
        name.m_NameParent = name.Transform;
        name.m_scale = new Vector3(0.66f, 0.66f, 1);
        return name;
    }

    private sealed record Entry(
        string Name, string Text, Icon Icon, string Scene, Func<UIHomeActorMenu, Action> Action);
}
