using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Manage;

/// <summary>The skill lesson: the cards whose skill can still grow, one of which opens the panel of items.</summary>
public sealed class UISkillLesson : Component
{
    public const string kPageKey = "UISkillLesson";

    [Stored] internal CardList m_cardList = null!;

    /// <summary>Copies a new item panel for each card; the panel destroys itself when it is hidden.</summary>
    [Stored] internal PrefabLoader m_selectLoader = null!;

    private UISkillLessonSelectItem? m_selectList;
    private bool m_isInit;

    public void SetSelectCard(int cardId)
    {
        if (cardId == 0)
        {
            return;
        }

        m_selectLoader.SetActive(true);
        m_selectList = m_selectLoader.instance.OrNull()?.Get<UISkillLessonSelectItem>();
        m_selectList.OrNull()?.SetSelectCard(cardId);
    }

    public void PageLiset()
    {
        m_cardList.updateHandler = icon =>
        {
            if (icon.cardData != null)
            {
                icon.SetClickReturnMasterIdDelegate(SetSelectCard);
            }
        };
        m_cardList.SetListData(
            kPageKey, Work.cardDataList.Where(card => card.skillData != null && card.sp_level < card.sp_levelMax));
    }

    protected override void OnStart()
    {
        PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SKILL_LESSON);
        PageLiset();
        m_isInit = true;
    }

    protected override void OnEnable()
    {
        if (m_isInit)
        {
            PageLiset();
        }
    }

    protected override void OnDestroy() => m_selectList = null;
}
