using Solvaren.Engine.Ui;

namespace Solvaren.Game.Vr;

/// <summary>Shows a VR setting's value as the settings screen tells it.</summary>
public sealed class VRSettingLabel : Component
{
    [Stored] internal TextLabel m_text = null!;

    public void SetText(string value) => m_text.Text = value;
}
