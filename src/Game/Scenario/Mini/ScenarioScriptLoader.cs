using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Fetches a talk's script and lays out the tags that its player runs: the script's own, an end tag, and behind it
/// the shared functions, which only a jump or a call reaches. Remembers which script is loaded.
/// </summary>
internal sealed class ScenarioScriptLoader
{
    /// <summary>The loaded script's own name; null while a script is on its way and after a failed load.</summary>
    private string? m_loadedName;

    /// <summary>Loaded when the first script arrives, and kept for as long as the loader.</summary>
    private ScenarioScriptData? m_commonFunc;

    /// <summary>The script that arrived last, or null when it was missing.</summary>
    public ScenarioScriptData? asset { get; private set; }

    /// <summary>Brings the shared functions into the cache, where every loader finds them.</summary>
    public static ScenarioScriptData? LoadCommon() =>
        ScenarioScriptData.Load(ScenarioLoader.kPathAsset + ScenarioLoader.kCommonFunc);

    /// <summary>The script of a talk by its id in the talks' table.</summary>
    public static string? GetFileName(int miniScenarioId) =>
        ScenarioListMiniMaster.instance.Get(miniScenarioId)?.fileName;

    /// <summary>Calls <paramref name="found"/> with the talk's script, or else <paramref name="missing"/>.</summary>
    public static void WithFile(int miniScenarioId, Action<string> found, Action? missing)
    {
        if (GetFileName(miniScenarioId) is { } name)
        {
            found(name);
        }
        else
        {
            missing?.Invoke();
        }
    }

    public bool IsLoaded(string assetName) => m_loadedName == assetName;

    /// <summary>Forgets the loaded script and asks for another, which is never withdrawn.</summary>
    /// <param name="owner">Owns the request; nothing arrives while <paramref name="root"/> is inactive.</param>
    /// <param name="loaded">Gets the tags to run, or null when the script is missing.</param>
    public void Load(string assetName, EngineObject owner, Entity root, Action<BaseScenarioComponent[]?> loaded)
    {
        m_loadedName = null;
        ScenarioScriptData.LoadAsync(ScenarioLoader.kPathAssetMini + assetName, owner, OnAsset, root);

        void OnAsset(ScenarioScriptData? script)
        {
            asset = script;
            if (script == null)
            {
                loaded(null);
                return;
            }

            m_commonFunc = m_commonFunc.OrNull() ?? LoadCommon();
            loaded(WithoutFadePages(
                [.. script.m_components, new EndComponent(), .. m_commonFunc.OrNull()?.m_components ?? []]));

            // Not before: while its first answer is given, the script does not yet count as loaded.
            m_loadedName = script.m_name;
        }
    }

    /// <summary>
    /// A fade ends the page of a story with a page tag of its own; a talk's block goes on past a fade.
    /// </summary>
    private static BaseScenarioComponent[] WithoutFadePages(BaseScenarioComponent[] tags)
    {
        HashSet<int> fades = [.. tags.Where(tag => tag.m_tagName == "fade").Select(tag => tag.m_id)];
        return [.. tags.Where(tag => tag.m_tagName != "p" || !fades.Contains(tag.m_rootId))];
    }
}
