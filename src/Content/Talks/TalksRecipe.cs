/*
 * Compiles the common functions, then each talk, with one compiler made from the rows of the asset
 * tables, and stores them in one bundle under paths that begin with ScenarioLoader's own
 * constants.
 */
using Solvaren.Content.Tables;
using Solvaren.Game.Master;
using Solvaren.Game.Scenario;

namespace Solvaren.Content.Talks;

internal sealed class TalksRecipe : Recipe
{
    private const string Bundle = "talks";

    public override void Make(Output output)
    {
        var compiler = new ScriptCompiler(AssetTables.Rows<IRecordKey>());
        const string common = ScenarioLoader.kCommonFunc;
        output.Bundle(Bundle, ScenarioLoader.kPathAsset + common, compiler.Compile(common));
        foreach (var (_, script) in compiler.CompileTalks())
        {
            output.Bundle(Bundle, ScenarioLoader.kPathAssetMini + script.m_name, script);
        }
    }
}
