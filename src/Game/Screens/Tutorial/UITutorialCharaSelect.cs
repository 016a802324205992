/*
 * Runs the choice as four steps, list and profile for the first idol and then for the second, with
 * m_step as the place in it. An icon tap goes through SetAcorId to the profile, Decide goes on to
 * the second list or opens the confirmation, and Back undoes one step. m_selectActorIdList holds
 * the picks made on this screen, while home.tutorialCharaAddList, which the unit screen sends,
 * gets the second idol only in AllDecide. OnStart rebuilds the state from the home data when the
 * player returns from the unit screen.
 */
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Home;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The choice of the first two idols: a list of faces, and for each face a profile with her model, her picture and
/// three lines that she says in turn. The choice is handed to the unit screen in the home data.
/// </summary>
public sealed partial class UITutorialCharaSelect : Component
{
    /// <summary>
    /// The last index, not the number of lines: indexes 0, 1 and 2 make three.
    /// </summary>
    private const int kVoiceCnt = 2;
    private const int kVoiceActionType = 9;
    private const int kHomeDressSeries = 2;
    private const int kFirstShownActorId = 6;

    [Stored] internal Entity m_Canvas = null!;
    [Stored] internal Entity m_CharaSelectCanvas = null!;
    [Stored] internal Entity m_ActorIcon = null!;
    [Stored] internal Transform m_Content = null!;
    [Stored] internal Entity m_ListBackButton = null!;
    [Stored] internal TextLabel m_ListCountText = null!;

    [Stored] internal TextLabel m_CountText = null!;
    [Stored] internal ActorName m_ActorName = null!;
    [Stored] internal Image m_ActorImage = null!;
    [Stored] internal Image m_CharaImage = null!;
    [Stored] internal TextLabel m_VoiceActorText = null!;
    [Stored] internal TextLabel m_SchoolYearText = null!;
    [Stored] internal TextLabel m_SerifText = null!;
    [Stored] internal TextLabel m_InfoText = null!;
    [Stored] internal Entity m_VoiceMark = null!;
    [Stored] internal ButtonEx m_VoiceButton = null!;
    [Stored] internal TextLabel m_VoiceButtonText = null!;
    [Stored] internal ButtonEx m_DecideButton = null!;
    [Stored] internal TextLabel m_DecideButtonText = null!;
    [Stored] internal ButtonEx m_BackButton = null!;

    [Stored] internal Transform m_locator = null!;
    [Stored] internal Transform m_actorRoot = null!;
    [Stored] internal Transform m_lookAt = null!;
    [Stored] internal CommonPopupLoader m_CommonPopupLoader = null!;

    [Stored] internal int m_MaxActorId = 15;

    /// <summary>The idols who are with the player from the start, and so cannot be chosen.</summary>
    [Stored] internal int[] m_FirstActorIdList = [];

    private readonly List<ActorIcon> m_idolIconList = [];
    private readonly List<int> m_selectActorIdList = [];
    private HomeCharaSimple? m_actor;
    private Entity? m_actorObj;
    private Step m_step;
    private int m_actorId = kFirstShownActorId;
    private TutorialCharaProfileMaster.Data? m_data;
    private int m_voiceIndex;

    public enum Step
    {
        FirstChareSelect,
        FirstCharaView,
        SecondCharaSelect,
        SecondCharaView,
    }

    internal Step step => m_step;

    /// <summary>The line that the voice button plays next.</summary>
    internal int voiceIndex => m_voiceIndex;

    internal bool isActorShown => m_actor.OrNull() != null;

    private static HomeData home => Work.homeData;

    /// <summary>An icon tap.</summary>
    public void SetAcorId(int actorId)
    {
        // A new idol's first line comes when her model does; the one already shown starts her lines again.
        bool isShown = m_actorId == actorId;
        // isShown has to be worked out before ResetView, which copies this id into m_actorId.
        home.studioActorId = actorId;
        m_step = m_step switch
        {
            Step.FirstChareSelect => Step.FirstCharaView,
            Step.SecondCharaSelect => Step.SecondCharaView,
            _ => m_step,
        };
        ResetView();
        if (isShown)
        {
            m_voiceIndex = 0;
            SoundVoice();
        }
    }

    public void Decide()
    {
        if (m_step == Step.FirstCharaView)
        {
            AddOnce(m_selectActorIdList, m_actorId);
            // From here IsChosen is true for the first idol, so the second list marks her and her
            // profile cannot be decided again.
            home.tutorialCharaAddList.Add(m_actorId);
            ShowList(Step.SecondCharaSelect);
        }
        else if (m_step == Step.SecondCharaView)
        {
            // She goes only into the local list: a refused confirmation must leave her free to be
            // decided again, and AddOnce then keeps her from being listed twice.
            AddOnce(m_selectActorIdList, m_actorId);
            m_CommonPopupLoader.SetActive(true);
            if (m_CommonPopupLoader.addObject.OrNull()?.GetInChildren<PopupTutorialCharaSelect>() is { } popup)
            {
                popup.SetParam(m_selectActorIdList[0], m_actorId);
            }
        }
    }

    public void Back()
    {
        switch (m_step)
        {
            case Step.SecondCharaView:
                // One entry means that the second idol was opened but not decided; taking it off
                // would lose the first idol.
                if (m_selectActorIdList.Count > 1)
                {
                    RemoveLast();
                }

                ShowList(Step.SecondCharaSelect);
                break;
            case Step.SecondCharaSelect:
                BackToFirstProfile();
                break;
            case Step.FirstCharaView:
                ShowList(Step.FirstChareSelect);
                break;
        }
    }

