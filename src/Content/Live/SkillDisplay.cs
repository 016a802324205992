/*
 * Builds what a live shows of its skills: the row of active tags, the cut-in band that names a
 * skill, and the short signs beside the gauges. Skills makes the row and the band together and
 * puts them under one manager, with small helpers for the owner's face, the skill tag and the mark
 * beside the owner's word. Signs is separate and attaches its component to the gauges it is given.
 * The tags, the band and the marks start hidden.
 */
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>The skills: a band that sweeps in, the tags of those that are active, and the signs of their effects.</summary>
internal static class SkillDisplay
{
    /// <summary>The colours of the four families of skills: life, appeal, judgement and score.</summary>
    public static readonly Tone[] Families = [Tone.Mint, Tone.Rose, Tone.Sky, Tone.Gold];

    /// <summary>
    /// The plain form, for a live that needs no manager of its own kind.
    /// </summary>
    public static RhythmSkillMngr Skills(Component screen) => Skills<RhythmSkillMngr>(screen);

    /// <typeparam name="TSkills">What shows the cut-ins and tags, and says the lines.</typeparam>
    public static TSkills Skills<TSkills>(Component screen)
        where TSkills : RhythmSkillMngr, new()
    {
        var skills = screen.Group("Skills").Add<TSkills>();
        // Keyed by file name, which must be unique in the table, as ToDictionary throws on a
        // repeated key.
        skills.m_skillSprites = new SkillIconRows().Rows().Cast<SkillIconInfoMaster.Data>().ToDictionary(
            row => row.filename,
            row => Shared.Reference<Sprite>($"{SkillEffectMaster.kDefaultIconFolderPath}/SkillIcon_{row.filename}"));
        // The range skips 0 and stops before 6, so the sprites are the digits 1 to 5 and digit 3
        // is at index 2.
        skills.m_skillPowerSprites = [.. Lettering.Digits(Tone.Violet, 18)[1..6].Select(digit => digit.Sprite())];

        RectTransform tags = skills.Group("Tags").At(Anchor.TopLeft, 20, 100, 260, 36).Row(2, Alignment.MiddleLeft);
        var column = skills.m_rhythmInvocationSkillView = tags.Add<RhythmInvocationSkillView>();
        // Six tags of 40 with gaps of 2 take 250 of the row's 260, so a seventh would not fit.
        column.m_skillTag = [.. Enumerable.Range(0, 6).Select(_ => SkillTag(tags).Hidden())];

        Image band = skills.Picture(Surfaces.Streak(Tone.Violet), "CutIn").At(Anchor.TopLeft, 0, 150, 340, 60);
        var cutIn = skills.m_rhythmSkillSpCutIn = band.Add<RhythmSkillSpCutIn>();
        cutIn.m_charaIcon = Owner(band);
        // SkillTag has already given it its size of 40, so just the place is set. It ends at 68 +
        // 40 = 108, where the two lines of text begin.
        cutIn.m_spIcon = SkillTag(band).At(Anchor.Left, 68, 24);
        cutIn.m_skillTag = band.Add<RhythmSkillTypeChange>();
        cutIn.m_skillTag.m_tagIconImage = band.Slot("Owner").Fitted().At(Anchor.TopLeft, 100, -16, 100, 28);
        (string Word, Tone Tone)[] owners = [("BOOST", Tone.Gold), ("GUEST", Tone.Sky), ("FRIEND", Tone.Rose)];
        // The order is the index of each word: BOOST 0, GUEST 1, FRIEND 2.
        cutIn.m_skillTag.m_sprites = [.. owners.Select(owner => Lettering.Word(owner.Word, owner.Tone, 20).Sprite())];
        cutIn.m_upTag = UpTag(band);
        // The insets split the 60 high band into two lines of 24, the name from 6 to 30 and the
        // effect from 30 to 54.
        cutIn.m_spName = band.Label("", TypeSize.Small).Heavy().Outlined(Tone.Violet.Deep).Fill(108, 6, 30, 30);
        cutIn.m_effect = band.Label("", TypeSize.Small).Bold().Tinted(Tone.Gold.To).Outlined(Tone.Violet.Deep)
            .Fill(108, 30, 30, 6);
        cutIn.m_effectTexts = ["Life", "Appeal up", "Score up", "Judgement"];
        // Starts 340 to the left, the band's full width, so it comes in from outside the edge. It
        // arrives at 0.22 s, holds until 1.8 s and is gone at 2.1 s.
        skills.m_animator = band.Fadeable().Hidden().Playing(new ClipBuilder("CutIn")
            .AnchoredX("", (0, -340), (0.22f, 0, Ease.OutCubic))
            .Fade("", (1.8f, 1), (2.1f, 0)));
        return skills;
    }

