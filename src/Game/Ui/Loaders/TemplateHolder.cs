using Solvaren.Game.Core;

namespace Solvaren.Game.Ui;

/// <summary>What the template loaders share: where their one copy goes, and how it is made.</summary>
public abstract class TemplateHolder : Component
{
    [Stored] internal Transform? m_locator;
    [Stored] internal string m_locatorName = "";

    private protected Entity? m_instance;

    public Entity? instance => m_instance;

    /// <summary>The set locator, else the scene's object of the locator's name, else the scene root.</summary>
    public Transform? GetLocator()
    {
        if (m_locator != null)
        {
            return m_locator;
        }

        var root = SceneManager.sceneRoot;
        var named = m_locatorName == "" ? null : root.FindComponentInChildren<Transform>(m_locatorName);
        return named != null ? named : root;
    }

    private protected PrefabSubject Create(Entity template, bool keepWorld = false)
    {
        m_instance = template.Instantiate();
        m_instance.Transform.SetParent(GetLocator(), keepWorld);
        return m_instance.GetOrAdd<PrefabSubject>();
    }
}
