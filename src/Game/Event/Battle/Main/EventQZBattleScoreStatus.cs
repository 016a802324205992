using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;

namespace Solvaren.Game.Events;

/// <summary>The picture of the battle's status, from clearly behind to a clear lead, beside the status word.</summary>
public sealed class EventQZBattleScoreStatus : Component
{
    [Stored] internal UIEventQZBattleIngame? m_rhythmAutoPlayUIMngr;

    /// <summary>By status index, from clearly behind to a clear lead.</summary>
    [Stored] internal Sprite[] m_currentScoreStatusSprites = [];

    [Stored] internal Image m_scoreStatusImage = null!;

    /// <summary>Shows the picture of the side's current status; an index without a picture changes nothing.</summary>
    public void ChangeCurrentScoreStatusSprite()
    {
        if (m_rhythmAutoPlayUIMngr.OrNull() is { } ui
            && ui.currentScoreStatusObjIndex < m_currentScoreStatusSprites.Length)
        {
            m_scoreStatusImage.Sprite = m_currentScoreStatusSprites[ui.currentScoreStatusObjIndex];
        }
    }

    protected override void OnStart()
    {
        if (m_rhythmAutoPlayUIMngr == null)
        {
            m_rhythmAutoPlayUIMngr = GetInParent<UIEventQZBattleIngame>();
        }
    }
}
