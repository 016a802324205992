using Solvaren.Engine.Rendering;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Loads a story: the common scripts around it and its includes, as one flat list of tags, then its sounds, idols and
/// pictures. It takes at least two seconds, so that the title card can be read.
/// </summary>
public sealed class ScenarioLoader : Component
{
    public const string kPathAsset = "Scenario/Scripts/";
    public const string kPathAssetMini = "Scenario/ScriptsMini/";

    /// <summary>The scripts around every story; the one in the middle holds the functions every script may call.</summary>
    public const string kCommonStartFile = "common_start.txt";
    public const string kCommonFuncFile = "common_func.txt";
    public const string kCommonEndFile = "common_end.txt";

    /// <summary>The names the common scripts are stored under: their file names without the extension.</summary>
    public const string kCommonStart = "common_start";
    public const string kCommonFunc = "common_func";
    public const string kCommonEnd = "common_end";

    private const float kMinimumSeconds = 2f;

    /// <summary>The notice that offers to give up a story that keeps failing to start.</summary>
    [Stored] internal PrefabLoader? m_prefabAbort;

    private readonly LoadedSounds m_sounds = new();
    private Routine? m_routine;
    private string m_fileName = "";
    private Action<BaseScenarioComponent[]>? m_callbackData;
    private Action? m_callbackFinish;
    private bool m_isError;
    private int m_pending;

    public enum Phase
    {
        None,
        LoadStart,
        DownloadStart,
        Error,
        ServerError,
        ReadyBefore,
        Ready,
        SafeAbort,
    }

    public Action<Phase>? phaseHandler { get; set; }

    /// <summary>Rebuilds one stored tag in its own class; null, and a reported error, for an unknown name.</summary>
    public BaseScenarioComponent? CreateComponent(BaseScenarioComponent? src)
    {
        if (src == null)
        {
            return null;
        }

        if (ScenarioParser.CreateComponent(src.m_tagName, out string? err) is not { } tag)
        {
            Work.playScenario.SetDebugError(err!);
            m_isError = true;
            return null;
        }

        tag.SetBase(src, null, true);
        return tag;
    }

    public BaseScenarioComponent[] GetRestoreComponent(ScenarioScriptData? data)
    {
        BaseScenarioComponent[] tags =
            [.. (data.OrNull()?.m_components ?? []).Select(CreateComponent).OfType<BaseScenarioComponent>()];
        Array.ForEach(tags, tag => tag.Restore(tags));
        return tags;
    }

    /// <summary>False when the story is not in the list. Without a story id, the file name gives it.</summary>
    public bool Load(
        int scenarioId, string? fileName, Action<BaseScenarioComponent[]> callback, Action callbackFinish)
    {
        var story = Work.playScenario;
        if (string.IsNullOrEmpty(fileName))
        {
            if (ScenarioListMaster.Get(scenarioId) is not { } record)
            {
                story.SetDebugError($"リストに存在しないシナリオIDが指定された。(scenarioId={story.scenarioId})");
                return false;
            }

            fileName = record.fileName;
        }
        else
        {
            story.scenarioId = ScenarioListMaster.FindFileName(fileName)?.scenarioId ?? 1;
        }

        m_fileName = fileName;
        m_callbackData = callback;
        m_callbackFinish = callbackFinish;
        // Only a story that starts by itself counts its starts, so that one which keeps failing can be given up.
        if (Work.scenario.GetData(story.scenarioId) is { isUnread: true, isAuto: true }
            && story.CheckCrashBrocker(story.scenarioId)
            && m_prefabAbort.OrNull() is { } loader)
        {
            loader.SetActive(true);
            if (loader.instance.OrNull()?.GetInChildren<UITalkComuAbort>() is { } notice)
            {
                notice.Transform.LocalScale = Vector3.One;
                notice.Set(null, null, LoadScenario, () => phaseHandler?.Invoke(Phase.SafeAbort));
                return true;
            }
        }

        LoadScenario();
        return true;
    }

    public void LoadScenario()
    {
        StopRoutine(m_routine);
        m_routine = StartRoutine(yLoad());
    }

    /// <summary>Starts loading again, as <see cref="LoadScenario"/> does.</summary>
    public void ReadyLoadScenario() => LoadScenario();

    protected override void OnDestroy()
    {
        StopRoutine(m_routine);
        m_sounds.Release();
        m_callbackData = null;
        m_callbackFinish = null;
        phaseHandler = null;
    }

    /// <summary>A script is stored under its file name without the extension.</summary>
    private static ScenarioScriptData? LoadScript(string fileName) =>
        ScenarioScriptData.Load(kPathAsset + Path.GetFileNameWithoutExtension(fileName));

