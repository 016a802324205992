/*
 * Works out which PlayType a sound tag asks for and, for a voice, whose voice it is. UpdateStatus
 * stores the label and speaker in Work.playScenario, while CreateObject makes the SoundObject. The
 * speaker can fall back on voiceCharaId, which a name tag sets, so that tag's status update must
 * come first.
 */
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

/// <summary>Plays or stops music, an effect or a voice.</summary>
public sealed class SoundComponent()
    : BaseScenarioComponent("sound", TagType.Ctrl, "id label type stop time keep chara lip lipDelay")
{
    public const string LABEL_NAME_ALL = "all";

    private const string kVoicePrefix = "chr";

    public enum PlayType
    {
        None,
        Bgm,
        Se,
        Voice,
    }

    /// <summary>The two digits after a leading "chr", or else the last two; 0 when they are not there.</summary>
    public static int GetLabelActorId(string label)
    {
        // "chr07_x" starts at 3 and gives 7; "v_12" starts at 2 and gives 12. A one-letter label
        // starts at -1 and gives 0.
        int start = label.StartsWith(kVoicePrefix, StringComparison.OrdinalIgnoreCase)
            ? kVoicePrefix.Length
            : label.Length - 2;
        return start >= 0 && start + 2 <= label.Length ? ScenarioStatus.ParseOrZero(label.Substring(start, 2)) : 0;
    }

    public override string GetOmissionParam() => "label";

    public override BaseScenarioObject CreateObject() => MakeObject<SoundObject>();

    /// <summary>
    /// The match is case-sensitive; a missing or unknown type yields the enum's zero value, so None
    /// must stay first.
    /// </summary>
    public PlayType GetPlayType() => Array.Find(Enum.GetValues<PlayType>(), type => $"{type}" == GetText("type"));

    /// <summary>Records whose voice it is.</summary>
    public override void UpdateStatus(ScenarioStatus status)
    {
        if (GetPlayType() != PlayType.Voice || GetText("label") is not { } label)
        {
            return;
        }

        int actorId = GetLabelActorId(label);
        string? speaker = GetText("chara")
            ?? (actorId > 0 ? ScenarioActorMaster.instance.Get(actorId)?.masterId : null)
            ?? Work.playScenario.voiceCharaId;
        Work.playScenario.SetVoiceChara(label, speaker);
    }
}