    /// <summary>The confirmation's way back: the profile again.</summary>
    public void Reset()
    {
        m_CharaSelectCanvas.SetActive(false);
        ResetView();
    }

    /// <summary>The confirmation of both idols.</summary>
    public void AllDecide()
    {
        home.tutorialCharaAddList.Add(m_actorId);
        Work.rhythmGame.selectMusicId = CSDEF.TUTORIAL.TUTORIAL_MUSIC_ID;
        Work.rhythmGame.selectDifficulty = 1;
        SceneManager.Load(SceneNames.TutorialDeckSelect);
    }

    public void SoundVoice()
    {
        // After index 2 has been tried the counter stands at 3, which wraps to 0 here. It also
        // moves on when there is no model or no matching row, so a missing line does not hold up
        // the rest.
        if (m_voiceIndex > kVoiceCnt)
        {
            m_voiceIndex = 0;
        }

        if (m_actor.OrNull() is { } actor
            && ActorActionNormalMaster.instance.GetFromResultRank(kVoiceActionType, m_voiceIndex) is { } voice)
        {
            actor.LoadStartScenario(voice.miniScenarioId, voice.labelMain, VoiceStart, VoiceEnd);
        }

        m_voiceIndex++;
    }

    public void SetCharaImage(Sprite? sprite) => m_CharaImage.ShowLoaded(sprite);

    public void SetActorImage(Sprite? sprite) => m_ActorImage.ShowLoaded(sprite);

    protected override void OnStart()
    {
        m_VoiceMark.SetActive(false);
        m_Canvas.SetActive(false);
        m_CharaSelectCanvas.SetActive(true);
        home.studioActorId = m_actorId;
        // The id 0 differs from the 6 just handed to the home data, so the first ResetView loads a
        // model even when idol 6 is picked. Left at 6, she would count as already shown and none
        // would load.
        m_actorId = 0;
        foreach (ActorRecord idol in ActorMaster.rows)
        {
            // The limit is inclusive: at the default of 15, idol 15 can get an icon and 16 cannot.
            if (idol.ValidateTime(Work.currentTime) && idol.actorId <= m_MaxActorId)
            {
                var icon = m_ActorIcon.Clone(m_Content).Require<ActorIcon>();
                icon.Entity.SetActive(true);
                icon.SetActorId(idol.actorId);
                icon.SetClickReturnMasterIdDelegate(SetAcorId);
                m_idolIconList.Add(icon);
            }
        }

        // An empty list marks the first visit. Filling it with the starting idols, if there are
        // any, makes IsChosen true for them and sends the next start of this screen down the path
        // below.
        if (home.tutorialCharaSelectList.Count == 0)
        {
            home.tutorialCharaSelectList.AddRange(m_FirstActorIdList);
            m_step = Step.FirstChareSelect;
            ResetList();
            return;
        }

        // Back from the unit: the second idol is shown again, still to be confirmed.
        m_step = Step.SecondCharaView;
        // With [6, 8] in the home data the local list becomes [6, 8], and 8 is then taken off the
        // home list: otherwise IsChosen would bar her from being decided, and AllDecide would add
        // her a second time.
        home.tutorialCharaAddList.Where(id => !m_selectActorIdList.Contains(id)).ToList().ForEach(m_selectActorIdList.Add);
        if (home.tutorialCharaAddList.Count > 0)
        {
            home.studioActorId = home.tutorialCharaAddList[^1];
            home.tutorialCharaAddList.RemoveAt(home.tutorialCharaAddList.Count - 1);
        }

        ResetView();
    }

    protected override void OnLateUpdate()
    {
        if (m_actor.OrNull() is not { } actor)
        {
            return;
        }

        bool loading = actor.IsLoading();
        m_BackButton.Interactable = !loading;
        if (loading)
        {
            m_DecideButton.Interactable = false;
        }
        else if (!IsChosen(m_actorId))
        {
            // Not for a chosen idol, whose button ResetView has locked. This also frees the button
            // after BackToFirstProfile, which does not call ResetView for an idol whose model is
            // still there.
            m_DecideButton.Interactable = true;
        }
    }

    protected override void OnDestroy() => m_actorObj.OrNull()?.Destroy();

    private static bool IsChosen(int actorId) =>
        home.tutorialCharaSelectList.Contains(actorId) || home.tutorialCharaAddList.Contains(actorId);

    private static void AddOnce(List<int> list, int actorId)
    {
        if (!list.Contains(actorId))
        {
            list.Add(actorId);
        }
    }

    private void ShowList(Step next)
    {
        m_Canvas.SetActive(false);
        m_CharaSelectCanvas.SetActive(true);
        m_step = next;
        ResetList();
    }

    /// <summary>
    /// The local list must not be empty, as [^1] would throw. Removing from the home list does
    /// nothing for a second idol who was not confirmed, as she is not in it yet.
    /// </summary>
    private void RemoveLast()
    {
        int last = m_selectActorIdList[^1];
        m_selectActorIdList.RemoveAt(m_selectActorIdList.Count - 1);
        home.tutorialCharaAddList.Remove(last);
    }

    private void BackToFirstProfile()
    {
        int last = m_selectActorIdList.LastOrDefault();
        if (m_selectActorIdList.Count > 0)
        {
            RemoveLast();
        }

        m_Canvas.SetActive(true);
        m_CharaSelectCanvas.SetActive(false);
        m_step = Step.FirstCharaView;
        m_voiceIndex = 0;
        // Her model was only hidden if no other profile has been opened since; if one has,
        // m_actorId has moved on and she must be loaded again.
        if (last == m_actorId)
        {
            m_actorObj.SetShown(true);
            SoundVoice();
        }
        else
        {
            home.studioActorId = last;
            ResetView();
        }
    }
}
