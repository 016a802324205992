/*
 * Looks up stories in the rows that ServerMaster caches: all, a random one, by script file or by
 * actor. It also turns a story type into its title in the player's language.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Master;

public sealed class ScenarioListMaster : ServerMaster<ScenarioRecord>
{
    public static ScenarioRecord[] GetAll() => [.. rows];

    /// <summary>
    /// GetAt checks the index against the row count, so an empty table gives null whatever number
    /// is drawn.
    /// </summary>
    public static ScenarioRecord? GetRandom() => GetAt(Rand.Range(0, Count));

    /// <summary>The story of a script file, whose extension is ignored. Ids 0 and 1 are no real stories.</summary>
    public static ScenarioRecord? FindFileName(string name)
    {
        int point = name.LastIndexOf('.');
        // "story_01.txt" is searched as "story_01". A name without a point is used as it stands,
        // since a slice from -1 would throw.
        string fileName = point < 0 ? name : name.Replace(name[point..], "");
        return First(row => row.fileName == fileName && row.scenarioId > 1);
    }

    public static ScenarioRecord[] GetPrivate(int actorId) =>
        All(row => row.actorId == actorId && row.storyType == CSDEF.SCENARIO.STORY_TYPE_PRIVATE);

    /// <summary>
    /// A type outside the four cases gives an empty text, not an error.
    /// </summary>
    public static string GetTypeName(int storyType) => storyType switch
    {
        CSDEF.SCENARIO.STORY_TYPE_GIRLS => Lang.Get(Lang.Story.TopTitleGirlsStory),
        CSDEF.SCENARIO.STORY_TYPE_PRIVATE => Lang.Get(Lang.Story.TopTitleMemberStory),
        CSDEF.SCENARIO.STORY_TYPE_COMMUNITY => Lang.Get(Lang.Story.TopTitleCommunityStory),
        CSDEF.SCENARIO.STORY_TYPE_GAME => Lang.Get(Lang.Story.TopTitleGameStory),
        _ => "",
    };
}
