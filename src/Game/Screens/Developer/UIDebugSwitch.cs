using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Master;

namespace Solvaren.Game.Screens;

/// <summary>A two-state button of the developer tools: each click flips it, and its label turns red when on.</summary>
public sealed class UIDebugSwitch : Component
{
    private static readonly Color s_on = new(1f, 0f, 0f, 1f);
    private static readonly Color s_off = new(0.5f, 0.5f, 0.5f, 1f);

    [Stored] public Button? m_button;
    [Stored] public TextLabel? m_text;

    private bool m_on;
    private Action<bool>? m_action;

    /// <summary>The switch of the developer tools' own look.</summary>
    public const string TemplatePath = "Developer/UIDebugSwitch";

    /// <summary>
    /// Makes a switch under the root from the tools' template and hands it over; nothing happens while the owner is
    /// gone or the template is missing.
    /// </summary>
    public static void Load(Entity owner, Action<UIDebugSwitch> callback, Transform root)
    {
        if (owner != null && OnLoad(root, ResourceManager.Load<Entity>(TemplatePath)) is { } made)
        {
            callback(made);
        }
    }

    /// <summary>A switch made from a template under the root, placed where the template stood in the world.</summary>
    public static UIDebugSwitch? OnLoad(Transform root, Entity? template)
    {
        if (template.Instantiate() is not { } copy)
        {
            return null;
        }

        copy.Transform.SetParent(root, keepWorld: true);
        return copy.GetInChildren<UIDebugSwitch>(includeInactive: true);
    }

    /// <summary>Names the switch, places it, turns it off without telling anyone, and gives it its callback.</summary>
    public void SetButton(string name, float x, float y, float z, Action<bool>? action)
    {
        Transform.LocalPosition = new Vector3(x, y, z);
        m_on = false;
        if (m_text != null)
        {
            m_text.Text = name;
            m_text.Color = s_off;
        }

        m_action = action;
        if (m_button != null)
        {
            m_button.Clicked.RemoveAllListeners();
            m_button.Clicked.AddListener(() => Set(!m_on));
        }
    }

    /// <summary>Sets the state and reports it; the colour follows the state as it stands after the callback.</summary>
    public void Set(bool on)
    {
        m_on = on;
        m_action?.Invoke(on);
        m_text.OrNull()?.Color = m_on ? s_on : s_off;
    }

    public bool IsButton() => m_on;
}
