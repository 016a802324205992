using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>Places, moves, dresses or hides one idol.</summary>
public sealed class ModelComponent() : BaseScenarioComponent(
    "model",
    TagType.Normal,
    "id chara pos x y z ax ay az dx dy dz dax day daz scale hide time camera look act "
    + "delay delay1 delay2 delay3 delay4 delay5 delayCancel immediate countLoop dress acc manp eyeblink")
{
    public override string GetOmissionParam() => "chara";

    public override string GetObjectName() => (GetText("id") ?? GetText("chara")) is { } id ? $"model_{id}" : "model";

    public override BaseScenarioComponent Copy() => Copy<ModelComponent>();

    public override BaseScenarioObject CreateObject() => MakeObject<ModelObject>();

    /// <summary>An idol who is named outright is loaded before the story starts.</summary>
    public override BaseScenarioComponent[] GetSubComponent() =>
        GetText("chara") is { } chara and not "dummy" && !chara.Contains(ScenarioParser.kCmdFlag)
            ? [MakeSub<ResourceComponent>("model", chara)]
            : [];

    /// <summary>Tells the script whether the outfit that it asks for exists.</summary>
    public override void UpdateStatus(ScenarioStatus status)
    {
        if (GetText("dress") is not { } dress
            || ScenarioActorMaster.instance.Get(GetText("chara") ?? "") is not { } idol)
        {
            return;
        }

        bool exists = dress is "live" or "battle" || ScenarioStatus.ParseOrZero(dress) switch
        {
            0 => Work.actorDataList.GetActorData(idol.actorId) != null,
            int dressId => DressMaster.Get(dressId) != null,
        };
        Work.playScenario.SetTagResult(ScenarioData.TagResult.SYSTEM_IS_DRESS, exists);
    }
}

/// <summary>Names an idol or a picture that a story needs.</summary>
public sealed class ResourceComponent() : BaseScenarioComponent("resource", TagType.Resource, "id name file model")
{
    public bool isModel => GetWritten("model") != null;

    public override void Init(
        string lineName,
        IEnumerable<KeyValuePair<string, string>>? param,
        BaseScenarioComponent? root = null,
        IEnumerable<KeyValuePair<string, SignType>>? paramSign = null,
        string? scope = null)
    {
        base.Init(lineName, param, root);
        AddParam("name", GetWritten("name") ?? GetModelName() ?? GetText("file") ?? "");
    }

    public override void SetBase(BaseScenarioComponent src, ScenarioStatus? status, bool isUsedFlag)
    {
        base.SetBase(src, status, isUsedFlag);
        AddParam("name", GetModelName() ?? GetObjectName());
    }

    public override string GetObjectName() => GetWritten("name") ?? "";

    /// <summary>
    /// Where the picture is: "path.png:name" is the asset "name" in the container at "path", and "path.png" the
    /// picture at "path". The extension is never part of the path. Null without a file.
    /// </summary>
    public (string Path, string? AssetName)? GetPicture()
    {
        if (GetText("file") is not { } file)
        {
            return null;
        }

        string[] pieces = file.Split(':');
        string path = pieces[0];
        int dot = path.LastIndexOf('.');
        path = dot > path.LastIndexOf('/') ? path[..dot] : path;
        return (path, pieces.Length > 1 && pieces[1] != "" ? pieces[1] : null);
    }

    private string? GetModelName() => GetText("model") is { } model ? $"model_{model}" : null;
}

/// <summary>
/// Hides or shows every idol on the stage at once, over "time" seconds. The script reader knows no tag of this name, so
/// a script that writes it is told of an unknown tag.
/// </summary>
public sealed class Model_allComponent() : BaseScenarioComponent("model_all", TagType.Normal, "hide time")
{
    public override string GetObjectName() => "model_all";

    public override BaseScenarioComponent Copy() => Copy<Model_allComponent>();

    public override BaseScenarioObject CreateObject() => MakeObject<Model_allObject>();
}

public sealed class Emotion_stateComponent() : BaseScenarioComponent("emotion_state", TagType.Normal, "chara set off")
{
    public override string GetOmissionParam() => "chara";

    public override BaseScenarioObject CreateObject() => MakeObject<Emotion_stateObject>();

    public override void UpdateWork()
    {
        if (ScenarioActorMaster.instance.Get(GetText("chara") ?? "") is { } idol)
        {
            Work.playScenario.SetFixedEmotionState(idol.actorId, GetInt("set") ?? 0);
        }
    }
}

public sealed class Emotion_pointComponent()
    : BaseScenarioComponent("emotion_point", TagType.System, "chara add dec set")
{
    public override string GetOmissionParam() => "chara";

    public override void UpdateWork()
    {
        if (ScenarioActorMaster.instance.Get(GetText("chara") ?? "") is { } row
            && Work.actorDataList.GetData(row.actorId) is { } idol)
        {
            idol.emotionPoint = GetInt("set") ?? idol.emotionPoint + (GetInt("add") ?? 0) - (GetInt("dec") ?? 0);
        }
    }
}
