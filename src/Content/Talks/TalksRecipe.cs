using Solvaren.Content.Tables;
using Solvaren.Game.Data;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Talks;

internal sealed class TalksRecipe : Recipe
{
    private const string Bundle = "talks";

    public override void Make(Output output)
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        const string common = ScenarioScriptData.kCommonFunc;
        output.Bundle(Bundle, ScenarioScriptData.kStoryFolder + common, compiler.Compile(common));
        foreach (var (_, script) in compiler.CompileTalks())
        {
            output.Bundle(Bundle, ScenarioScriptData.kTalkFolder + script.m_name, script);
        }
    }
}