    /// <summary>Beside the owner's word: the guest's name on a pill, or the appeal's mark.</summary>
    private static RhythmUpTagMngr UpTag(Component band)
    {
        var tag = band.Group("UpTag").At(Anchor.TopLeft, 204, -16, 132, 28).Add<RhythmUpTagMngr>();
        // Shares its space with the friend pill below, so the two are meant to be seen one at a
        // time.
        tag.m_appeal = tag.Picture(Lettering.Word("APPEAL", Tone.Gold, 20), "Appeal").Fitted().Fill().Hidden();
        Badge friend = tag.Badge("", Tone.Rose, 132, 28);
        // Hiding the plate hides the name on it too, since the component and the label belong to
        // the same badge.
        tag.m_friend = friend.Plate.Hidden().Add<RhythmHaveText>();
        tag.m_friend.m_text = friend.Label;
        return tag;
    }

    public static RhythmActivateSkill Signs(Component gauges)
    {
        RhythmSkillInvocationImage Sign(string text, Tone tone, Anchor anchor, float x, float y)
        {
            TextLabel label = gauges.Label(text, TypeSize.Small).Heavy().Centred().Outlined(tone.Deep)
                .Pinned(anchor, x, y, 130, 26);
            // Added before the tween because the flash takes its length from the component's own
            // m_drawTime.
            var sign = label.Add<RhythmSkillInvocationImage>();
            sign.m_tween = label.Flashing(sign.m_drawTime);
            return sign;
        }

        var signs = gauges.Add<RhythmActivateSkill>();
        signs.m_scoreUp = Sign("SCORE UP", Tone.Gold, Anchor.TopLeft, 290, 100);
        signs.m_comboBonus = Sign("COMBO UP", Tone.Gold, Anchor.BottomRight, 85, 336);
        // HEAL and GUARD stand side by side: insets of 250 and 110 with widths of 130 leave 10
        // between them.
        signs.m_lifeHeal = Sign("HEAL", Tone.Mint, Anchor.TopRight, 250, 100);
        signs.m_lifeGuard = Sign("GUARD", Tone.Mint, Anchor.TopRight, 110, 100);
        signs.m_skill = Sign("SUPPORT", Tone.Sky, Anchor.Bottom, 0, 280);
        return signs;
    }

    /// <summary>The owner's face, on a ring in the colour of the skill's family.</summary>
    private static RhythmSkillCharaIcon Owner(Component band)
    {
        Image ring = band.Picture(Lights.Ring, "Ring").At(Anchor.Left, 8, 0, 84, 84);
        var owner = ring.Add<RhythmSkillCharaIcon>();
        owner.m_frame = ring;
        // Follows the order of Families, so a new family or a new order there carries over to the
        // ring.
        owner.m_skillColor = [.. Families.Select(tone => tone.To.ToColor())];
        owner.m_charaFace = ring.Slot("Face").Fill(7);
        return owner;
    }

    /// <summary>
    /// Gives the tag a size but no place; the caller sets that, or leaves it to a row. The power
    /// digit hangs over the lower right corner by 2 and 4.
    /// </summary>
    private static RhythmSkillTag SkillTag(Component parent)
    {
        var tag = parent.Slot("Tag").Size(40).Add<RhythmSkillTag>();
        tag.m_image = tag.Require<Image>();
        tag.m_powerImage = tag.Slot("Power").At(Anchor.BottomRight, -2, -4, 17, 22);
        return tag;
    }
}
