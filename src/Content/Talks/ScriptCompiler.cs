using Solvaren.Content.Audio;
using Solvaren.Content.Cast;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Talks;

/// <summary>Turns scripts into the assets that the game plays. Any mistake in one stops the build.</summary>
public sealed class ScriptCompiler
{
    public const string Folder = "Talks/Scripts";
    public const string StoryFolder = "Stories/Scripts";

    private readonly IRecordKey[] m_rows;
    private readonly Func<string, string?> m_readText;
    private readonly Shorthand m_shorthand;
    private readonly ActorMotionPersonMaster m_motions;
    private readonly ScenarioActorMaster m_actors;

    /// <param name="rows">The rows of the asset tables, which scripts are checked against.</param>
    /// <param name="readText">Gives a script by its name; by default, those of <see cref="Folder"/>.</param>
    public ScriptCompiler(IEnumerable<IRecordKey> rows, Func<string, string?>? readText = null)
    {
        m_rows = [.. rows];
        m_readText = readText ?? ReadFile;
        m_motions = ActorMotionPersonMaster.Create(m_rows.OfType<ActorMotionPersonMaster.Data>());
        m_actors = ScenarioActorMaster.Create(m_rows.OfType<ScenarioActorMaster.Data>());
        m_shorthand = new(m_motions, ActorFacialPersonMaster.Create(m_rows.OfType<ActorFacialPersonMaster.Data>()));
    }

    /// <summary>The talks that the table of mini scenarios lists.</summary>
    public IEnumerable<(int Id, ScenarioScriptData Script)> CompileTalks() =>
        m_rows.OfType<ScenarioListMiniMaster.Data>().Select(row => (row.masterId, Compile(row.fileName)));

    /// <summary>The table in which the game looks up a talk's labels without loading it.</summary>
    public IEnumerable<ScenarioListMiniInformationMaster.Data> Index() =>
        CompileTalks().Select(talk => new ScenarioListMiniInformationMaster.Data
        {
            m_id = talk.Id,
            m_name = talk.Script.m_name,
            m_info = talk.Script.m_info,
            m_motions = talk.Script.m_motions,
            m_labelEx = talk.Script.m_labelEx,
        });

    /// <summary>The stories that the story table lists, and the common scripts that the game puts around them.</summary>
    public IEnumerable<ScenarioScriptData> CompileStories(IEnumerable<string> names) =>
        names.Concat([ScenarioLoader.kCommonStart, ScenarioLoader.kCommonEnd]).Select(name =>
            Compile(name, [ScenarioLoader.kCommonStart], [ScenarioLoader.kCommonFunc, ScenarioLoader.kCommonEnd]));

    public ScenarioScriptData Compile(string name) => Compile(name, null, [ScenarioLoader.kCommonFunc]);

    private ScenarioScriptData Compile(string name, string[]? start, string[] end)
    {
        var analyzer = new ScenarioAnalyzer(ReadExpanded, m_motions, m_actors);
        analyzer.Analyze(isResources: true, name, start, end);
        analyzer.AnalyzeExtra();
        ScenarioScriptData script = analyzer.ToAsset();

        var recorded = VoiceLine.ReadAll().SelectMany(line => CastMember.All.Select(idol => line.Label(idol.Id)));
        string[] errors =
            [.. script.m_errors.Distinct(), .. script.m_voices.Except(recorded).Select(v => $"There is no voice {v}.")];
        return errors.Length == 0 ? script : throw Mistake(name, string.Join("\n", errors));
    }

    private static string PathOf(string name) =>
        DataFiles.In(StoryFolder).Contains($"{StoryFolder}/{name}.txt") ? $"{StoryFolder}/{name}.txt" : $"{Folder}/{name}.txt";

    private static string? ReadFile(string name) =>
        DataFiles.In(Folder).Concat(DataFiles.In(StoryFolder)).Contains(PathOf(name)) ? DataFiles.Text(PathOf(name)) : null;

    private static InvalidDataException Mistake(string name, string message) => new($"{PathOf(name)}: {message}");

    private string? ReadExpanded(string name)
    {
        if (m_readText(name) is not { } text)
        {
            return null;
        }

        string[] traps = [.. ScriptTraps.Find(PathOf(name), text)];
        if (traps.Length > 0)
        {
            throw new InvalidDataException(string.Join("\n", traps));
        }

        try
        {
            return m_shorthand.Expand(text + "\n");
        }
        catch (InvalidDataException mistake)
        {
            throw Mistake(name, mistake.Message);
        }
    }
}
