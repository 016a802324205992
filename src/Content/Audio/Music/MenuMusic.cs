using Solvaren.Content.Songs;

namespace Solvaren.Content.Audio;

/// <summary>The loops that play behind the menus.</summary>
public static class MenuMusic
{
    public const string Title = "BGM_TITLE";
    public const string Home = "bgm_home_01";
    public const string Selection = "BGM_SELECT";
    public const string Result = "BGM_RESULT";

    /// <summary>The stories' own: a bright one for the day, a quiet one for the evening.</summary>
    public const string StoryDay = "BGM_STORY_DAY";
    public const string StoryNight = "BGM_STORY_NIGHT";

    /// <summary>The raid's festival march.</summary>
    public const string Raid = "BGM_SN_06";

    private static readonly Dictionary<string, string> s_sheets = new()
    {
        [Title] = "title",
        [Home] = "home",
        [Selection] = "selection",
        [Result] = "result",
        [StoryDay] = "story_day",
        [StoryNight] = "story_night",
        [Raid] = "festival",
    };

    internal static IEnumerable<string> Labels => s_sheets.Keys;

    internal static SongSheet SheetOf(string label) => SongBook.Load($"Songs/Menu/{s_sheets[label]}.song");
}
