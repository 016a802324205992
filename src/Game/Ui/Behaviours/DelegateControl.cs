using Solvaren.Engine.Animation;

namespace Solvaren.Game.Ui;

/// <summary>Runs a callback once when its timeline clip starts, and hides its object when the clip stops.</summary>
public class DelegateControl : Component, ITimeControl
{
    private Del? m_delegate;

    public delegate void Del();

    public void Initialize(Del? callback) => m_delegate = callback;

    public void OnControlTimeStart()
    {
        var callback = m_delegate;
        m_delegate = null;
        callback?.Invoke();
    }

    public void OnControlTimeStop() => this.SetShown(false);

    public void SetTime(double time)
    {
        // Only the two ends of the clip matter.
    }
}
