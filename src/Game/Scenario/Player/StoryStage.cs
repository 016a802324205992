namespace Solvaren.Game.Scenario;

/// <summary>
/// The stage objects of a story, one for each object name that its tags carry: made when a tag first names one, given
/// the page's tags, started when the page's tags have run, told of touches, and ended with the page.
/// </summary>
/// <param name="objects">The objects by name, which the controller holds.</param>
internal sealed class StoryStage(ScenarioController controller, Dictionary<string, BaseScenarioObject> objects)
{
    private readonly Dictionary<string, BaseScenarioObject> m_dicObject = objects;
    private readonly List<BaseScenarioObject> m_listObjectNow = [];
    private readonly List<BaseScenarioObject> m_listObjectActive = [];
    private readonly List<BaseScenarioObject> m_listStart = [];
    private event Action? m_eventTouch;

    /// <summary>Objects of the page are still at work, and the page waits for them.</summary>
    public bool isBusy => m_listObjectActive.Count > 0;

    /// <summary>The page has objects, which end it when they are done.</summary>
    public bool hasObjects => m_listObjectNow.Count > 0;

    public BaseScenarioObject? Find(string key) => m_dicObject.GetValueOrDefault(key).OrNull();

    public ModelObject[] GetCharaObjectAll() =>
    [
        .. m_dicObject.Where(entry => entry.Key.StartsWith("model_", StringComparison.Ordinal))
            .Select(entry => entry.Value).OfType<ModelObject>(),
    ];

    /// <summary>Cancels the page's other objects.</summary>
    public void Cancel(BaseScenarioObject? owner)
    {
        foreach (BaseScenarioObject item in m_listObjectNow.ToArray())
        {
            if (item != owner)
            {
                item.OnCancel();
            }
        }
    }

    public void Remove(BaseScenarioObject item)
    {
        m_listObjectNow.Remove(item);
        m_dicObject.Remove(item.Entity.Name);
    }

    /// <summary>An object of the page is done.</summary>
    public void Finish(BaseScenarioObject item) => m_listObjectActive.Remove(item);

    public void Touch() => m_eventTouch?.Invoke();

    /// <summary>Ends the objects of the last page.</summary>
    public void BeginPage()
    {
        foreach (BaseScenarioObject item in m_listObjectNow.ToArray())
        {
            item.OnEnd();
            m_eventTouch -= item.OnTouch;
        }

        m_listObjectNow.Clear();
        m_listObjectActive.Clear();
    }

    public void ClearStarts() => m_listStart.Clear();

    /// <summary>Hands a tag to the object of its name, which is made for it the first time.</summary>
    public void Route(BaseScenarioComponent tag)
    {
        string name = tag.GetObjectName();
        if (!m_dicObject.TryGetValue(name, out BaseScenarioObject? item) || item == null)
        {
            if (tag.CreateObject() is not { } created)
            {
                return;
            }

            item = created;
            item.Init(controller);
            item.removeCallback = controller.RemoveObject;
            item.finishCallback = controller.OnNextPhase;
            Transform root = tag.GetTagType() == BaseScenarioComponent.TagType.Ctrl
                ? controller.m_rootSystemObjects
                : controller.m_rootNormalObjects;
            item.Transform.SetParent(root, keepWorld: false);
            m_dicObject[name] = item;
        }

        item.PushComponent(tag.IsNoCopyForObject() ? tag : tag.Copy());
        if (!m_listObjectNow.Contains(item))
        {
            m_listObjectNow.Add(item);
        }

        if (!m_listStart.Contains(item) || item.IsOneComponetExecute())
        {
            // An object started once a tag is waited for once a start, as each of its finishes takes one entry away;
            // any other is waited for once, also when a later run of the page's tags restarts it.
            if (item.IsOneComponetExecute() || !m_listObjectActive.Contains(item))
            {
                m_listObjectActive.Add(item);
            }

            m_listStart.Add(item);
        }
    }

    /// <summary>Starts the objects that the page's tags went to; those that take several tags hear touches.</summary>
    public void StartObjects()
    {
        foreach (BaseScenarioObject item in m_listStart.ToArray())
        {
            bool isOne = item.IsOneComponetExecute();
            if (!isOne && !item.IsEnd())
            {
                item.OnEnd();
            }

            if (!isOne)
            {
                m_eventTouch -= item.OnTouch;
                m_eventTouch += item.OnTouch;
            }

            item.OnStartPhase();
        }
    }

    public void DestroyAll()
    {
        foreach (BaseScenarioObject item in m_dicObject.Values.ToArray())
        {
            item.removeCallback = null;
            item.Entity.Destroy();
        }

        m_dicObject.Clear();
    }
}
