/*
 * Draws the list and the profile from m_step, m_actorId and the lists of chosen ids. ResetView
 * takes the idol from home.studioActorId and calls SetActor when she differs from the one on show;
 * the model comes later through OnLoadCharacter, which also starts her first line. SoundVoice
 * hands VoiceStart and VoiceEnd to the model, and they keep the voice button locked while she
 * speaks. Set m_step before calling ResetList and home.studioActorId before ResetView, since both
 * only read them.
 */
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

// The list's marks, and the profile with its model and voices.
public sealed partial class UITutorialCharaSelect
{
    public void ResetList()
    {
        m_VoiceMark.SetActive(false);
        bool isSecond = m_step == Step.SecondCharaSelect;
        m_ListBackButton.SetActive(isSecond);
        m_ListCountText.Text = CountText(isSecond);
        foreach (ActorIcon icon in m_idolIconList)
        {
            icon.SetMode(IsChosen(icon.masterId) ? ActorIcon.ActorIconMode.Selected : ActorIcon.ActorIconMode.Normal);
        }

        // Only hidden, not destroyed, so that going back to the same profile can show her again
        // without a new load.
        m_actorObj.SetShown(false);
    }

    public void ResetView()
    {
        m_VoiceMark.SetActive(false);
        if (m_actorId != home.studioActorId)
        {
            m_actorId = home.studioActorId;
            SetActor();
        }

        m_data = TutorialCharaProfileMaster.instance.GetAtActorId(m_actorId);
        m_ActorName.SetActorName(m_actorId);
        ActorMaster.GetIllustSprite(m_actorId, this, SetActorImage);
        m_VoiceActorText.Text = Lang.Fixed("Cv.{0}", m_data?.voiceActor);
        m_SchoolYearText.Text = m_data?.schoolYear ?? "";
        m_SerifText.Text = m_data is { serif.Length: > 0 } ? Lang.Fixed("「{0}」", m_data.serif) : "";
        m_InfoText.Text = m_data?.info ?? "";
        m_voiceIndex = 0;
        m_CharaSelectCanvas.SetActive(false);
        m_Canvas.SetActive(false);
        m_Canvas.SetActive(true);
        bool chosen = IsChosen(m_actorId);
        m_DecideButton.Interactable = !chosen;
        m_DecideButtonText.Text = chosen ? Lang.Fixed("選択済み") : Lang.Fixed("決定");
        m_CountText.Text = CountText(m_selectActorIdList.Count > 0);
        m_actorObj.SetShown(true);
    }

    public void SetActor()
    {
        // Both fields must be null before the load starts, or OnLoadCharacter would take the new
        // model for a second one and destroy it.
        m_actorObj.OrNull()?.Destroy();
        (m_actor, m_actorObj) = (null, null);
        ActorMaster.GetIconMemberSelectSprite(m_actorId, this, SetCharaImage);
        ActorData idol = OutfitModels.InSeries(m_actorId, kHomeDressSeries);
        int actorId = m_actorId;
        BaseChara.Load<HomeCharaSimple>(
            null, idol, chara => OnLoadCharacter(chara, actorId), false, ActorContext.Type.Home);
        m_VoiceButton.Interactable = true;
        m_VoiceButtonText.Text = Lang.Fixed("ボイス再生");
    }

    public void VoiceStart()
    {
        m_VoiceButton.Interactable = false;
        m_VoiceButtonText.Text = Lang.Fixed("再生中");
        m_VoiceMark.SetActive(true);
    }

    public void VoiceEnd()
    {
        m_VoiceButton.Interactable = true;
        m_VoiceButtonText.Text = Lang.Fixed("ボイス再生");
        m_VoiceMark.SetActive(false);
    }

    /// <param name="actorId">Whom the load was for: a model that comes after another idol was chosen is not shown.</param>
    private void OnLoadCharacter(HomeCharaSimple? chara, int actorId)
    {
        // If idols 6, 8 and 6 are opened in quick turn, both loads of 6 pass the id check; the
        // first to come is kept and m_actor turns the other away.
        if (chara == null || m_actor != null || actorId != m_actorId)
        {
            chara.OrNull()?.Entity.Destroy();
            return;
        }

        chara.Transform.SetParent(m_actorRoot, keepWorld: false);
        chara.Transform.Position = m_locator.Position;
        chara.Transform.Rotation = m_locator.Rotation;
        (m_actor, m_actorObj) = (chara, chara.Entity);
        chara.actorFacial.OrNull()?.isIgnoreManp = true;
        chara.SetLookObject(m_lookAt);
        chara.SetLook(true);
        // A model can arrive after the player has gone back to the list; she then stays hidden
        // until her profile is opened again.
        m_actorObj.SetShown(m_Canvas.ActiveSelf);
        SoundVoice();
        chara.scenarioCtrl.transformCamera = m_lookAt;
    }

    private static string CountText(bool isSecond) => isSecond ? Lang.Fixed("2人目") : Lang.Fixed("1人目");
}
