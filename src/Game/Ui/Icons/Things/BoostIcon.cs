using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>A boost: the picture of its effect, and how much stronger than the plain one it is.</summary>
public sealed class BoostIcon : Component
{
    [Stored] internal Image m_image = null!;
    [Stored] internal TextLabel m_plusText = null!;

    private int m_appealSkillId;

    public void SetAppealSkillId(int appealSkillId)
    {
        if (AppealSkillMaster.Get(appealSkillId) is not { } boost)
        {
            return;
        }

        m_appealSkillId = appealSkillId;
        m_plusText.SetShown(boost.skillEffectSize > 1);
        m_plusText.Text = $"+{boost.skillEffectSize - 1}";
        SkillEffectMaster.GetIconSprite(
            boost.skillEffectId, this, sprite => m_image.ShowLoaded(m_appealSkillId == appealSkillId ? sprite : null));
    }

    public void SetPopupSkillList(bool flg) => Get<Button>().OrNull()?.Interactable = flg;
}
