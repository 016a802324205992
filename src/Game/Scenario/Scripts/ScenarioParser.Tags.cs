namespace Solvaren.Game.Scenario;

// The names that a script may give its tags.
public sealed partial class ScenarioParser
{
    // The tag for every idol stands apart: no script may write it.
    private static readonly Dictionary<string, Type> s_tagTypes = typeof(BaseScenarioComponent).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(BaseScenarioComponent)) && !type.IsAbstract)
        .Where(type => type != typeof(Model_allComponent))
        .ToDictionary(type => Create(type).m_tagName);

    /// <summary>Each stands for a tag and some terms, which hold over those that the script gives.</summary>
    private static readonly Dictionary<string, string> s_aliases = new(
        from tag in new[] { "image", "model", "camera" }
        from camera in "01234s"
        let key = tag == "camera" ? "target" : "camera"
        select KeyValuePair.Create($"{tag}_{camera}", $"{tag} {key}={camera}"))
    {
        ["r"] = "text return=true",
        ["l"] = "text line=true",
        ["t"] = "text trigger=true",
        ["fade_in"] = "fade out=0",
        ["fade_out"] = "fade out=1",
        ["bgm"] = "sound type=Bgm",
        ["se"] = "sound type=Se",
        ["voice"] = "sound type=Voice",
        ["sound_stop"] = $"sound label={SoundComponent.LABEL_NAME_ALL} type=None stop=1",
        ["reward_direct_ga"] = "reward_direct_kind kind=4",
        ["reward_direct_skill"] = "reward_direct_kind kind=2",
        ["reward_direct_trust"] = "reward_direct_kind kind=3",
        ["approach_in"] = "approach mode=In",
        ["approach_out"] = "approach mode=Out",
    };

    /// <summary>The name of every tag that a script may write, without the short forms.</summary>
    public static IEnumerable<string> tagNames => s_tagTypes.Keys;

    /// <summary>A new tag of that name, or null and a message.</summary>
    public static BaseScenarioComponent? CreateComponent(string? tagName, out string? err)
    {
        Type? type = s_tagTypes.GetValueOrDefault(tagName ?? "");
        err = type == null ? $"不明なタグ {kCmdTag}{tagName} が使用された" : null;
        return type == null ? null : Create(type);
    }

    private static BaseScenarioComponent Create(Type type) => (BaseScenarioComponent)Activator.CreateInstance(type)!;

    /// <summary>Adds an alias's terms, and gives the name of the tag that it stands for.</summary>
    private static string ApplyAlias(string name, OrderedDictionary<string, string> terms)
    {
        if (!s_aliases.TryGetValue(name, out string? meaning))
        {
            return name;
        }

        string[] words = meaning.Split(' ');
        foreach (string[] term in words.Skip(1).Select(word => word.Split('=')))
        {
            terms[term[0]] = term[1];
        }

        return words[0];
    }
}
