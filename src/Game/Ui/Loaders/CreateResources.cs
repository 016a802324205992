using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

/// <summary>Copies a template found by its resource path. The copy outlives this component.</summary>
public class CreateResources : TemplateHolder
{
    [Stored] internal string m_prefabPath = "";

    /// <summary>Raised in the first frame, with the copy held then.</summary>
    public event Action<CreateResources, Entity?>? createHandler;

    protected override void OnEnable()
    {
        if (m_instance == null && m_prefabPath != "" && ResourceManager.Load<Entity>(m_prefabPath) is { } template)
        {
            Create(template);
        }
    }

    protected override void OnStart() => createHandler?.Invoke(this, m_instance);
}
