namespace Solvaren.Game.Ui;

/// <summary>Sits on a loader's copy, and tells the loader once when the copy goes, whichever way it goes.</summary>
public class PrefabSubject : Component
{
    private static readonly List<PrefabSubject> m_list = [];

    public event Action? closeHandler;

    /// <summary>Raised once the copy is destroyed, whether or not it was dismissed first.</summary>
    public event Action<PrefabSubject>? destroyHandler;

    public static PrefabSubject[] activeSubjects => [.. m_list];

    /// <summary>Dismisses the whole copy.</summary>
    public void Close()
    {
        RaiseClose();
        Destroy();
    }

    protected override void OnCreate() => m_list.Add(this);

    protected override void OnDestroy()
    {
        RaiseClose();
        Action<PrefabSubject>? destroyed = destroyHandler;
        destroyHandler = null;
        destroyed?.Invoke(this);
        Entity.Destroy();
        m_list.Remove(this);
    }

    private void RaiseClose()
    {
        var handler = closeHandler;
        closeHandler = null;
        handler?.Invoke();
    }
}
