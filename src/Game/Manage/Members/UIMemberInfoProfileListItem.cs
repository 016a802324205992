/*
 * Fills a title and an answer and gives each label the height its text prefers. SetData measures
 * at once and clears m_isInit, so the next OnEnable measures the answer a second time.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Master;

namespace Solvaren.Game.Manage;

/// <summary>One question of an idol's profile and her answer, each as tall as its text.</summary>
public sealed class UIMemberInfoProfileListItem : Component
{
    [Stored] internal TextLabel m_title = null!;
    [Stored] internal RectTransform m_titleBox = null!;
    [Stored] internal TextLabel m_answer = null!;

    private bool m_isInit;

    public void SetData(ActorProfileMaster.Data row)
    {
        m_title.Text = row.name;
        FitHeight(m_title);
        // The box takes the title's fitted height plus 10, so the title must be fitted first: a
        // title 40 high gives a box 50 high.
        m_titleBox.SizeDelta = m_titleBox.SizeDelta with { Y = m_title.RectTransform.SizeDelta.Y + 10 };
        m_answer.Text = row.answer;
        FitHeight(m_answer);
        m_isInit = false;
    }

    protected override void OnEnable()
    {
        if (!m_isInit)
        {
            FitHeight(m_answer);
            m_isInit = true;
        }
    }

    private static void FitHeight(TextLabel label) =>
        label.RectTransform.SizeDelta = label.RectTransform.SizeDelta with { Y = label.PreferredHeight };
}
