/*
 * Builds the icons of items, boosts, outfits, accessories and rewards, and the plates for a
 * player's relation and title. The icon methods make a scaled place and pass it to a private
 * builder that works on any root, which lets RewardIcon use the same builders on loose pieces.
 * Outfit and accessory icons go through Informing, which also builds a popup body for each of
 * them. Marks and counts start hidden, and labels empty.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;
using static Solvaren.Content.Widgets.IconParts;

namespace Solvaren.Content.Widgets;

/// <summary>The icons of items, outfits and other rewards. Each is 112 square, and scaled to its place.</summary>
public static class ThingIcons
{
    public static RewardIconBase RewardIcon(this Component parent, Anchor anchor, float x, float y, float size)
    {
        var reward = parent.IconPlace("Reward", anchor, x, y, size).Add<RewardIconBase>();
        // The icons below stand on loose roots, not under this place. The parent given here is the
        // scaled place itself, so an icon put under it takes on the reward's size.
        reward.m_IconParent = reward.Transform;
        reward.m_ItemIcon = Item(Root("ItemIcon"));
        reward.m_BoostIcon = Boost(Root("BoostIcon"));
        reward.m_CardIcon = CardIcons.Informing(Root("CardIcon"));
        reward.m_DressIcon = Informing<DressIcon, DressInformation>(Root("DressIcon"), "Outfit");
        reward.m_AccessoryIcon = Informing<AccessoryIcon, AccessoryInformation>(Root("AccessoryIcon"), "Accessory");
        reward.m_GameAchievementIcon = Framed<GameAchievementIcon>(Root("GameAchievementIcon"))
            .With(icon => icon.m_actorIcon = SmallFace(icon));
        return reward;
    }

    public static DressIcon DressIcon(this Component parent, Anchor anchor, float x, float y, float size) =>
        Informing<DressIcon, DressInformation>(parent.IconPlace("DressIcon", anchor, x, y, size), "Outfit");

    public static AccessoryIcon AccessoryIcon(this Component parent, Anchor anchor, float x, float y, float size) =>
        Informing<AccessoryIcon, AccessoryInformation>(
            parent.IconPlace("AccessoryIcon", anchor, x, y, size), "Accessory");

    public static ItemIcon ItemIcon(this Component parent, Anchor anchor, float x, float y, float size) =>
        Item(parent.IconPlace("ItemIcon", anchor, x, y, size));

    public static BoostIcon BoostIcon(this Component parent, Anchor anchor, float x, float y, float size) =>
        Boost(parent.IconPlace("BoostIcon", anchor, x, y, size));

    /// <summary>Gives an icon the button that its click listeners need.</summary>
    public static T Clickable<T>(this T icon)
        where T : IconBase
    {
        var button = icon.Add<ButtonEx>();
        button.Transition = SelectableTransition.None;
        // OnClick gives back the button, which is then switched off: the tap sound is bound, but
        // the icon takes no clicks until its button is enabled.
        button.OnClick(button.SoundButtonTap).Enabled = false;
        return icon;
    }

    /// <summary>The mark of another player's relation, 104 by 28.</summary>
    public static FriendIcon FriendIcon(this Component parent)
    {
        var icon = parent.Group("Relation").Size(104, 28).Add<FriendIcon>();
        // The four marks lie on the same spot and start hidden, so only one can be read at a time.
        Entity Mark(string text, Tone tone) => icon.Badge(text, tone, 104).Plate.Hidden().Entity;
        icon.m_follow = Mark("Following", Tone.Sky);
        icon.m_follower = Mark("Follower", Tone.Mint);
        icon.m_friend = Mark("Friend", Tone.Rose);
        icon.m_block = Mark("Blocked", Tone.Night);
        return icon;
    }

    /// <summary>A player's title, five times as wide as it is high.</summary>
    public static UserTitleIcon TitlePlate(this Component parent, float height)
    {
        // A height of 40 gives a plate of 200 by 40.
        var plate = parent.Group("Title").Size(5 * height, height).Add<UserTitleIcon>();
        // Each layer's image is off until it is switched on. The tuple below runs from left to
        // right, so the children stand in the order Base, Words, Ornament.
        Image Layer(string name) => plate.Slot(name).With(layer => layer.Enabled = false);
        (plate.m_image1, plate.m_image2, plate.m_image3) = (Layer("Base"), Layer("Words"), Layer("Ornament"));
        return plate;
    }

    private static RectTransform Root(string name) => Placement.Piece(name, Side, Side);

    private static ItemIcon Item(RectTransform root)
    {
        var item = Framed<ItemIcon>(root);
        // Child 0 is the frame, which Framed adds before anything else.
        item.m_ItemBg = root.GetChild(0).Entity.Require<Image>();
        // Replaces the inset of 5 from Framed, so the picture keeps 92 of the 112 units.
        item.m_image.Fill(10);
        item.m_numText = item.Figure("", TypeSize.Heading).Outlined(width: 3).AcrossBottom(0, 36, 6).Hidden();
        item.m_num = item.m_numText.Entity;
        return item;
    }

    private static BoostIcon Boost(RectTransform root)
    {
        var boost = root.Add<BoostIcon>();
        boost.m_image = root.Picture(Icons.Sparkle.Emblem(Tone.Violet), "Picture").Fill();
        // One plus for each kind of boost, at its own corner: life, the stats, the score, the judgement.
        boost.m_plusText = boost.Group("Plus").Fill();
        // The order matters: m_plusText holds only the parent, and the labels are added alike, so
        // the child index tells the kinds apart. Index 0, at the lower right, is life, and index
        // 3, at the upper left, the judgement.
        Anchor[] corners = [Anchor.BottomRight, Anchor.TopRight, Anchor.BottomLeft, Anchor.TopLeft];
        foreach (Anchor corner in corners)
        {
            boost.m_plusText.Figure("", TypeSize.Title).Outlined(width: 3).Aligned(Alignment.MiddleCenter)
                .At(corner, 0, 0, 44, 36);
        }

        return boost;
    }

    private static T Wear<T>(RectTransform root)
        where T : WearIcon, new()
    {
        var wear = Framed<T>(root);
        var only = wear.Badge("", Tone.Violet, 96).At(Anchor.Top, 0, -4);
        wear.m_actorIcon = SmallFace(wear);
        wear.m_onlyIcon = only.Plate.Hidden().Entity;
        wear.m_onlyIconText = only.Label;
        return wear;
    }

    /// <summary>
    /// Makes a new popup body for each icon, where the card's popup is shared. The type arguments
    /// pair an icon with its body, and the body's entity is named after TBody.
    /// </summary>
    private static TIcon Informing<TIcon, TBody>(RectTransform root, string title)
        where TIcon : WearIcon, new()
        where TBody : WearInformation, new()
    {
        var body = Popups.Body(typeof(TBody).Name, 640, 296).Add<TBody>();
        // The icon in the body comes from Wear, which adds no popup; calling Informing here would
        // never end.
        body.m_icon = Wear<TIcon>(body.IconPlace("Icon", Anchor.TopLeft, 0, 0, Side));
        body.m_name = body.Heading("").At(Anchor.TopLeft, 136, 0, 504, Side);
        // Eight columns take 8 * 64 + 7 * 8 = 568 of the 640, and two rows take 2 * 64 + 8 = 136
        // of the 168.
        var faces = body.Well("Idols").AcrossBottom(0, 168).Group("Faces").Fill(Metrics.Padding).Grid(8, 64, 64, 8);
        // The slots follow the order of CastMember.All, so a place in this list is a position
        // there and not an idol's id.
        body.m_iconList = [.. CastMember.All.Select(idol => faces.Slot($"Idol{idol.Id}"))];
        return Wear<TIcon>(root).With(icon => icon.PopupLoader(title, body.Entity));
    }
}
