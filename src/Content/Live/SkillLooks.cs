using Solvaren.Content.Kit;
using Solvaren.Content.Theme;

namespace Solvaren.Content.Live;

/// <summary>How each family of skills looks: life, base score, judgement and score.</summary>
internal static class SkillLooks
{
    public static (Icon Icon, Tone Tone)[] All { get; } =
        [(Icons.Heart, Tone.Mint), (Icons.LevelUp, Tone.Rose), (Icons.Eye, Tone.Sky), (Icons.Star, Tone.Gold)];
}
