using Solvaren.Engine.Ui;

namespace Solvaren.Game.Ui;

/// <summary>A dialog of which only one of its kind is shown at a time; the others wait hidden, oldest first.</summary>
public abstract class QueuedPopup<TSelf> : VanishingPopup
    where TSelf : QueuedPopup<TSelf>
{
    private static readonly List<QueuedPopup<TSelf>> s_waitList = [];
    private static QueuedPopup<TSelf>? s_current;

    [Stored] internal TextLabel? m_textErrorCode;
    [Stored] internal TextLabel? m_textMessage;

    /// <summary>Runs when the dialog is gone.</summary>
    private protected Action? m_checkCallback;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (s_current == null)
        {
            s_current = this;
        }
        else
        {
            s_waitList.Add(this);
            Entity.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        s_waitList.Remove(this);
        if (ReferenceEquals(s_current, this))
        {
            s_current = s_waitList.FirstOrDefault();
            s_waitList.Remove(s_current!);
            s_current.SetShown(true);
        }

        base.OnDestroy();
        var callback = m_checkCallback;
        m_checkCallback = null;
        callback?.Invoke();
    }
}
