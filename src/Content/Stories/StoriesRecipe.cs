using Solvaren.Content.Tables;
using Solvaren.Content.Talks;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Stories;

/// <summary>
/// Compiles the stories of the story table, with the common scripts that the game plays around each, and the scripts
/// that they include.
/// </summary>
internal sealed class StoriesRecipe : Recipe
{
    private const string Bundle = "stories";

    public override void Make(Output output)
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        var names = ServerTables.Rows<ScenarioRecord>().Select(story => story.fileName);
        ScenarioScriptData[] stories = [.. compiler.CompileStories(names)];

        // A script that stories include is loaded on its own beside them.
        var included = stories.SelectMany(story => story.m_includes).Distinct().Select(compiler.Compile);
        foreach (ScenarioScriptData script in stories.Concat(included))
        {
            output.Bundle(Bundle, ScenarioLoader.kPathAsset + script.m_name, script);
        }
    }
}
