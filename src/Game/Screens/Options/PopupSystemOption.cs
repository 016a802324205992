/*
 * Ties the application's options to their controls: the handlers store into the shared options at
 * once, and FillControls shows them again. The four notification switches share the bits of
 * pushDisable, where a set bit means off. Save keeps the options on the device and sends those
 * bits to the server only if they differ from m_pushFlag. That field is taken from the options
 * when the popup is enabled and moves on when the server accepts a change, while m_lock keeps two
 * saves from overlapping.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using static Solvaren.Game.Core.CSDEF.PUSH;

namespace Solvaren.Game.Screens;

/// <summary>The options of the application as a whole: volumes, display, downloads and notifications.</summary>
public sealed class PopupSystemOption : OptionPopup
{
    [Stored] internal SliderEx m_bgmVolume = null!;
    [Stored] internal SliderEx m_seVolume = null!;
    [Stored] internal SliderEx m_voiceVolume = null!;
    [Stored] internal ToggleGroupEx m_screenRotate = null!;
    [Stored] internal ToggleGroupEx m_textSpeed = null!;
    [Stored] internal ToggleGroupEx m_highResolution = null!;
    [Stored] internal ToggleGroupEx m_highFramerate = null!;
    [Stored] internal ToggleGroupEx m_vioceDownload = null!;
    [Stored] internal ToggleGroupEx m_deckBorder = null!;
    [Stored] internal ToggleGroupEx m_vibration = null!;
    [Stored] internal ToggleGroupEx m_pushLiveStamina = null!;
    [Stored] internal ToggleGroupEx m_pushBattleStamina = null!;
    [Stored] internal ToggleGroupEx m_pushRaidStamina = null!;
    [Stored] internal ToggleGroupEx m_pushInformation = null!;
    [Stored] internal Entity m_deckBorderBody = null!;
    [Stored] internal Entity m_vibrationWindow = null!;

    /// <summary>
    /// Holds the status request; as long as it is locked, Save returns without doing anything.
    /// </summary>
    private readonly LockObject m_lock = new();

    // The notification bits that the server is known to have.
    private int m_pushFlag;

    /// <param name="index">0 music, 1 effects, 2 voices.</param>
    public void SetVolume(int index)
    {
        // Only effects and voices pass a sample, which the inherited Store plays after storing the
        // step, so it is heard at the new volume. Another index does nothing.
        switch (index)
        {
            case 0:
                Store(m_bgmVolume, step => option.bgmVolume = step);
                break;
            case 1:
                Store(m_seVolume, step => option.seVolume = step, "SE_SYS_TAP_S");
                break;
            case 2:
                Store(m_voiceVolume, step => option.voiceVolume = step, "CHR01_74");
                break;
        }
    }

    /// <summary>
    /// In the two-way switches index 1 is on and 0 is off. This agrees with Show, whose ToInt32
    /// turns true into 1 and false into 0, so the toggles must keep that numbering.
    /// </summary>
    public void SetScreenRotate() => Store(m_screenRotate, index => option.lockOrientation = index == 1);

    public void SetTextSpeed() => Store(m_textSpeed, index => option.textSpeed = (OptionData.TextSpeed)index);

    public void SetHighResolution() => Store(m_highResolution, index => option.highResolution = index == 1);

    public void SetHighFramerate() => Store(m_highFramerate, index => option.highFramerate = index == 1);

    public void SetVoiceDownload() => Store(m_vioceDownload, index => option.voiceDownloadAll = index == 1);

    public void SetDeckBorder() =>
        Store(m_deckBorder, index => option.rhythmDeckBorder = (OptionData.RhythmDeckBorder)index);

    public void SetVibration() => Store(m_vibration, index => option.vibration = index == 1);

    /// <summary>
    /// Index 0 sets the bit in pushDisable and any other index clears it. The change stays in the
    /// options until Save compares all the bits at once.
    /// </summary>
    public void SetPushLiveStamina() => StorePush(m_pushLiveStamina, PUSH_FLAG_LOCAL_STAMINA_LIVE);

    public void SetPushBattleStamina() => StorePush(m_pushBattleStamina, PUSH_FLAG_LOCAL_STAMINA_BATTLE);

    public void SetPushRaidStamina() => StorePush(m_pushRaidStamina, PUSH_FLAG_LOCAL_STAMINA_COOP);

    public void SetPushInformation() => StorePush(m_pushInformation, PUSH_FLAG_REMOTE_INFO);

    /// <summary>
    /// The options take their defaults before the controls are filled from them; in the other order
    /// the controls would go on showing the old values.
    /// </summary>
    public void SetDefault()
    {
        option.SetDefaultSystemOption();
        ResetUI();
    }

    /// <summary>
    /// Saves at once, since the popup may be gone before the server answers. A refused change of the notices tells the
    /// player nothing and is sent again at the next save.
    /// </summary>
    public void Save()
    {
        if (m_lock.isLocked)
        {
            return;
        }

        // Comes before the request and does not depend on its answer, so the options are kept on
        // the device even if the server refuses.
        option.SaveSystemOption();
        Preferences.Save();
        // The copy ties the answer to what was sent. If a switch is changed while the request
        // runs, m_pushFlag still gets the bits that were sent, and the next save sees the
        // difference.
        int flags = option.pushDisable.flags;
        if (flags != m_pushFlag)
        {
            m_lock.Lock(ApiCommand.user.SetPushStatus(this, flags, (result, _) =>
            {
                // No description means no error. Otherwise m_pushFlag keeps its value, so the bits
                // still count as not sent.
                if (ErrorCheck.Describe(result) == null)
                {
                    m_pushFlag = flags;
                }
            }));
        }
    }

    protected override void OnCreate()
    {
        // The choice of deck border is offered only where the configuration has the extended score
        // ranks.
        m_deckBorderBody.SetActive(Work.systemConfig.scoreRankExtended);
        m_vibrationWindow.SetActive(false);
    }

    /// <summary>
    /// Taken anew at each enabling, as the base for the comparison in Save: opening the popup and
    /// saving without touching a notification sends no request.
    /// </summary>
    protected override void OnEnable() => m_pushFlag = option.pushDisable.flags;

    protected override void FillControls()
    {
        Show(m_bgmVolume, option.bgmVolume);
        Show(m_seVolume, option.seVolume);
        Show(m_voiceVolume, option.voiceVolume);
        Show(m_screenRotate, option.lockOrientation);
        Show(m_textSpeed, option.textSpeed);
        Show(m_highResolution, option.highResolution);
        Show(m_highFramerate, option.highFramerate);
        Show(m_vioceDownload, option.voiceDownloadAll);
        Show(m_deckBorder, option.rhythmDeckBorder);
        Show(m_vibration, option.vibration);
        // Negated because the bits disable: a set bit gives false and shows toggle 0, a clear one
        // shows toggle 1. StorePush turns the choice round again, so the two must change together.
        Show(m_pushLiveStamina, !option.pushDisable.HasFlag(PUSH_FLAG_LOCAL_STAMINA_LIVE));
        Show(m_pushBattleStamina, !option.pushDisable.HasFlag(PUSH_FLAG_LOCAL_STAMINA_BATTLE));
        Show(m_pushRaidStamina, !option.pushDisable.HasFlag(PUSH_FLAG_LOCAL_STAMINA_COOP));
        Show(m_pushInformation, !option.pushDisable.HasFlag(PUSH_FLAG_REMOTE_INFO));
    }

    // A set bit turns the notification off.
    private void StorePush(ToggleGroupEx group, int bit) =>
        Store(group, index => option.pushDisable.SetFlag(bit, index == 0));
}
