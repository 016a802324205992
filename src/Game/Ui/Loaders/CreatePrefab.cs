namespace Solvaren.Game.Ui;

/// <summary>Copies its template once, as soon as it is created itself, and destroys the copy with itself.</summary>
public class CreatePrefab : TemplateHolder
{
    [Stored] internal Entity? m_prefab;

    /// <summary>Raised in the first frame, with the copy held then.</summary>
    public event Action<CreatePrefab, Entity?>? createHandler;

    public bool Exist() => m_instance != null;

    protected override void OnCreate()
    {
        if (m_instance == null && m_prefab != null)
        {
            Create(m_prefab);
        }
    }

    protected override void OnStart() => createHandler?.Invoke(this, m_instance);

    protected override void OnDestroy() => m_instance.OrNull()?.Destroy();
}
