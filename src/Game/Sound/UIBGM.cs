namespace Solvaren.Game.Sound;

/// <summary>Starts a screen's background music whenever it is enabled.</summary>
public sealed class UIBGM : Component
{
    [Stored] internal string m_labelName = "";

    public void Play() => SoundManager.PushBgm(m_labelName);

    protected override void OnEnable() => Play();
}
