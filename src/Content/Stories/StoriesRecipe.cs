using Solvaren.Content.Tables;
using Solvaren.Content.Talks;
using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Stories;

/// <summary>Compiles the stories of the story table, with the common scripts that the game plays around each.</summary>
internal sealed class StoriesRecipe : Recipe
{
    private const string Bundle = "stories";

    public override void Make(Output output)
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        var names = ServerTables.Rows<ScenarioRecord>().Select(story => story.fileName);
        foreach (ScenarioScriptData script in compiler.CompileStories(names))
        {
            output.Bundle(Bundle, ScenarioScriptData.kStoryFolder + script.m_name, script);
        }
    }
}
