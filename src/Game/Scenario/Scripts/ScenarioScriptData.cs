using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>A compiled script: its tags, and what must be loaded before they run.</summary>
public sealed class ScenarioScriptData : ScenarioScriptSections
{
    public const int kVersion = 1;

    [Stored] public int m_formatVersion = kVersion;
    [Stored] public string m_name = "";

    /// <summary>The title.</summary>
    [Stored] public string m_info = "";

    [Stored] public int[] m_actors = [];
    [Stored] public int[] m_motions = [];
    [Stored] public int[] m_motionsMain = [];
    [Stored] public int[] m_motionsSide = [];
    [Stored] public string[] m_resources = [];
    [Stored] public string[] m_sounds = [];
    [Stored] public string[] m_voices = [];
    [Stored] public Info[] m_labelEx = [];

    /// <summary>Plain records, shared by all who play the script. The tag name tells each one's class.</summary>
    [Stored] public BaseScenarioComponent[] m_components = [];

    [Stored] public string[] m_includes = [];
    [Stored] public string[] m_errors = [];

    public static ScenarioScriptData? Load(string assetPath) => ResourceManager.Load<ScenarioScriptData>(assetPath);

    /// <summary>The callback is dropped if <paramref name="root"/> is gone or inactive by then.</summary>
    public static ResourceManager.Request LoadAsync(
        string assetPath, EngineObject owner, Action<ScenarioScriptData?> callback, Entity root) =>
        ResourceManager.LoadAsync<ScenarioScriptData>(assetPath, owner, asset =>
        {
            if (root != null && root.ActiveInHierarchy)
            {
                callback(asset);
            }
        });

    public Info? FindLabelEx(string? label) => Array.Find(m_labelEx, section => section.m_name == label);

    /// <summary>Gives each record its class again. One of an unknown name is reported and dropped.</summary>
    public BaseScenarioComponent[] GetRestoreComponent(Action<string> outputErr)
    {
        var restored = new List<BaseScenarioComponent>();
        foreach (BaseScenarioComponent record in m_components)
        {
            if (ScenarioParser.CreateComponent(record.m_tagName, out string? err) is { } tag)
            {
                tag.SetBase(record, null, true);
                restored.Add(tag);
            }
            else
            {
                outputErr(err!);
            }
        }

        BaseScenarioComponent[] tags = [.. restored];
        Array.ForEach(tags, tag => tag.Restore(tags));
        return tags;
    }
}
