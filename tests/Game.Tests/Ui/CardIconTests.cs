/*
 * Checks what a CardIcon keeps and what it changes when it is given an unknown card, an unowned
 * card, bare ids or an equipped flag. Each test builds its icon with NewIcon, which fills the
 * icon's fields by hand, then compares which marks are active around a call. New entities start
 * active, so a mark that reads as off was switched off by the icon. Part and NewIcon are internal
 * because other UI tests build their panels from them.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Tests.Data;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Tests.Ui;

public sealed class CardIconTests : DataFixture
{
    [Fact]
    public void A_card_without_a_record_leaves_the_type_and_rarity_marks_as_they_stood()
    {
        Table("ms_card", "[{'card_id':7,'actor_id':1,'rarity':2,'vocal_min':9}]");
        var icon = NewIcon();
        icon.SetParamSampleCard(7);
        string Marks() => Shown(icon.m_paramType) + "/" + Shown(icon.m_rarity);
        Assert.Equal("1/1", Marks());

        // No record has the id 8. The marks of card 7 stay, and asking to hide the rarity changes
        // nothing either, so they still read 1/1; hiding the type does work and gives /1.
        icon.SetParamSampleCard(8);
        icon.SetParamTypeVisible(true);
        icon.SetRarityVisible(false);
        string unknown = Marks();
        icon.SetParamTypeVisible(false);

        Assert.Equal(("1/1", "/1"), (unknown, Marks()));
    }

    [Fact]
    public void A_status_badge_on_a_card_nobody_owns_leaves_the_level_box_that_stood()
    {
        Table("ms_card", "[{'card_id':7,'actor_id':1,'rarity':2}]");
        var icon = NewIcon();
        icon.SetParamSampleCard(7);
        icon.m_lv.SetActive(true);

        // No owned card was imported, so there is no level to show: the badge comes on, and the
        // level box switched on above must not be touched.
        icon.SetCardStatusVisible(true, CardIcon.CardStatus.Total);

        Assert.Equal((true, true), (icon.m_cardStatus.ActiveSelf, icon.m_lv.ActiveSelf));
    }

    /// <summary>The ids are plain values: only <see cref="IconBase.SetMasterId"/> shows a thing.</summary>
    [Fact]
    public void Writing_an_icons_ids_shows_nothing()
    {
        Table("ms_card", "[{'card_id':7,'actor_id':1,'rarity':2}]");
        var icon = NewIcon();
        icon.SetParamSampleCard(7);
        Sprite? shown = icon.m_image.Sprite;
        string marks = Shown(icon.m_rarity);

        icon.masterId = 8;
        icon.actorId = 3;

        Assert.Equal(
            (8, 3, shown, marks),
            (icon.masterId, icon.actorId, icon.m_image.Sprite, Shown(icon.m_rarity)));
    }

    [Fact]
    public void The_plain_equipped_mark_leaves_the_unit_marks_and_points_the_developer_to_the_overload()
    {
        var icon = NewIcon();
        icon.SetEquipedVisible(true, (int)CardIcon.EquipedSlot.Main, 0);

        icon.SetEquipedVisible(true);
        bool kept = icon.m_mainEquiped.ActiveSelf;
        // Without a slot the call can still hide the main mark; the two calls of this kind
        // together log the hint once.
        icon.SetEquipedVisible(false);

        Assert.Equal((true, false), (kept, icon.m_mainEquiped.ActiveSelf));
        Assert.Single(Logged, entry => entry == (LogLevel.Info, "use overload"));
    }

    /// <summary>
    /// Joins the indices of the active marks: the second mark alone reads 1, the first two read 0,1
    /// and none reads as an empty text.
    /// </summary>
    private static string Shown(Entity[] marks) =>
        string.Join(',', Enumerable.Range(0, marks.Length).Where(i => marks[i].ActiveSelf));

    internal static Entity Part(Entity parent, string name) => new(name, parent.Transform);

    internal static CardIcon NewIcon()
    {
        var root = new Entity("Icon");
        var icon = root.Add<CardIcon>();
        var sprite = new Sprite(new Texture(4, 4));
        icon.m_image = Part(root, "Picture").Add<Image>();
        (icon.m_noneImg, icon.m_backSprite, icon.m_lockImg) = (sprite, sprite, sprite);
        icon.m_paramType = [.. Enumerable.Range(0, 4).Select(i => Part(root, $"Type{i}"))];
        icon.m_rarity = [.. Enumerable.Range(0, 5).Select(i => Part(root, $"Rarity{i}"))];
        icon.m_mainEquiped = Part(root, "Main");
        icon.m_subEquiped = Part(root, "Sub");
        icon.m_actorIcon = Part(root, "Face").Add<Image>();
        icon.m_reinforce = Part(root, "Reinforce").Add<TextLabel>();
        icon.m_lv = Part(root, "Level");
        icon.m_lvNum = Part(icon.m_lv, "Number").Add<TextLabel>();
        icon.m_cardStatus = Part(root, "Status");
        icon.m_statusIcon = Part(icon.m_cardStatus, "Icon").Add<Image>();
        icon.m_statusText = Part(icon.m_cardStatus, "Text").Add<TextLabel>();
        icon.m_statusIconSprite = [.. Enumerable.Repeat(sprite, 7)];
        return icon;
    }
}
