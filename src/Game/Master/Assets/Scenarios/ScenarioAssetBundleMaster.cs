
namespace Solvaren.Game.Master;

/// <summary>What each story script needs from the content server.</summary>
public sealed class ScenarioAssetBundleMaster
    : BaseScriptableMaster<ScenarioAssetBundleMaster, ScenarioAssetBundleMaster.Data>
{
    private static readonly string[] s_tutorialScripts =
    [
        "s00_00_0020", "s00_00_0070", "s00_00_0080", "tutorial_character_select", "rhythm_deck_01", "rhythm_deck_02",
        "rhythm_deck_03", "rhythm_deck_04", "rhythm_deck_05", "tutorial_rhythm_result_mvp", "tutorial_dressingroom",
    ];

    public Data[] GetTutorialData() => FindAll(row => s_tutorialScripts.Contains(row.file_name));

    public string[] GetTutorialAssetBundles() => CollectTutorial(row => row.assetbundle);

    public string[] GetTutorialSounds() => CollectTutorial(row => row.sound);

    public string[] GetTutorialMotions() => CollectTutorial(row => row.motion);

    public string[] GetTutorialMovies() => CollectTutorial(row => row.movie);

    private string[] CollectTutorial(Func<Data, IEnumerable<string>> names) =>
        [.. GetTutorialData().SelectMany(names).Distinct().Order(StringComparer.Ordinal)];

    public sealed class Data : IRecordKey
    {
        [Stored] public int scenario_id;
        [Stored] public string file_name = "";
        [Stored] public string[] assetbundle = [];
        [Stored] public string[] sound = [];
        [Stored] public string[] motion = [];
        [Stored] public string[] movie = [];

        public int Key => scenario_id;
    }
}
