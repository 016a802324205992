using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;

namespace Solvaren.Game.Scenario;

public sealed partial class ModelObject
{
    /// <summary>A model tag has this many slots for delayed actions, one for each of its delay keys.</summary>
    public const int kMaxDelay = 6;

    private static readonly string[] s_delayKeys = ["delay", "delay1", "delay2", "delay3", "delay4", "delay5"];

    /// <summary>The slot that a tag's first delay above 0 picks, and that delay; -1 for an action at once.</summary>
    public static int GetDelaySlot(BaseScenarioComponent tag, out float delay)
    {
        for (int slot = 0; slot < kMaxDelay; slot++)
        {
            if (tag.GetFloat(s_delayKeys[slot]) is float seconds and > 0f)
            {
                delay = seconds;
                return slot;
            }
        }

        delay = 0f;
        return -1;
    }

    /// <summary>
    /// What a model tag has an idol do, at once or in one of the delay slots: a motion and a face, an emotion symbol,
    /// a look and a blink.
    /// </summary>
    public sealed class DelayData
    {
        /// <summary>The pending call of a slot.</summary>
        public Tween? m_tween;
        public BaseChara? m_chara;

        /// <summary>A motion id and, after a comma, a face id.</summary>
        public string? m_act;
        public bool m_immediate;
        public int m_countLoop;
        public string? m_look;

        /// <summary>An emotion symbol; 0 removes the one shown, and less leaves it.</summary>
        public int m_manp = -1;
        public bool m_eyeblink;

        /// <summary>Whether the tag asks the idol to do anything of these; a blink alone does not count.</summary>
        public bool isAction => m_manp >= 0 || m_act != null || !string.IsNullOrEmpty(m_look);

        public static DelayData[] CreateSlots() => [.. Enumerable.Range(0, kMaxDelay).Select(_ => new DelayData())];

        public static DelayData Read(BaseScenarioComponent tag, BaseChara? chara) => new()
        {
            m_chara = chara,
            m_act = tag.GetText("act"),
            m_immediate = tag.GetParam("immediate"),
            m_countLoop = tag.GetInt("countLoop") ?? 0,
            m_look = tag.GetText("look"),
            m_manp = tag.GetInt("manp") ?? -1,
            m_eyeblink = tag.GetParam("eyeblink"),
        };

        /// <summary>Takes over another's actions, for its own pending call.</summary>
        public void Set(DelayData other) =>
            (m_chara, m_act, m_immediate, m_countLoop, m_look, m_manp, m_eyeblink) = (other.m_chara, other.m_act,
                other.m_immediate, other.m_countLoop, other.m_look, other.m_manp, other.m_eyeblink);

        public void Cancel()
        {
            m_tween?.Kill();
            m_tween = null;
        }
    }
}
