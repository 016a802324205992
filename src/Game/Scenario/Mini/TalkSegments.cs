using Solvaren.Game.Idol;
using Mode = Solvaren.Game.Scenario.ScenarioControllerMini.Mode;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The tags of a talk's script and its segments: the start, the main idol's label, the side idol's and the end, each
/// a weighted label that the script may have, in an idol's own variant or the common one, played in that order.
/// </summary>
internal sealed class TalkSegments(ScenarioControllerMini player, ScenarioStatus status)
{
    private readonly List<BaseScenarioComponent> m_tags = [];
    private string m_labelMainExt = ScenarioControllerMini.kLabelMain;
    private string m_labelSideExt = ScenarioControllerMini.kLabelSide;

    /// <summary>The segment that is playing.</summary>
    public Mode mode { get; set; }

    /// <summary>The label that is playing offers choices.</summary>
    private bool m_isButtonInLabel;

    public bool isButtonInLabel
    {
        get => m_isButtonInLabel;
        set => m_isButtonInLabel = value;
    }

    public BaseScenarioComponent this[int index] => m_tags[index];

    public void SetTags(BaseScenarioComponent[] tags)
    {
        m_tags.Clear();
        m_tags.AddRange(tags);
        status.Reset();
        status.Add(m_tags);
    }

    /// <summary>Starts before the first segment, with these labels for the idols'.</summary>
    public void Begin(string labelMain, string labelSide)
    {
        (m_labelMainExt, m_labelSideExt) = (labelMain, labelSide);
        mode = Mode.Init;
    }

    public string? ChangeNextMode()
    {
        for (Mode next = mode + 1; next is > Mode.Init and <= Mode.End; next++)
        {
            (BaseChara? actor, string name) = next switch
            {
                Mode.Start => (player.outputActorMain, ScenarioControllerMini.kLabelStart),
                Mode.Main => (player.outputActorMain, m_labelMainExt),
                Mode.Side => (player.outputActorSide, m_labelSideExt),
                _ => (player.outputActorMain, ScenarioControllerMini.kLabelEnd),
            };
            if (ChangeNextLabel(TalkCast.GetVariant(actor, name), name) is { } label)
            {
                mode = next;
                return label;
            }
        }

        return null;
    }

    public string? ChangeNextLabel(string? label1, string? label2)
    {
        string? found = Array.Find([label1, label2], label => status.SetLabelExIndexComponent(label, null, 0));
        m_isButtonInLabel = found != null && IsButtonInLabel(status.indexComponent);
        return found;
    }

    public bool IsButtonInLabel(int idx) => m_tags.Skip(idx)
        .TakeWhile(tag => tag.GetTagType() != BaseScenarioComponent.TagType.LabelEx)
        .Any(tag => tag.m_tagName == "button");
}
