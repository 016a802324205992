/*
 * Keeps the auto play choice in isAuto and makes the panel and the start button's wording agree
 * with it. RecallChoice reads the stored preference and should come before SetAutoInfo, which
 * shows whether the song allows auto play and then passes isAuto through SetAutoMode. SetAutoMode
 * has the last word: it can turn a wish for auto play down, and ToggleAuto goes through it too.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The unit page's switch for auto play, and the wording of its start button.</summary>
public sealed class UISelectDeckAutoPlay : Component
{
    private const int kTripleMode = 3;

    [Stored] internal TextLabel m_techPoint = null!;
    [Stored] internal ElapseTimeString m_saveDate = null!;
    [Stored] internal Entity m_disable = null!;
    [Stored] internal Entity m_autoOnSwitch = null!;
    [Stored] internal ButtonEx m_btnAuto = null!;

    /// <summary>Its labels are in the order of <see cref="StartLabel"/>.</summary>
    [Stored] internal BtnLabelChanger m_nextBtn = null!;
    [Stored] internal Entity m_AreaAutoPlay = null!;
    [Stored] internal Entity m_AreaTraining = null!;
    [Stored] internal Entity m_3BaiLive = null!;
    [Stored] internal TextLabel m_3BaiLiveText = null!;

    private enum StartLabel
    {
        Live,
        Auto,
        MusicVideo,
        Training,
    }

    public bool isAuto { get; private set; }

    private static RhythmGameData live => Work.rhythmGame;

    /// <summary>
    /// The pattern also fails when there is no difficulty data, so a true result lets SetAutoInfo
    /// read that data without a null check.
    /// </summary>
    private static bool canAuto => !live.isMusicVideoMode && live.selectDifficultyData is { canSkip: true }
        && SceneManager.FindSceneName(SceneNames.RhythmAutoPlay) != null;

    public void RecallChoice() => isAuto = UniversalPrefs.GetBool(RhythmSelectMusicSeq.kAutoKey);

    public void SetAutoInfo()
    {
        m_btnAuto.Interactable = canAuto;
        m_3BaiLiveText.Text = Lang.Format(Lang.Rhythm.ConsumeBoostName, kTripleMode);
        m_disable.SetActive(!canAuto);
        m_techPoint.SetShown(canAuto);
        m_saveDate.Entity.SetActive(canAuto);
        if (canAuto)
        {
            m_techPoint.Text = Lang.Fixed("{0}点", live.selectDifficultyData!.techniquePoint);
            m_saveDate.SetTechnicScoreTime(live.selectDifficultyData.techniqueExpirationTime);
            PopupTutorialDescription.Set(CSDEF.LOCAL.TUTORIAL_GROUPID.L_SELECT_DECK_OMAKASE);
        }

        SetAutoMode(isAuto);
    }

    public void SetAutoMode(bool flg)
    {
        bool video = live.isMusicVideoMode;
        bool training = !video && live.consumeMode == 0;
        // A refused wish is stored as false, so it does not come back by itself when auto play
        // becomes possible; RecallChoice has to read the preference again.
        isAuto = flg && canAuto && !training;
        m_AreaTraining.SetActive(training);
        m_AreaAutoPlay.SetActive(!video && !training);
        m_autoOnSwitch.SetActive(isAuto);
        m_3BaiLive.SetActive(!video && live.consumeMode == kTripleMode);
        // The first match wins: with consumeMode 0 the label is Training, index 3, even if flg is
        // true; with consumeMode 3 and auto play allowed it is Auto, index 1.
        StartLabel label = video ? StartLabel.MusicVideo
            : training ? StartLabel.Training
            : isAuto ? StartLabel.Auto
            : StartLabel.Live;
        m_nextBtn.SetIndex((int)label);
    }

    public void ToggleAuto() => SetAutoMode(!isAuto);
}
