using System.Globalization;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Carries out the tags of one object name on the stage of a story. The controller pushes the tags of a page, starts
/// the object, and goes on when the object reports its finish.
/// </summary>
public class BaseScenarioObject : Component
{
    public Action<BaseScenarioObject>? removeCallback;
    public Action<BaseScenarioObject>? finishCallback;

    private bool m_isEnd;
    private List<BaseScenarioComponent>? m_listComponent;
    private int m_currentComponentIndex;

    public ScenarioController? Controller { get; private set; }

    /// <summary>Reads "#rgb" or "#rrggbb". Any other text, including one that is not hexadecimal, gives black.</summary>
    public static Color GetColor(string? text)
    {
        string digits = (text ?? "").Replace("#", "");
        if (digits.Length == 3)
        {
            digits = string.Concat(digits.Select(digit => $"{digit}{digit}"));
        }

        bool isHex = int.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb);
        if (digits.Length != 6 || !isHex)
        {
            return new Color(0f, 0f, 0f, 1f);
        }

        // A channel is divided by 256, so that the brightest is just short of 1.
        return new Color((rgb >> 16 & 0xFF) / 256f, (rgb >> 8 & 0xFF) / 256f, (rgb & 0xFF) / 256f, 1f);
    }

    public static string ReplaceFlag(ScenarioStatus? status, string text) =>
        status == null ? text : status.ReplaceFlag(text);

    /// <summary>Puts an entity and everything under it on one layer.</summary>
    public static void SetLayer(Entity? entity, int layerNo)
    {
        if (entity == null)
        {
            return;
        }

        entity.Layer = layerNo;
        foreach (Transform child in entity.Transform.Children)
        {
            SetLayer(child.Entity, layerNo);
        }
    }

    public virtual void Init(ScenarioController ctrl)
    {
        Controller = ctrl;
        m_listComponent = [];
        m_currentComponentIndex = 0;
    }

    public void PushComponent(BaseScenarioComponent tag) => m_listComponent?.Add(tag);

    /// <summary>The next tag that has not been handled yet. Handled tags stay in the list.</summary>
    public BaseScenarioComponent? PopComponent() =>
        m_listComponent != null && m_currentComponentIndex < m_listComponent.Count
            ? m_listComponent[m_currentComponentIndex++]
            : null;

    public int GetCountPushComponent() =>
        m_listComponent?.Skip(m_currentComponentIndex).Count(tag => tag.m_values.Any(value => value != "")) ?? 0;

    public string? GetLastTagName() =>
        m_listComponent != null && m_currentComponentIndex > 0
            ? m_listComponent[m_currentComponentIndex - 1].GetTagInformation()
            : null;

    /// <summary>Starts the object for a page. An object that is not active finishes at once.</summary>
    public void OnStartPhase()
    {
        m_isEnd = false;
        if (Entity.ActiveInHierarchy)
        {
            Execute();
        }
        else
        {
            OnFinish();
        }
    }

    /// <summary>Reports the finish once for each start.</summary>
    public virtual void OnFinish()
    {
        if (!m_isEnd)
        {
            m_isEnd = true;
            finishCallback?.Invoke(this);
        }
    }

    public void OnEnd() => ExcuteEnd();

    public virtual void OnForcedEnd()
    {
        OnFinish();
        ExcuteEnd();
    }

    public bool IsEnd() => m_isEnd;

    /// <summary>The story skips, or the player has touched to hurry this page.</summary>
    public bool IsSkip() => Controller.OrNull()?.IsSkipPhase() ?? false;

    public bool IsStop() => Controller.OrNull()?.IsStop() ?? false;

    public virtual void OnTouch()
    {
    }

    /// <summary>Starts the work of the tags pushed since the last start.</summary>
    public virtual void Execute()
    {
    }

    /// <summary>Stops the work that runs on, at a new page or before a restart.</summary>
    public virtual void ExcuteEnd()
    {
    }

    /// <summary>Another object has cancelled the page.</summary>
    public virtual void OnCancel()
    {
    }

    /// <summary>The object is started once for every tag, and is not ended between them.</summary>
    public virtual bool IsOneComponetExecute() => false;

    protected override void OnDestroy() => removeCallback?.Invoke(this);
}
