using Solvaren.Engine.Ui;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Scenario;

/// <summary>The message box: the words, the speaker's name plate and the icon that asks for a touch.</summary>
public sealed class UITalkComuWindowMsg : Component
{
    [Stored] internal TextLabel m_text = null!;
    [Stored] internal Entity m_namePlate = null!;
    [Stored] internal TextLabel m_name = null!;
    [Stored] internal Entity m_entryIcon = null!;

    /// <summary>The icon's look while the story reads itself.</summary>
    [Stored] internal Entity m_autoIcon = null!;
    [Stored] internal ButtonEx m_touch = null!;
    [Stored] internal Entity m_mask = null!;

    /// <summary>An empty name, or one for the text only, takes the plate away.</summary>
    public void SetName(string? name, bool isTextOnly)
    {
        m_name.Text = name ?? "";
        m_namePlate.SetShown(!isTextOnly && !string.IsNullOrEmpty(name));
    }

    public void SetEntryIcon(bool isIcon, bool isAuto)
    {
        m_entryIcon.SetShown(isIcon && !isAuto);
        m_autoIcon.SetShown(isAuto);
    }
}
