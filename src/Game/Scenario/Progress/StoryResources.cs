using Solvaren.Game.Master;

namespace Solvaren.Game.Scenario;

/// <summary>
/// What a story has loaded for its tags, by key: pictures, sounds and the entities made of them, loaded at once or in
/// the background when a tag asks, and destroyed or let go when the story ends.
/// </summary>
internal sealed class StoryResources
{
    private readonly Dictionary<string, EngineObject?> m_dicLoadObject = [];

    public bool IsResource(string? key) => !string.IsNullOrEmpty(key) && m_dicLoadObject.ContainsKey(key);

    public bool SetResource(string? key, EngineObject? obj)
    {
        if (string.IsNullOrEmpty(key))
        {
            return false;
        }

        m_dicLoadObject[key] = obj;
        return true;
    }

    public T? GetResource<T>(string? key, bool isLoadIfNeeded)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(key))
        {
            return null;
        }

        if (isLoadIfNeeded && !IsResource(key))
        {
            SetResource(key, ResourceManager.Load<T>(key));
        }

        return m_dicLoadObject.GetValueOrDefault(key) as T;
    }

    public void GetResource<T>(string? key, EngineObject owner, Action<T?>? callback, bool isLoadIfNeeded)
        where T : EngineObject
    {
        if (string.IsNullOrEmpty(key) || IsResource(key) || !isLoadIfNeeded)
        {
            callback?.Invoke(GetResource<T>(key, false));
            return;
        }

        ResourceManager.LoadAsync<T>(key, owner, loaded =>
        {
            callback?.Invoke(loaded);
            SetResource(key, loaded);
        });
    }

    public Entity[] GetResourceAll() => [.. m_dicLoadObject.Values.OfType<Entity>().Where(entity => entity != null)];

    public void ClearResource()
    {
        Array.ForEach(GetResourceAll(), entity => entity.Destroy());
        m_dicLoadObject.Clear();
    }
}
