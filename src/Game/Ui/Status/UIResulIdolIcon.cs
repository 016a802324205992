/*
 * Plays an idol's gain on a result screen as a sequence of steps driven by OnUpdate. SetParam
 * loads the state before the gain and starts the count; Count adds experience frame by frame until
 * none is left. After a pause levelEnd is called once, and the fans appear when SetFan is called.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>An idol on a result screen: counts her experience up, then shows her fans.</summary>
public class UIResulIdolIcon : Component
{
    private const float wait_time = 2;

    /// <summary>Experience counted each frame.</summary>
    private const int add_frame = 20;

    [Stored] internal Image m_Image = null!;
    [Stored] internal Entity m_LvCategory = null!;
    [Stored] internal Entity m_FanCategory = null!;
    [Stored] internal TextLabel m_LvNum = null!;
    [Stored] internal Entity m_ExpGuage = null!;
    [Stored] internal TextLabel m_ExpNum = null!;
    [Stored] internal TextLabel m_Fan = null!;
    [Stored] internal TextLabel m_AddFan = null!;

    /// <summary>The part of the gain still to be counted.</summary>
    private int m_addExp;
    private int m_exp;
    private int m_needExp;
    private int m_Level;
    private float m_timer;
    private STEP m_step;

    private enum STEP
    {
        LEVEL,
        LEVEL_WAIT,
        LEVEL_END,
        FAN,
    }

    /// <summary>Called a moment after the count has ended.</summary>
    public Action? levelEnd { private get; set; }

    public void SetParam(int id, int addExp, int addFan)
    {
        var actor = Work.actorDataList.GetActorData(id) ?? new ActorData();
        // Hidden until OnSetIcon brings a sprite.
        m_Image.SetShown(false);
        m_step = STEP.LEVEL;
        m_FanCategory.SetActive(false);
        m_addExp = addExp;
        m_exp = actor.exp;
        m_Level = actor.level;
        m_needExp = actor.expNext - actor.expBase;
        m_ExpNum.Text = $"+{addExp}";
        m_Fan.Text = Lang.Fixed("{0}人", actor.fanaticCountTotal + addFan);
        m_AddFan.Text = Lang.Fixed("+{0}人", addFan);
        DrawLevel();
    }

    public void SetFan()
    {
        m_FanCategory.SetActive(true);
        m_LvCategory.SetActive(false);
        // Leaves the counting steps, so a call before the pause is over also keeps levelEnd from
        // being called.
        m_step = STEP.FAN;
    }

    public void OnSetIcon(Sprite? sp)
    {
        if (sp != null)
        {
            m_Image.Sprite = sp;
            m_Image.SetShown(true);
        }
    }

    protected override void OnUpdate()
    {
        if (m_step == STEP.LEVEL)
        {
            Count();
        }
        else if (m_step == STEP.LEVEL_WAIT && (m_timer += Time.Delta) >= wait_time)
        {
            // Set before the call, so that a callback which runs SetFan does not have its step
            // overwritten.
            m_step = STEP.LEVEL_END;
            levelEnd?.Invoke();
        }
    }

    private void Count()
    {
        // A need below 1 ends the count here, before it could be used as a divisor.
        if (m_needExp < 1 || m_addExp < 1)
        {
            m_timer = 0;
            m_step = STEP.LEVEL_WAIT;
            return;
        }

        var step = Math.Min(add_frame, m_addExp);
        m_addExp -= step;
        m_exp += step;
        // The quotient is the levels gained and the remainder stays in the bar: 95 of 100 plus 20
        // gives 115, one level and 15.
        m_Level += m_exp / m_needExp;
        m_exp %= m_needExp;
        DrawLevel();
    }

    private void DrawLevel()
    {
        m_LvNum.Text = $"{m_Level}";
        m_ExpGuage.Require<RectTransform>().SetRightAnchor(GaugeBase.Ratio(m_exp, m_needExp));
    }
}
