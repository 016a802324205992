/*
 * Draws two pictures for each row of the skill icon table: a glossy disc with a glyph, and the
 * skill's name as lettering. LookOf turns the row's first action into the name, glyph and tone
 * that both pictures share, so the two match. The second action only adds a warning badge to the
 * disc. The row's filename goes into the pictures' names, and Make builds the output paths from
 * those.
 */
using SkiaSharp;
using Solvaren.Content.Kit;
using Solvaren.Content.Tables;
using Solvaren.Content.Theme;
using Solvaren.Game.Master;
using static Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Content.Artwork;

/// <summary>An icon and a lettered name for each combination of actions that a skill has.</summary>
internal sealed class SkillPictures : Recipe
{
    /// <summary>
    /// The insets and the badge's size in Make are plain numbers chosen against this side, and do
    /// not grow with it.
    /// </summary>
    private const float Side = 96;

    public override IEnumerable<string> Sources =>
    [
        "Content/Artwork/SkillPictures.cs", "Content/Theme", "Content/Tables/SkillIconRows.cs",
        "Content/Tables/Server/ms_skill_effect.yaml",
    ];

    public override void Make(Output output)
    {
        foreach (var skill in new SkillIconRows().Rows().Cast<SkillIconInfoMaster.Data>())
        {
            (string name, Icon icon, Tone tone) = LookOf(skill.action1);
            var disc = new Art($"SkillIcon_{skill.filename}", Side, Side, (canvas, box) =>
            {
                // The white disc has a radius of 47 and the gloss is inset by 5, which leaves a
                // white rim about 4 wide.
                canvas.Disc(box.Centre(), Side / 2 - 1, Brush.Solid(Palette.White));
                Surfaces.Gloss(canvas, box.Inset(5), Side / 2, tone);
                // The same glyph in the deep tone, 2 lower, is the shadow; it must be drawn before
                // the white one.
                icon.Draw(canvas, box.Inset(22).Moved(0, 2), tone.Deep);
                icon.Draw(canvas, box.Inset(22), Palette.White);

                // A second action is the price of the first.
                if (skill.action2 != Non)
                {
                    Icons.Warning.Emblem(Tone.Alert).Draw(canvas, SKRect.Create(box.Right - 40, box.Top, 40, 40));
                }
            });
            // The lettering is renamed because the loop below takes the output path from the
            // picture's name.
            Art word = Lettering.Word(name, tone, TypeSize.Heading) with { Name = $"SkillName_{skill.filename}" };
            foreach (Art picture in (Art[])[disc, word])
            {
                output.BuiltIn($"{SkillEffectMaster.kDefaultIconFolderPath}/{picture.Name}", picture.ToSprite());
            }
        }
    }

    /// <summary>
    /// The ranges compare the actions' numeric values, so they depend on the order in which the
    /// enum declares them. Actions named in the upper arms are taken before a range can claim them.
    /// What is left for the last arm is an unnamed action with a value below PowerUp.
    /// </summary>
    private static (string Name, Icon Icon, Tone Tone) LookOf(RhythmGameSkill.Action action) => action switch
    {
        InstanceLife or Life => ("Recovery", Icons.Heart, Tone.Mint),
        LifeGuard => ("Life guard", Icons.Lock, Tone.Mint),
        Judge => ("Perfect aid", Icons.Sparkle, Tone.Sky),
        ComboSafe => ("Combo guard", Icons.Check, Tone.Sky),
        ComboBonus => ("Combo bonus", Icons.Crown, Tone.Gold),
        VocalUp => ("Vocal up", Icons.Microphone, Tone.Rose),
        DanceUp => ("Dance up", Icons.Note, Tone.Sky),
        PowerUp => ("Power up", Icons.Bolt, Tone.Gold),
        > PowerUp and <= AllUp => ("Appeal up", Icons.LevelUp, Tone.Violet),
        > AllUp => ("Rewards up", Icons.Gift, Tone.Rose),
        _ => ("Score up", Icons.Star, Tone.Gold),
    };
}
