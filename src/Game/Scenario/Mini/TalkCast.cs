using Solvaren.Game.Idol;
using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Who a talk's two idols are to its script: the "$main" and "$side" variables hold their ids, and a tag names one by
/// her id or by her script name.
/// </summary>
internal sealed class TalkCast(ScenarioControllerMini player, ScenarioStatus status)
{
    // What scripts call the two idols.
    private string? m_charaMain;
    private string? m_charaSide;

    /// <summary>The script knows at least one of the idols by name.</summary>
    public bool isNamed => (m_charaMain ?? m_charaSide) != null;

    public static int GetActorId(BaseChara? actor) => actor.OrNull()?.actorData.actorId ?? 0;

    /// <summary>The idol's own variant of a label.</summary>
    public static string GetVariant(BaseChara? actor, string label) =>
        ScenarioControllerMini.GetLabelNameByActorId(GetActorId(actor), label);

    /// <summary>Tells the script who its idols are.</summary>
    public void Bind()
    {
        m_charaMain = Bind(ScenarioControllerMini.kFlagMain, player.outputActorMain);
        m_charaSide = Bind(ScenarioControllerMini.kFlagSide, player.outputActorSide);
    }

    /// <summary>The main idol, else the side idol, when the key names her by her id or her script name.</summary>
    public BaseChara? GetActor(string? chara) =>
        IsTargetMain(chara, -1) ? player.outputActorMain : IsTargetSide(chara, -1) ? player.outputActorSide : null;

    public string? GetScriptName(BaseChara actor) => actor == player.outputActorMain ? m_charaMain : m_charaSide;

    private string? Bind(string variable, BaseChara? actor)
    {
        status.SetFlag(variable, actor == null ? "" : $"{GetActorId(actor)}");
        return actor == null ? null : ScenarioActorMaster.instance.Get(GetActorId(actor))?.masterId;
    }

    private bool IsTargetMain(string? chara, int actorId) => IsTargetChara(true, chara, actorId);

    private bool IsTargetSide(string? chara, int actorId) => IsTargetChara(false, chara, actorId);

    private bool IsTargetChara(bool isMain, string? chara, int actorId)
    {
        BaseChara? actor = isMain ? player.outputActorMain : player.outputActorSide;
        if (actor.OrNull() == null)
        {
            return false;
        }

        int id = GetActorId(actor);
        return actorId == id || ScenarioStatus.ParseOrZero(chara) == id
            || (chara != null && chara == (isMain ? m_charaMain : m_charaSide));
    }
}
