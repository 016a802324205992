using System.Text.RegularExpressions;
using Solvaren.Content.Cast;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;
using FaceType = Solvaren.Game.Idol.ActorFacialControllerEx.FaceType;

namespace Solvaren.Content.Talks;

/// <summary>
/// Writes out the two short forms of our scripts, which docs/talks.md describes: a section for some of the cast, and
/// "@act". A motion or face that no table has is left out, so that an idol still speaks her line.
/// </summary>
internal sealed partial class Shorthand(ActorMotionPersonMaster motions, ActorFacialPersonMaster faces)
{
    /// <summary>Stands for the speaker's id, as in "CHR##_01".</summary>
    private const string IdolMark = "##";

    public string Expand(string script) =>
        Section().Replace(
            Act().Replace(StoryAct().Replace(DuetAct().Replace(script, ExpandDuetAct), ExpandStoryAct), ExpandAct),
            ExpandSection);

    [GeneratedRegex(@"^@act +(\w+) +(\w+)(?: +(\d+))? *$", RegexOptions.Multiline)]
    private static partial Regex Act();

    /// <summary>In a story, the first word names the idol, and any terms of the model tag may follow.</summary>
    [GeneratedRegex(@"^@act +([A-Z][a-z]+) +(\w+) +([A-Z]\w*)(.*)$", RegexOptions.Multiline)]
    private static partial Regex StoryAct();

    [GeneratedRegex(@"^(\*\*\w+) +for +(\w+) *\n((?:(?!\*\*).*\n)*)", RegexOptions.Multiline)]
    private static partial Regex Section();

    private static string ExpandSection(Match match)
    {
        string who = match.Groups[2].Value;
        CastMember[] idols =
            [.. CastMember.All.Where(idol => who == "everyone" || who == idol.ShortName || who == $"{idol.Temper}")];
        return idols.Length == 0
            ? throw new InvalidDataException($"\"{who}\" is neither an idol, a temper nor \"everyone\".")
            : string.Concat(idols.Select(idol =>
                ScenarioControllerMini.GetLabelNameByActorId(idol.Id, match.Groups[1].Value) + "\n"
                + match.Groups[3].Value.Replace(IdolMark, $"{idol.Id:D2}")));
    }

    /// <summary>In a duet, the first word names the role, and any terms of the model tag may follow.</summary>
    [GeneratedRegex(@"^@act +(main|side) +(\w+) +(\w+)(.*)$", RegexOptions.Multiline)]
    private static partial Regex DuetAct();

    /// <summary>She turns to her partner as she acts.</summary>
    private string ExpandDuetAct(Match match) =>
        $"@model ${match.Groups[1]} act={MotionOf(match.Groups[2])},{FaceOf(match.Groups[3])} look=partner"
        + match.Groups[4].Value.TrimEnd();

    private static T Member<T>(Group word)
        where T : struct, Enum =>
        Enum.GetNames<T>().Contains(word.Value)
            ? Enum.Parse<T>(word.Value)
            : throw new InvalidDataException($"\"{word}\" is none of {string.Join(", ", Enum.GetNames<T>())}.");

    private string ExpandStoryAct(Match match)
    {
        string idol = match.Groups[1].Value;
        if (!CastMember.All.Any(member => member.ShortName == idol))
        {
            throw new InvalidDataException($"\"{idol}\" is no idol of the cast.");
        }

        return $"@model {idol} act={MotionOf(match.Groups[2])},{FaceOf(match.Groups[3])}{match.Groups[4].Value.TrimEnd()}";
    }

    private int MotionOf(Group gesture) => motions.Get((int)Member<Gesture>(gesture))?.masterId ?? -1;

    private int FaceOf(Group face) => faces.Get((int)Member<FaceType>(face))?.masterId ?? -1;

    private string ExpandAct(Match match)
    {
        var gesture = Member<Gesture>(match.Groups[1]);
        int motion = motions.Get((int)gesture)?.masterId ?? -1;
        int face = faces.Get((int)Member<FaceType>(match.Groups[2]))?.masterId ?? -1;
        string voice = match.Groups[3].Success ? $"\n@voice CHR{IdolMark}_{match.Groups[3]}" : "";
        return $"@model $main act={motion},{face} look=camera\n@home {gesture}{voice}";
    }
}
