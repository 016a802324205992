using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>Reports the finished story to the server. Every grant must come before it.</summary>
public sealed class NetworkComponent() : BaseScenarioComponent("network", TagType.Ctrl, "receive")
{
    public override BaseScenarioObject CreateObject() => MakeObject<NetworkObject>();

    /// <summary>A story that waits for the answer goes on without a touch once it has come.</summary>
    public override BaseScenarioComponent[] GetSubComponent() =>
        GetParam("receive") ? [MakeSub<PComponent>("input", "0")] : [];

    public override bool IsIgnore(ScenarioStatus status) =>
        base.IsIgnore(status) || Work.playScenario.IsIgnoreSendServer();

    public override void UpdateWork() => Work.playScenario.isRewardStop = true;
}

/// <summary>Shows what the story gave.</summary>
public sealed class ResultComponent() : BaseScenarioComponent("result", TagType.Ctrl, null)
{
    /// <summary>The picture that dims the stage behind the result windows.</summary>
    public const string kResourceFilter = "BGFilter";

    private const int kStoryTypeAlwaysResult = 3;

    public override BaseScenarioObject CreateObject() => MakeObject<ResultObject>();

    /// <summary>The stage goes half dark behind the windows, under the main camera, in front of the background.</summary>
    public override BaseScenarioComponent[] GetBeforeSubComponent()
    {
        var filter = new ImageComponent();
        filter.Init(m_lineName, [
            new("id", "filter"), new("sx", "-1"), new("sy", "-1"), new("sort", "-1"), new("camera", "Default"),
            new("resource", kResourceFilter), new("alpha", "0.5"),
        ], this);
        return [filter];
    }

    public override BaseScenarioComponent[] GetSubComponent() => [MakeSub<PComponent>("input", "1")];

    public override bool IsIgnore(ScenarioStatus status)
    {
        var story = Work.playScenario;
        if (base.IsIgnore(status) || status.isHideResult || (story.isAlbumMode && !story.isUnread))
        {
            return true;
        }

        return !story.IsUpdate() && story.scenarioInfo?.storyType != kStoryTypeAlwaysResult;
    }

    public override void UpdateStatus(ScenarioStatus status) => status.isInputWait = false;
}

/// <summary>Leaves out every later result of the run.</summary>
public sealed class Result_offComponent() : BaseScenarioComponent("result_off", TagType.System, null)
{
    public override void UpdateStatus(ScenarioStatus status) => status.isHideResult = true;
}

/// <summary>Grants a reward of the story's own list, by its position.</summary>
public sealed class RewardComponent() : BaseScenarioComponent("reward", TagType.System, "id disp")
{
    public override string GetOmissionParam() => "id";

    public override void UpdateWork()
    {
        if (GetInt("id") is int position)
        {
            Work.playScenario.SetReward(position);
        }
        else
        {
            Work.playScenario.showRewadPack = null;
        }
    }
}

/// <summary>Grants a reward of the reward table, by its id.</summary>
public sealed class Reward_directComponent() : BaseScenarioComponent("reward_direct", TagType.System, "id")
{
    public override string GetOmissionParam() => "id";

    public override void UpdateWork()
    {
        if (GetInt("id") is int rewardId)
        {
            Work.playScenario.SetRewardDirect(rewardId);
        }
        else
        {
            Work.playScenario.showRewadPack = null;
        }
    }
}

/// <summary>Grants an appeal boost, trust or an achievement, for one idol when it names her.</summary>
public sealed class Reward_direct_kindComponent()
    : BaseScenarioComponent("reward_direct_kind", TagType.System, "id kind num chara")
{
    /// <summary>Boosts and achievements carry the idol in their last two digits; trust is the idol's own id.</summary>
    public static int GetConvertId(int kind, int id, int actorId) => kind switch
    {
        2 or 4 when actorId > 0 => id - id % 100 + actorId % 100,
        3 when actorId >= 1 => actorId,
        _ => id,
    };

    public override void UpdateWork()
    {
        int id = GetInt("id") ?? 0;
        int kind = GetInt("kind") ?? 0;
        int actorId = -1;
        if (GetText("chara") is { } chara)
        {
            actorId = ScenarioActorMaster.instance.Get(chara)?.actorId ?? -1;
            if (actorId < 0)
            {
                Work.playScenario.SetDebugError($"報酬付与で不明なchara（{chara}）が指定された。id={id} kind={kind}");
            }
        }

        Work.playScenario.SetRewardDirect(kind, GetConvertId(kind, id, actorId), GetInt("num") ?? 0);
    }
}

/// <summary>Shows the rewards granted so far.</summary>
public sealed class Reward_showComponent() : BaseScenarioComponent("reward_show", TagType.Normal, "all item skill trust")
{
    public override string GetObjectName() => "reward";

    public override BaseScenarioObject CreateObject() => MakeObject<RewardObject>();
}

/// <summary>Asks the reader for the player's name.</summary>
public sealed class Register_playerComponent() : BaseScenarioComponent("register_player", TagType.Normal, null)
{
    public override BaseScenarioObject CreateObject() => MakeObject<Register_playerObject>();
}

/// <summary>Asks the reader for the production's name.</summary>
public sealed class Register_productComponent() : BaseScenarioComponent("register_product", TagType.Normal, null)
{
    public override BaseScenarioObject CreateObject() => MakeObject<Register_productObject>();
}

/// <summary>A lesson's cut-in, over which the message window hides.</summary>
public sealed class LessonComponent()
    : BaseScenarioComponent("lesson", TagType.Normal, "chara result time_move time_stay time_ret time_leave")
{
    public override string GetOmissionParam() => "result";

    public override BaseScenarioObject CreateObject() => MakeObject<LessonObject>();

    public override bool IsHideWindow() => true;
}
