using Solvaren.Engine.Ui;
using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>Counts the number in its entity's label up, one step a fixed step.</summary>
public sealed class UICountUPNumberText : Component
{
    private int m_numberMax;
    private int m_upNumber;
    private bool m_isCounting;
    private Action? m_endDelegate;
    private OPTION m_option;

    public enum OPTION
    {
        NORMAL,
        PLUS,
        FAN,
        COMMA,
        POINT,
        FAN_SPACE,
        PLUS_FAN,
        PLUS_TEN,
        PLUS_POINT,
    }

    public int number { get; private set; }

    public bool IsFinished { get; private set; }

    /// <summary>Starts a count, and drops any that is running with its callback.</summary>
    /// <param name="upFrame">The most fixed steps that it may take; 0 counts in ones.</param>
    public void SetParam(
        int numberFirst, int numberMax, int upFrame, OPTION option = OPTION.NORMAL, Action? endDelegate = null)
    {
        number = numberFirst;
        m_numberMax = numberMax;
        m_upNumber = upFrame == 0 ? 1 : (int)MathF.Ceiling(MathF.Max(1f, (numberMax - numberFirst) / (float)upFrame));
        m_option = option;
        m_endDelegate = endDelegate;
        m_isCounting = numberFirst <= numberMax;
        IsFinished = false;
        SetText(number);
    }

    /// <summary>Shows a value at once, in place of any count.</summary>
    public void Show(int value, OPTION option = OPTION.NORMAL) => SetParam(value, value, 0, option);

    /// <summary>Shows that there is no value, in place of any count.</summary>
    public void ShowNone()
    {
        m_isCounting = false;
        Get<TextLabel>().SetText("-");
    }

    public void SetText(int n) => Get<TextLabel>().SetText(m_option switch
    {
        OPTION.PLUS => $"+{n}",
        OPTION.FAN => Lang.Fixed("{0}人", n),
        OPTION.COMMA => $"{n:N0}",
        OPTION.POINT => Lang.Format(Lang.Unit.Point, n),
        OPTION.FAN_SPACE => Lang.Format(Lang.Unit.FanNum, n),
        OPTION.PLUS_FAN => "+" + Lang.Format(Lang.Unit.FanNum, n),
        OPTION.PLUS_TEN => "+" + Lang.Format(Lang.Unit.TechniquePoint, n),
        OPTION.PLUS_POINT => "+" + Lang.Format(Lang.Unit.Point, n),
        _ => $"{n}",
    });

    protected override void OnFixedStep()
    {
        if (!m_isCounting)
        {
            return;
        }

        number = (int)Math.Min((long)number + m_upNumber, m_numberMax);
        SetText(number);
        if (number == m_numberMax)
        {
            m_isCounting = false;
            IsFinished = true;
            m_endDelegate?.Invoke();
        }
    }
}
