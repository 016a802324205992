using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;

namespace Solvaren.Game.Ui;

/// <summary>
/// A boost: the picture of its effect, and how much stronger than the plain one it is, written at the place of its
/// kind: life, the stats, the score or the judgement.
/// </summary>
public sealed class BoostIcon : Component
{
    [Stored] internal Image m_image = null!;

    /// <summary>Holds one plus text for each place, in the order of <see cref="GetTextIndex"/>.</summary>
    [Stored] internal RectTransform m_plusText = null!;

    private TextLabel[] m_plusTMProText = [];
    private Button? m_selfButton;
    private int m_appealSkillId;

    public void SetAppealSkillId(int appealSkillId)
    {
        if (AppealSkillMaster.Get(appealSkillId) is not { } boost)
        {
            return;
        }

        m_appealSkillId = appealSkillId;
        SkillEffectMaster.GetIconSprite(
            boost.skillEffectId, this, sprite => m_image.ShowLoaded(m_appealSkillId == appealSkillId ? sprite : null));
        m_plusText.SetShown(boost.skillEffectSize > 1);
        if (boost.effectData is { } effect)
        {
            ShowPlus(boost.skillEffectSize, (Action)effect.mainAction);
        }
    }

    public void SetPopupSkillList(bool flg) => m_selfButton.OrNull()?.Interactable = flg;

    /// <summary>The place of a boost's plus text by its main action: 0 life and any other, 1 stats, 2 score, 3 judgement.</summary>
    public static int GetTextIndex(Action action) => action switch
    {
        >= Action.VocalUp and <= Action.AllUp => 1,
        Action.ScorePlus or Action.ScoreBonus or Action.ComboBonus or Action.InstanceScore => 2,
        >= Action.ScoreBonus_A and <= Action.ScoreBonus_AV => 2,
        Action.Judge or Action.ComboSafe => 3,
        _ => 0,
    };

    /// <summary>Writes how many sizes above the plain one the boost is at its action's place, and hides the others.</summary>
    internal void ShowPlus(int size, Action action)
    {
        m_plusText.SetShown(size > 1);
        int place = GetTextIndex(action);
        if (m_plusTMProText.Length > 0)
        {
            for (int i = 0; i < m_plusTMProText.Length; i++)
            {
                m_plusTMProText[i].Alpha = i == place ? 1f : 0f;
            }

            if (place < m_plusTMProText.Length)
            {
                m_plusTMProText[place].Text = $"+{size - 1}";
            }

            return;
        }

        for (int i = 0; i < m_plusText.ChildCount; i++)
        {
            m_plusText.GetChild(i).Entity.SetActive(i == place);
        }
    }

    protected override void OnCreate()
    {
        m_selfButton = Get<Button>();
        if (m_plusText != null)
        {
            m_plusTMProText = m_plusText.GetAllInChildren<TextLabel>(includeInactive: true);
        }
    }
}
