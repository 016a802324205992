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
        Entity copy = template.Instantiate();
        copy.Transform.SetParent(GetLocator(), keepWorld);
        return Hold(copy);
    }

    /// <summary>
    /// Takes a copy as its own. Once the copy is destroyed it is let go of: a holder that outlives it, as the cached
    /// home's do, would otherwise keep the whole of it, pictures and all, in memory.
    /// </summary>
    private protected PrefabSubject Hold(Entity copy)
    {
        m_instance = copy;
        PrefabSubject subject = copy.GetOrAdd<PrefabSubject>();
        subject.destroyHandler += LetGo;
        return subject;
    }

    private void LetGo(PrefabSubject subject)
    {
        if (ReferenceEquals(m_instance, subject.Entity))
        {
            m_instance = null;
        }
    }
}
