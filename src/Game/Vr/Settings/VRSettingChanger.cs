namespace Solvaren.Game.Vr;

/// <summary>Writes what the VR settings' controls choose back to the settings record.</summary>
public sealed class VRSettingChanger : Component
{
    public void SetDontShowInstruction(bool value) => VRModeEntry.SetDontShowInstruction(value);
}
