using Solvaren.Engine.Ui;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Ui;

/// <summary>Fixed system sounds for a layout to bind to its controls' events.</summary>
public class UISound : Component
{
    public void SoundTap() => PlayLabel(SystemSe.TapSmall);

    public void SoundTapMedium() => PlayLabel(SystemSe.TapMedium);

    public void SoundTapLong() => PlayLabel(SystemSe.TapLong);

    public void SoundTapTab() => PlayLabel(SystemSe.Tab);

    public void SoundSkillBoost() => PlayLabel("SE_SYS_SKILL_BOOST");

    public void SoundCharaSpin() => PlayLabel("SE_LOGIN_CHARA_SPIN");

    public void SoundPage() => PlayLabel("SE_SYS_PAGE");

    /// <summary>Silent on a button that is disabled or has a click sound of its own.</summary>
    public void SoundCancel()
    {
        var button = Get<Button>();
        var hasOwnSound = button is ButtonEx
            && SoundManager.ContainsEventSeDicKey(Entity.Name + ButtonEx.kEventSeDicKey_OnPointerClick);
        if (!hasOwnSound && (button == null || button.Interactable))
        {
            PlayLabel(SystemSe.Back);
        }
    }

    public void PlayLabel(string labelName) => SoundManager.Play(labelName);
}

/// <summary>The labels of the sounds that controls make.</summary>
public static class SystemSe
{
    public const string TapSmall = "SE_SYS_TAP_S";
    public const string TapMedium = "SE_SYS_TAP_M";
    public const string TapLong = "SE_SYS_TAP_L";
    public const string Tab = "SE_SYS_TAB";
    public const string Back = "SE_SYS_BACK";
}
