/*
 * Loads a script with its start, end and included files, parses them into tags, and gathers the
 * idols, motions, resources, sounds and voices to load, along with messages on missing or repeated
 * labels and functions. Analyze runs the steps in a fixed order: patch the script, collect the
 * values that names can take, check labels, find the called functions, then record resources and
 * check functions. Later steps read what earlier ones left in the shared collections, which Clear
 * empties at the start of each run. ToAsset packs the results.
 */
using Solvaren.Game.Master;
using TagType = Solvaren.Game.Scenario.BaseScenarioComponent.TagType;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Works out, when the content is built, what a script needs loaded and what is wrong with it. It never throws: every
/// problem becomes a message in <see cref="listError"/>.
/// </summary>
/// <param name="readText">Gives a built-in script's text by its name without ".txt", or null.</param>
public sealed partial class ScenarioAnalyzer(
    Func<string, string?> readText, ActorMotionPersonMaster motions, ScenarioActorMaster actors)
{
    /// <summary>
    /// Passes over the end files in search of calls. A function that stands after its caller is
    /// found in the same pass, one that stands before it needs another. With C, B and A defined in
    /// that order, where the script calls A, A calls B and B calls C, the first pass finds B, the
    /// second C and the third whatever C calls.
    /// </summary>
    private const int kCallDepth = 3;

    private readonly List<BaseScenarioComponent> m_listAll = [];
    private readonly List<BaseScenarioComponent> m_list = [];
    private readonly SortedSet<int> m_listActor = [];
    private readonly SortedSet<int> m_listMotion = [];
    private readonly SortedSet<int> m_listMotionMain = [];
    private readonly SortedSet<int> m_listMotionSide = [];
    /// <summary>
    /// Sorted by the invariant culture, so that the order in the built data does not depend on the
    /// machine's language.
    /// </summary>
    private readonly SortedSet<string> m_listResource = new(StringComparer.InvariantCulture);
    private readonly SortedSet<string> m_listSound = new(StringComparer.InvariantCulture);
    private readonly SortedSet<string> m_listVoice = new(StringComparer.InvariantCulture);
    private readonly SortedSet<string> m_listInclude = new(StringComparer.InvariantCulture);
    private readonly List<string> m_listError = [];

    /// <summary>Every value that a variable, a constant or an argument can take.</summary>
    private readonly Dictionary<string, List<string>> m_dicFlag = [];

    /// <summary>The functions that are called, and those that are defined.</summary>
    private readonly HashSet<string> m_dicFunc = [];
    private readonly HashSet<string> m_dicFuncSet = [];

    /// <summary>The labels that are defined, and those that buttons and timers go to.</summary>
    private readonly HashSet<string> m_dicLabel = [];
    private readonly HashSet<string> m_dicLabelCall = [];

    private string m_fileName = "";
    private bool m_isResources;

    /// <summary>The script's title.</summary>
    public string scenarioInfo { get; private set; } = "";

    /// <summary>Further folders where a built-in script is looked for when it is not found by its own name.</summary>
    public List<string> listRootPath { get; } = [];

    /// <summary>The script's own tags.</summary>
    public IReadOnlyList<BaseScenarioComponent> listComponent => m_list;

    /// <summary>The tags of the start files, the script, the end files and the included files.</summary>
    public IReadOnlyList<BaseScenarioComponent> listScenario => m_listAll;

    public IReadOnlyList<string> listError => m_listError;

    public int[] listActor => [.. m_listActor];

    public int[] listMotion => [.. m_listMotion];

    public int[] listMotionMain => [.. m_listMotionMain];

    public int[] listMotionSide => [.. m_listMotionSide];

    public string[] listResource => [.. m_listResource];

    public string[] listSound => [.. m_listSound];

    public string[] listVoice => [.. m_listVoice];

    public string[] listInclude => [.. m_listInclude];

    /// <param name="isResources">
    /// Whether the scripts are the built-in ones; scripts are read only from there, so without it none loads.
    /// </param>
    public void Analyze(bool isResources, string textFile, string[]? addStartFiles = null, string[]? addEndFiles = null)
    {
        Clear();
        (m_fileName, m_isResources) = (textFile, isResources);
        if (LoadText(textFile) is not { } script)
        {
            return;
        }

        // Fills m_list, which the title, the includes and the later steps read.
        Patch(script);
        scenarioInfo = m_list.Find(tag => tag is InfoComponent)?.GetText("name") ?? "";
        BaseScenarioComponent[] start = LoadAll(addStartFiles ?? []);
        BaseScenarioComponent[] end = LoadAll(addEndFiles ?? []);
        BaseScenarioComponent[] included = LoadIncludes();
        // A script that is itself a start or end file is already among those tags; adding it again
        // would have its labels reported as repeated.
        bool isListed = (addStartFiles ?? []).Concat(addEndFiles ?? []).Contains(textFile);
        m_listAll.AddRange([.. start, .. isListed ? [] : m_list, .. end, .. included]);

        // Must come before motions and resources are looked up, since a name used in the script
        // may get its value in another file or from a call's argument.
        m_listAll.ForEach(RecordValues);
        CheckLabels();
        // The script and its includes count in full, called or not, while the end files count only
        // by the functions reached from there. Start files give values, labels and definitions,
        // but their own calls and resources are not recorded.
        RecordCalls([.. m_list, .. included]);
        for (int pass = 0; pass < kCallDepth; pass++)
        {
            RecordCalls(InCalledFunctions(end));
        }

        foreach (BaseScenarioComponent tag in m_list.Concat(included).Concat(InCalledFunctions(end)))
        {
            RecordResources(tag);
        }

        CheckFunctions();
        m_listError.AddRange(m_listAll.Select(tag => tag.GetErrMessage()).OfType<string>());
    }

    /// <summary>The results of <see cref="Analyze"/> and <see cref="AnalyzeExtra"/>, as the game loads them.</summary>
    public ScenarioScriptData ToAsset() => new()
    {
        m_name = Path.GetFileNameWithoutExtension(m_fileName),
        m_info = scenarioInfo,
        m_actors = listActor,
        m_motions = listMotion,
        m_motionsMain = listMotionMain,
        m_motionsSide = listMotionSide,
        m_resources = listResource,
        m_sounds = listSound,
        m_voices = listVoice,
        m_labelEx = [.. m_listLabelEx],
        m_components = [.. m_list.Select(tag => tag.ToRecord())],
        m_includes = listInclude,
        m_errors = [.. m_listError],
    };

    public void Clear()
    {
        m_listAll.Clear();
        m_list.Clear();
        m_listActor.Clear();
        m_listMotion.Clear();
        m_listMotionMain.Clear();
        m_listMotionSide.Clear();
        m_listResource.Clear();
        m_listSound.Clear();
        m_listVoice.Clear();
        m_listInclude.Clear();
        m_listError.Clear();
        m_listLabelEx.Clear();
        m_dicFlag.Clear();
        m_dicFunc.Clear();
        m_dicFuncSet.Clear();
        m_dicLabel.Clear();
        m_dicLabelCall.Clear();
        scenarioInfo = "";
    }

    /// <summary>
    /// Naming one role rules out the other; null or any other text counts for both.
    /// </summary>
    private static (bool IsMain, bool IsSide) GetRoles(string? chara) =>
        (chara != ScenarioControllerMini.kFlagSide, chara != ScenarioControllerMini.kFlagMain);

    private void Report(string message) => m_listError.Add($"<color=red>ScenarioAnalyzer error</color> : {message}");

    private List<BaseScenarioComponent>? LoadText(string path)
    {
        string name = path.Replace(".txt", "", StringComparison.Ordinal);
        // The plain name is tried first, then the folders in their order, and the first text found
        // is used.
        string? text = m_isResources
            ? readText(name) ?? listRootPath.Select(root => readText(Path.Combine(root, name))).FirstOrDefault(t => t != null)
            : null;
        string resources = m_isResources ? "True" : "False";
        if (text == null)
        {
            Report($"failed to load {path}. (resources={resources})");
            return null;
        }

        var parser = new ScenarioParser(readText);
        List<BaseScenarioComponent> tags = parser.parseScript(name, text);
        m_listError.AddRange(parser.GetListError());
        return tags;
    }

    private BaseScenarioComponent[] LoadAll(string[] files) => [.. files.SelectMany(file => LoadText(file) ?? [])];

    private BaseScenarioComponent[] LoadIncludes()
    {
        var tags = new List<BaseScenarioComponent>();
        foreach (IncludeComponent include in m_list.OfType<IncludeComponent>())
        {
            // Only the script's own includes are followed, not those inside an included file. Add
            // is false for a file met before, so including it twice inserts its tags once; a file
            // that fails to load stays listed.
            if (include.GetLoadFileName() is { } file && m_listInclude.Add(file))
            {
                tags.AddRange(include.GetInsertComponent(LoadText(file) ?? []));
            }
        }

        return [.. tags];
    }

    /// <summary>
    /// A page that would end at the moment of its trigger is given a second to be seen. A fade ends its page, but one
    /// right before a page trigger leaves that to the trigger: on a page of its own the trigger would wait for a delay
    /// that no tag of its page starts, and the story would stop there.
    /// </summary>
    private void Patch(List<BaseScenarioComponent> script)
    {
        foreach (BaseScenarioComponent tag in script)
        {
            // A page trigger followed by a page end becomes trigger, wait of 1, page end.
            if (tag is PComponent && m_list is [.., P_triggerComponent])
            {
                var wait = new WaitComponent();
                wait.Init("", [new("time", "1")]);
                m_list.Add(wait);
            }

            if (tag is P_triggerComponent && m_list is [.., PComponent { rootComponent: FadeComponent }])
            {
                m_list.RemoveAt(m_list.Count - 1);
            }

            // Checked after the removal above, so that a trigger on the fade's page counts for
            // this tag, which now stands on that page.
            if (tag is P_triggerComponent && !HasTriggerOnPage())
            {
                Report($"{tag.GetTagInformation()} has no trigger on its page to go on after, and would stop the story.");
            }

            m_list.Add(tag);
        }
    }

    /// <summary>
    /// Looks back from the last tag kept to the nearest page end. The tag being patched is not in
    /// the list yet, so it cannot count as its own trigger.
    /// </summary>
    private bool HasTriggerOnPage()
    {
        for (int index = m_list.Count - 1; index >= 0 && m_list[index] is not PComponent; index--)
        {
            if (m_list[index] is TriggerComponent)
            {
                return true;
            }
        }

        return false;
    }

    private void RecordValues(BaseScenarioComponent tag)
    {
        IEnumerable<(string, string)> assignments = tag switch
        {
            FlagComponent or DefineComponent =>
                from parameter in tag.parameters
                where parameter.Value != ""
                from item in parameter.Value.Split(',')
                select (parameter.Key, item),
            FuncComponent call => call.arguments,
            _ => [],
        };
        foreach (var (name, value) in assignments)
        {
            // A value with the flag mark is taken whole as another name and brings the values
            // known for it so far, so tag order matters: a name assigned only later adds nothing.
            // Values add up without repeats: "3,5" and then "5,7" leave 3, 5 and 7.
            List<string> added =
                value.Contains(ScenarioParser.kCmdFlag) ? m_dicFlag.GetValueOrDefault(value, []) : [value];
            m_dicFlag[name] = [.. m_dicFlag.GetValueOrDefault(name, []).Union(added)];
        }
    }

    /// <summary>
    /// An assigned name gives all its values, other text gives itself, and null gives none. A name
    /// whose only value was an unresolved reference has an empty list and gives none either.
    /// </summary>
    private List<string> GetPossibleValues(string? value) =>
        value == null ? [] : m_dicFlag.GetValueOrDefault(value, [value]);

    /// <summary>
    /// Only the part of act before the first comma is the motion: "12,3" gives 12. Negative ids are
    /// dropped, 0 is kept.
    /// </summary>
    private IEnumerable<int> GetMotions(BaseScenarioComponent model) =>
        GetPossibleValues(model.GetText("act")?.Split(',')[0]).Select(ScenarioStatus.ParseOrZero).Where(id => id >= 0);

    private void CheckLabels()
    {
        foreach (BaseScenarioComponent tag in m_listAll.Where(tag => tag is LabelComponent or Label_exComponent))
        {
            // Add stands before the type test so that weighted labels are registered as targets
            // too. Those may repeat, as GetSection joins sections of one name, but a plain label
            // whose name is taken is reported.
            if (tag.GetLabelName() is { } label && !m_dicLabel.Add(label) && tag is LabelComponent)
            {
                Report($"同じラベル[{label}]が定義されている ({m_fileName})");
            }
        }

        m_dicLabelCall.UnionWith(m_listAll.Where(tag => tag is ButtonComponent or TimerComponent)
            .SelectMany(tag => tag.GetText("target")?.Split(',') ?? []));
        foreach (string label in m_dicLabelCall.Except(m_dicLabel))
        {
            Report($"存在しないラベル[{label}]がコールされている ({m_fileName})");
        }
    }

    private void CheckFunctions()
    {
        foreach (BaseScenarioComponent tag in m_listAll.Where(tag => tag.GetTagType() == TagType.FuncSet))
        {
            if (!m_dicFuncSet.Add(((Func_setComponent)tag).GetFuncName()))
            {
                Report($"同じ関数名を複数定義している。 ({m_fileName})");
            }
        }

        // Holds only recorded calls, so a missing function is not reported when just an uncalled
        // function of an end file refers to it.
        foreach (string function in m_dicFunc.Except(m_dicFuncSet))
        {
            Report($"存在しない関数[{function}]を参照している ({m_fileName})");
        }
    }

    private void RecordCalls(IEnumerable<BaseScenarioComponent> tags) =>
        m_dicFunc.UnionWith(tags.OfType<FuncComponent>().Select(call => call.GetFuncName()));

    /// <summary>
    /// Yields a called function's tags up to and including its end label, without the tag that
    /// defines it. It is lazy and tests m_dicFunc as it goes, so a call that RecordCalls adds
    /// during the walk can open a function further on in the same pass.
    /// </summary>
    private IEnumerable<BaseScenarioComponent> InCalledFunctions(BaseScenarioComponent[] tags)
    {
        string? endLabel = null;
        foreach (BaseScenarioComponent tag in tags)
        {
            // Inside a body tags are passed on untested, so a definition there opens no body of
            // its own. A call is a Func_setComponent as well and has to be kept from opening one.
            if (endLabel != null)
            {
                endLabel = tag.GetLabelName() == endLabel ? null : endLabel;
                yield return tag;
            }
            else if (tag is Func_setComponent function and not FuncComponent
                && m_dicFunc.Contains(function.GetFuncName()))
            {
                endLabel = function.GetLabelNameEnd();
            }
        }
    }

    private void RecordResources(BaseScenarioComponent tag)
    {
        switch (tag)
        {
            case ResourceComponent:
                m_listResource.UnionWith(GetPossibleValues(tag.GetText("file")));
                if (actors.Get(tag.GetText("model") ?? "") is { } idol)
                {
                    m_listActor.Add(idol.actorId);
                }

                break;
            case VideoComponent:
                m_listResource.UnionWith(GetPossibleValues(tag.GetText("target")).Select(VideoComponent.GetPath));
                break;
            case SoundComponent sound:
                bool isVoice = sound.GetPlayType() == SoundComponent.PlayType.Voice;
                (isVoice ? m_listVoice : m_listSound).UnionWith(GetPossibleValues(tag.GetText("label")));
                break;
            case ModelComponent:
                RecordMotions(tag);
                break;
        }
    }

    private void RecordMotions(BaseScenarioComponent model)
    {
        int[] played = [.. GetMotions(model)];
        foreach (int motion in played)
        {
            // Add is true only for a new id, so an unregistered motion is reported once, however
            // many tags play it.
            if (m_listMotion.Add(motion) && motions.Get(motion) == null)
            {
                Report($"ActorMotionPersonに未登録のモーションID[{motion}]を使用している ({m_fileName})");
            }
        }

        // The role is read with GetWritten, unlike in Collect, which gives the tag a status first
        // and reads it with GetText.
        var (isMain, isSide) = GetRoles(model.GetWritten("chara"));
        m_listMotionMain.UnionWith(isMain ? played : []);
        m_listMotionSide.UnionWith(isSide ? played : []);
    }
}
