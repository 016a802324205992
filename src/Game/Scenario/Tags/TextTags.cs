using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

public sealed class TextComponent() : BaseScenarioComponent(
    "text", TagType.Normal, "id val speed wait size color center center2 return line top trigger space")
{
    /// <summary>The colour of an idol's nickname that a text takes from the story's data.</summary>
    public const string kColorActor = "#ffc0c0";

    /// <summary>The colour of the player's name that a text takes from the story's data.</summary>
    public const string kColorPlayer = "#c0c0ff";

    public override bool IsDispWindow() => true;

    public override BaseScenarioObject CreateObject() => MakeObject<TextObject>();
}

/// <summary>Names the speaker of the text that follows.</summary>
public sealed class NameComponent() : BaseScenarioComponent("name", TagType.Normal, "id chara name")
{
    public const string NAME_TEXTONLY = "off";

    public override BaseScenarioObject CreateObject() => MakeObject<NameObject>();

    public override void UpdateStatus(ScenarioStatus status) => Work.playScenario.voiceCharaId =
        GetText("name") ?? (GetText("chara") is { } chara and not NAME_TEXTONLY ? chara : null);
}

public sealed class NicknameComponent() : BaseScenarioComponent("nickname", TagType.System, "id chara")
{
    public override string GetOmissionParam() => "chara";

    public override void UpdateWork()
    {
        if (ScenarioActorMaster.instance.Get(GetText("chara") ?? "") is { } idol)
        {
            Work.playScenario.SetNickname(idol.actorId, GetInt("id") ?? 0);
        }
    }
}

/// <summary>A caption, which has its page to itself.</summary>
public sealed class TelopComponent() : BaseScenarioComponent("telop", TagType.Normal, "id name")
{
    public override string GetOmissionParam() => "name";

    public override BaseScenarioObject CreateObject() => MakeObject<TelopObject>();

    public override BaseScenarioComponent[] GetSubComponent() => [MakeSub<PComponent>("input", "0")];
}

/// <summary>The letterbox frame.</summary>
public sealed class BeltComponent() : BaseScenarioComponent("belt", TagType.Normal, "id time hide type mode")
{
    public override BaseScenarioObject CreateObject() => MakeObject<BeltObject>();

    /// <summary>The story type whose look a belt type stands for.</summary>
    public static int GetStoryType(int type) => type switch
    {
        1 => 2,
        4 => 5,
        5 => 3,
        _ => 0,
    };
}

/// <summary>Hides the message box, and with "sys" the menu too.</summary>
public sealed class HideComponent() : BaseScenarioComponent("hide", TagType.System, "sys")
{
    public override bool IsHideWindow() => true;

    public override bool IsHideSysWindow() => GetParam("sys");
}