    private static int GetActorId(string? chara) =>
        int.TryParse(chara, out int actorId) ? actorId : ScenarioActorMaster.instance.Get(chara ?? "")?.actorId ?? 0;

    private IEnumerator yLoad()
    {
        var story = Work.playScenario;
        m_isError = false;
        yield return WaitFor.Seconds(0.3f);
        phaseHandler?.Invoke(Phase.LoadStart);
        yield return WaitFor.Seconds(1f);

        List<string> sounds = [ScenarioController.SE_RESULT];
        float started = Time.Now;
        ScenarioScriptData?[] commons =
            [LoadScript(kCommonStartFile), LoadScript(kCommonFuncFile), LoadScript(kCommonEndFile)];
        yield return null;
        ScenarioScriptData? script = LoadScript(m_fileName);
        if (script == null || Array.IndexOf(commons, null) >= 0)
        {
            story.SetDebugError($"ファイル({m_fileName})のロードに失敗");
            phaseHandler?.Invoke(Phase.Error);
            yield break;
        }

        yield return null;
        List<BaseScenarioComponent> tags =
        [
            .. GetRestoreComponent(commons[0]), .. GetRestoreComponent(script),
            .. GetRestoreComponent(commons[1]), .. GetRestoreComponent(commons[2]),
        ];
        foreach (string include in script.m_includes)
        {
            if (LoadScript(include) is not { } included)
            {
                story.SetDebugError($"ファイル({include})のロードに失敗");
                phaseHandler?.Invoke(Phase.Error);
                yield break;
            }

            var tag = new IncludeComponent();
            tag.Init("", [new("target", include)]);
            tags.AddRange(tag.GetInsertComponent(GetRestoreComponent(included)));
        }

        if (m_isError)
        {
            phaseHandler?.Invoke(Phase.Error);
            yield break;
        }

        sounds.AddRange(script.m_sounds.Where(label =>
            label is not ("" or SoundComponent.LABEL_NAME_ALL) && !label.Contains("AMB_BACKIMAGE_")));
        sounds.AddRange(script.m_voices.Where(label => label != ""));
        m_callbackData?.Invoke([.. tags]);
        yield return null;

        foreach (var (position, label) in sounds.Index())
        {
            m_sounds.Load(label);
            if (position % 4 == 0)
            {
                yield return null;
            }
        }

        BaseChara? lastIdol = null;

        // Every model tag names its idol, so the names that are on their way are kept, or she is built many times.
        HashSet<string> requested = [];
        foreach (ResourceComponent resource in tags.OfType<ResourceComponent>())
        {
            string name = resource.GetObjectName();
            if (story.IsResource(name) || !requested.Add(name))
            {
                continue;
            }

            m_pending++;
            LoadResource(resource, script.m_motions, idol => lastIdol = idol);
            yield return null;
        }

        yield return WaitFor.Until(() => m_pending <= 0);
        yield return WaitFor.Until(() => lastIdol.OrNull() is not { } idol || !idol.IsLoading());
        story.CreateRewardDictionary();
        if (Time.Now - started < kMinimumSeconds)
        {
            yield return WaitFor.Seconds(kMinimumSeconds - (Time.Now - started));
        }

        phaseHandler?.Invoke(Phase.ReadyBefore);
        yield return null;
        yield return null;
        m_callbackFinish?.Invoke();
        yield return null;
        phaseHandler?.Invoke(Phase.Ready);
    }

    /// <summary>An idol is built and hidden until her first tag; a picture is loaded as it is.</summary>
    private void LoadResource(ResourceComponent resource, int[] motions, Action<BaseChara> onIdol)
    {
        string name = resource.GetObjectName();
        var story = Work.playScenario;
        if (!resource.isModel)
        {
            switch (resource.GetPicture())
            {
                case (string path, string asset):
                    ResourceManager.LoadAsyncDirect<Sprite>(path, asset, this, OnPicture);
                    break;
                case (string path, null):
                    ResourceManager.LoadAsync<Sprite>(path, this, OnPicture);
                    break;
                default:
                    m_pending--;
                    break;
            }

            return;
        }

        int actorId = GetActorId(resource.GetText("model"));
        if (actorId == 0 || !ActorContext.HasModel(actorId))
        {
            story.SetDebugError($"ロードされていないキャラ( {name} )が参照された。");
            m_pending--;
            return;
        }

        void OnPicture(Sprite? sprite)
        {
            story.SetResource(name, sprite);
            m_pending--;
        }

        var holder = new Entity(name, Transform);
        BaseChara.Load<ScenarioChara>(holder, actorId, idol =>
        {
            idol.LoadMotion(ActorMotionPersonMaster.instance.GetMotionIds(actorId, motions));
            idol.SetVisibleDirect(false);
            story.SetResource(name, holder);
            onIdol(idol);
            m_pending--;
        });
    }
}
