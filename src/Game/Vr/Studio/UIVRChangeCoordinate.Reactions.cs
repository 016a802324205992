using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Vr;

// The change of a whole outfit: the dress menu's play, with the sound of her changing and only the table's lines.
public sealed partial class UIVRChangeCoordinate
{
    public const string kSoundChanging = "SE_VR_KIGAE";

    /// <summary>The reactions of showing off an accessory, by its wear action.</summary>
    public const int kReactionTypeShowAccessory = 14;

    private const float kSpeechResetSeconds = 3;
    private const float kSpeechRefreshSeconds = 0.1f;

    private bool m_isScenario;
    private bool m_isReaction;
    private int m_soundInstanceId;

    /// <summary>A reaction scenario is playing.</summary>
    public bool isScenario => m_isScenario;

    public bool isChanging => m_changeRoutine != null;

    /// <summary>
    /// The reaction of showing an outfit off: the first accessory with a wear action, else the dress's own, else the
    /// plain one.
    /// </summary>
    public static (int Type, int Id) ShowReaction(Coordinate outfit)
    {
        foreach (int accessory in outfit.accessoryId)
        {
            if (AccessoryMaster.Get(accessory) is { wearActionId: > 0 } worn)
            {
                return (kReactionTypeShowAccessory, worn.wearActionId);
            }
        }

        return outfit.costumeId > 0 && DressMaster.Get(outfit.costumeId) is { } dress
            ? (UIVRChangeDress.kReactionTypeShow, dress.wearActionId)
            : (0, 0);
    }

    /// <summary>An entry pressed: she answers, and once her answer is over the change begins.</summary>
    public void StartChangeCoordinate(int coordinateNo, UIVRCoodinateIcon? entry)
    {
        if (chara == null)
        {
            SetCharacter();
        }

        HideSelectionUI();
        // Without her answer in the table nothing more happens: she never starts unasked.
        if (!LoadScenario(UIVRChangeDress.kReactionType, UIVRChangeDress.kReactionChosen))
        {
            return;
        }

        m_isScenario = true;
        StopRoutine(m_changeRoutine);
        m_changeRoutine = Entity.ActiveInHierarchy && Enabled ? StartRoutine(yWaitChangeCoordinateStart(coordinateNo)) : null;
    }

    public void StartRandomCoordinate() => StartChangeCoordinate(kRandomCoordinateNo, null);

    public void ShowCoordinateAnim()
    {
        if (chara != null)
        {
            AnimeShow();
        }
    }

    /// <summary>Starts her reaction from the table; false when the table has no row for it.</summary>
    public bool LoadScenario(int reactionType, int reactionId)
    {
        m_isReaction = true;
        if (ActorActionNormalMaster.instance.OrNull()?.GetFromActionId(reactionType, reactionId) is not [var row, ..])
        {
            return false;
        }

        if (chara.OrNull() is not { } idol)
        {
            return true;
        }

        idol.scenarioCtrl.outputText = SetNaviSpeech;
        idol.LoadStartScenario(row.miniScenarioId, row.labelMain, () => m_isScenario = true, () =>
        {
            if (!m_isReaction)
            {
                ShowSelectionUI();
            }

            m_isScenario = false;
            NaviSpeechReset(kSpeechResetSeconds);
        });
        return true;
    }

    /// <summary>Her words from a reaction, shown afresh even when they come again.</summary>
    public void SetNaviSpeech(string message)
    {
        StopRoutine(m_speechReset);
        m_speechReset = null;
        if (!Entity.ActiveInHierarchy || Work.homeData.naviSpeechText == message)
        {
            return;
        }

        Work.homeData.NaviSpeechReset();
        Work.homeData.naviSpeechText = message;
        m_speechReset = StartRoutine(yNaviSpeech(message));
    }

    public void NaviSpeechReset(float waitTime)
    {
        StopRoutine(m_speechReset);
        m_speechReset = null;
        if (!Entity.ActiveInHierarchy)
        {
            Work.homeData.NaviSpeechReset();
            return;
        }

        m_speechReset = StartRoutine(yNaviSpeechReset(waitTime));
    }

    public static void ClearCharaSerif() => Work.homeData.naviSpeechText = "";

