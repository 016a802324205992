namespace Solvaren.Game.Ui;

/// <summary>Copies its template when it is first shown, then hides and shows that same copy.</summary>
public class PrefabLoader : CreatePrefab
{
    [Stored] internal StoredEvent m_OnClose = new();

    /// <summary>Raised when the copy is dismissed or destroyed.</summary>
    public StoredEvent onClose { get => m_OnClose; set => m_OnClose = value; }

    public void SetActive(bool active)
    {
        if (active && m_instance == null && m_prefab != null)
        {
            Create(m_prefab, keepWorld: true).closeHandler += Close;
        }

        m_instance.SetShown(active);
    }

    public void DestroyInstance()
    {
        m_instance.OrNull()?.Destroy();
        m_instance = null;
    }

    public void Close() => m_OnClose.Invoke();

    protected override void OnCreate()
    {
        // Nothing is copied until it is asked for.
    }
}