    public void SetCharaSerif(string text)
    {
        if (chara.OrNull() is { } idol)
        {
            idol.LipSyncText(text);
            Work.homeData.naviSpeechText = text;
        }
    }

    private static IEnumerator yNaviSpeech(string message)
    {
        yield return WaitFor.Seconds(kSpeechRefreshSeconds);
        Work.homeData.naviSpeechText = "";
        Work.homeData.naviSpeechText = message;
    }

    private static IEnumerator yNaviSpeechReset(float waitTime)
    {
        string text = Work.homeData.naviSpeechText;
        Work.homeData.naviSpeechText = "";
        Work.homeData.naviSpeechText = text;
        yield return WaitFor.Seconds(waitTime);
        Work.homeData.NaviSpeechReset();
    }

    /// <summary>The change: waits until nobody watches for a stretch of frames, then changes and waits to be seen.</summary>
    private IEnumerator yWaitChangeCoordinateStart(int coordinateNo)
    {
        m_soundInstanceId = 0;
        VRActorController? tracker = chara.OrNull()?.Get<VRActorController>();
        if (tracker == null)
        {
            // Nobody can tell whether she is seen: she changes at once, and can be watched from now on.
            chara.OrNull()?.Entity.Add<VRActorController>();
        }
        else
        {
            while (m_isScenario)
            {
                yield return null;
            }

            yield return VRStudioWatch.yWhileSeen(tracker, () => chara, yReaction,
                UIVRChangeDress.kReactionWatched, UIVRChangeDress.kReactionStillWatched);
            yield return yReaction(UIVRChangeDress.kReactionLookedAway);
            PlayChangingSound();
            int frames = 0;
            while (frames <= UIVRChangeDress.kLookAwayFrames)
            {
                yield return WaitFor.EndOfFrame;
                if (++frames > UIVRChangeDress.kLookAwayFrames)
                {
                    break;
                }

                if (tracker.isVisible)
                {
                    frames = 0;
                    StopChangingSound();
                    yield return yReaction(UIVRChangeDress.kReactionPeeked);
                    yield return VRStudioWatch.yWhileSeen(tracker, () => chara, yReaction,
                        UIVRChangeDress.kReactionPeekedOn, null);
                    if (LoadScenario(UIVRChangeDress.kReactionType, UIVRChangeDress.kReactionLookedAwayAgain))
                    {
                        yield return yWaitScenario();
                        PlayChangingSound();
                    }
                }
            }
        }

        if (coordinateNo < 0)
        {
            SetRandomCoordinate();
        }
        else
        {
            SetCoordinateNo(coordinateNo);
        }

        yield return WaitFor.Seconds(1);
        StopChangingSound();
        Reset();
        yield return yReaction(UIVRChangeDress.kReactionDone);
        if (tracker != null)
        {
            yield return VRStudioWatch.yUntilSeen(tracker, yReaction);
        }

        m_changeRoutine = null;
        ShowCoordinateAnim();
    }

    /// <summary>Her reaction from the table, waited out; a reaction that the table lacks is passed over.</summary>
    private IEnumerator yReaction(int reactionId)
    {
        if (LoadScenario(UIVRChangeDress.kReactionType, reactionId))
        {
            yield return yWaitScenario();
        }
    }

    private IEnumerator yWaitScenario()
    {
        m_isScenario = true;
        while (m_isScenario)
        {
            yield return null;
        }
    }

    private void PlayChangingSound()
    {
        if (chara.OrNull() is { } idol)
        {
            m_soundInstanceId = SoundManager.Play3D(kSoundChanging, idol.Transform, -1);
        }
    }

    private void StopChangingSound()
    {
        if (m_soundInstanceId != 0)
        {
            SoundManager.Stop(m_soundInstanceId, -1);
            m_soundInstanceId = 0;
        }
    }

    /// <summary>
    /// She shows off her home outfit when that is the one she has put on; a deck outfit shows nothing, and the
    /// selection comes back with the next look at the menu.
    /// </summary>
    private void AnimeShow()
    {
        HideSelectionUI();
        if (currentCoordinateNo != 0)
        {
            return;
        }

        Coordinate? outfit = Work.dressingData.actorData.homeCoordinate;
        (int type, int id) = ShowReaction(outfit);
        if (!LoadScenario(type, id))
        {
            ShowSelectionUI();
        }

        m_isReaction = false;
    }
}
