using Solvaren.Engine.Tweening;
using Solvaren.Game.Core;
using Solvaren.Game.Idol;
using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Vr;

// The change itself: she waits until the viewer looks away, protests at a peek, and nags once she is done.
public sealed partial class UIVRChangeDress
{
    /// <summary>The reactions of the dress change in the idols' reaction table, and those of showing a dress off.</summary>
    public const int kReactionType = 12;
    public const int kReactionTypeShow = 13;

    /// <summary>Frame ends in a row that the viewer must look away for before she changes.</summary>
    public const int kLookAwayFrames = 300;

    public const string kSoundDressChange = "SE_SYS_DRESS_CHANGE";
    public const int kActionAcknowledge = 1012;
    public const int kActionGesture = 1006;
    public const int kActionStartled = 1019;
    public const int kFaceNormal = 1;
    public const int kFaceTroubled = 3;
    public const int kFaceStartled = 12;
    public const int kManpSurprise = 900;

    public const int kReactionChosen = 0;
    public const int kReactionWatched = 100;
    public const int kReactionStillWatched = 110;
    public const int kReactionLookedAway = 200;
    public const int kReactionPeeked = 300;
    public const int kReactionPeekedOn = 400;
    public const int kReactionLookedAwayAgain = 500;
    public const int kReactionDone = 600;

    private const float kSerifSeconds = 3;

    /// <summary>Her own line for a reaction that the table lacks.</summary>
    private static string FallbackLine(int reactionId) => reactionId switch
    {
        kReactionWatched => Lang.Fixed("あのー･･･ あっちを向いててくれませんか･･･？"),
        kReactionStillWatched => Lang.Fixed("待っていらしても着替えたりしませんよ･･･？"),
        kReactionLookedAway => Lang.Fixed("そうです、そのままちょっと待っててください"),
        kReactionPeeked => Lang.Fixed("わああ、まだ着替え終わってませんよ！"),
        kReactionPeekedOn => Lang.Fixed("あのー･･･ 見られてると着替えられないんですけど･･･"),
        kReactionLookedAwayAgain => Lang.Fixed("そうです、終わるまでこっちを見ないでくださいね"),
        kReactionDone => Lang.Fixed("もういいですよー"),
        700 => Lang.Fixed("あのー･･･、もう着替え終わりましたよー･･･"),
        800 => Lang.Fixed("着替え終わりましたー"),
        900 => Lang.Fixed("もうこっち向いても大丈夫ですー"),
        1000 => Lang.Fixed("おーい･･･"),
        _ => Lang.Fixed("･･･"),
    };

    private bool m_isScenario;
    private bool m_isReaction;
    private Tween? m_tapWait;
    private Tween? m_speechReset;
    private Tween? m_serifClear;

    /// <summary>A reaction scenario is playing.</summary>
    public bool isScenario => m_isScenario;

    public void ShowDressAnim()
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
        if (ActorActionNormalMaster.instance.OrNull()?.GetFromActionId(reactionType, reactionId) is not [var row, ..]
            || chara.OrNull() is not { } idol)
        {
            return false;
        }

        idol.scenarioCtrl.outputText = text => Work.homeData.naviSpeechText = text;
        idol.LoadStartScenario(row.miniScenarioId, row.labelMain, () => m_isScenario = true, () =>
        {
            if (!m_isReaction)
            {
                ShowSelectionUI();
            }

            m_isScenario = false;
            m_speechReset?.Kill();
            m_speechReset = Tweens.Delay(kSerifSeconds, NaviSpeechReset);
        });
        return true;
    }

    /// <summary>Her own line, lip-synced and shown, which clears itself after a while unless another replaced it.</summary>
    public void SetCharaSerif(string text, float waitSecond)
    {
        if (chara.OrNull() is not { } idol)
        {
            return;
        }

        idol.LipSyncText(text);
        Work.homeData.naviSpeechText = text;
        m_serifClear?.Kill();
        m_serifClear = Tweens.Delay(waitSecond, () =>
        {
            if (Work.homeData.naviSpeechText == text)
            {
                ClearCharaSerif();
            }
        });
    }

    public static void NaviSpeechReset() => Work.homeData.NaviSpeechReset();

    public static void ClearCharaSerif() => Work.homeData.naviSpeechText = "";

    /// <summary>A dress tapped: she takes it, looks at the viewer, and the change begins.</summary>
    private void OnTapDress(DressIcon icon, int dressId)
    {
        StopAllRoutines();
        m_changeRoutine = null;
        if (chara == null)
        {
            SetCharacter();
        }

        icon.SetSelectedVisible(true);
        HideSelectionUI();
        bool loaded = LoadScenario(kReactionType, kReactionChosen);
        SetCharaSerif(Lang.Fixed("これに着替えればいいんですね！ わかりました！"), kSerifSeconds);
        // The studio holds her look on the viewer; she lets go of it to glance at the dress chosen.
        chara.OrNull()?.ClearLook();
        chara.OrNull()?.SetLookObject(icon.Transform, isUpdate: true);
        m_tapWait?.Kill();
        m_tapWait = Tweens.Delay(2, () =>
        {
            if (chara.OrNull() is not { } idol)
            {
                return;
            }

            idol.SetLookObject(loaded ? Work.homeData.cameraTrans : VRHomeMain.GetInstance()?.rightCamera);
            idol.Action(kActionAcknowledge, () =>
            {
                idol.SetIdle();
                StopRoutine(m_changeRoutine);
                m_changeRoutine = Entity.ActiveInHierarchy && Enabled ? StartRoutine(yWaitChangeDressStart(dressId)) : null;
            });
        });
    }

    /// <summary>The change: waits until nobody watches for a stretch of frames, then changes and waits to be seen.</summary>
    private IEnumerator yWaitChangeDressStart(int dressId)
    {
        VRActorController? tracker = chara.OrNull()?.Get<VRActorController>();
        if (tracker == null)
        {
            SetCurrentDressId(dressId);
        }
        else
        {
            yield return VRStudioWatch.yWhileSeen(tracker, () => chara, yReaction, kReactionWatched, kReactionStillWatched);
            yield return yReaction(kReactionLookedAway);
            int frames = 0;
            while (frames <= kLookAwayFrames)
            {
                yield return WaitFor.EndOfFrame;
                if (++frames > kLookAwayFrames)
                {
                    break;
                }

                if (tracker.isVisible)
                {
                    frames = 0;
                    yield return yReaction(kReactionPeeked);
                    yield return VRStudioWatch.yWhileSeen(tracker, () => chara, yReaction, kReactionPeekedOn, null);
                    yield return yReaction(kReactionLookedAwayAgain);
                }
            }

            SetCurrentDressId(dressId);
        }

        yield return WaitFor.Seconds(1);
        if (chara.OrNull() is { } changed)
        {
            SoundManager.Play3D(kSoundDressChange, changed.Transform, -1);
        }

        yield return WaitFor.Seconds(1);
        if (chara.OrNull() is not { } dressed)
        {
            yield break;
        }

        dressed.SetFace(kFaceNormal);
        dressed.Action(ActorMotionController.StandardMotion.Idle, isImmediate: true);
        Reset();
        yield return yReaction(kReactionDone);
        // Without a tracker nobody can tell whether she is seen: she shows the dress off at once.
        if (tracker != null)
        {
            yield return VRStudioWatch.yUntilSeen(tracker, yReaction);
        }

        m_changeRoutine = null;
        ShowDressAnim();
    }

    /// <summary>Her reaction from the table, waited out; or her own line when the table lacks it.</summary>
    private IEnumerator yReaction(int reactionId)
    {
        if (LoadScenario(kReactionType, reactionId))
        {
            m_isScenario = true;
            while (m_isScenario)
            {
                yield return null;
            }

            yield break;
        }

        SetCharaSerif(FallbackLine(reactionId), kSerifSeconds);
        if (chara.OrNull() is not { } idol)
        {
            yield break;
        }

        Transform? eye = VRHomeMain.GetInstance()?.rightCamera;
        switch (reactionId)
        {
            case kReactionWatched or kReactionStillWatched or kReactionPeekedOn:
                idol.SetLookObject(eye, isUpdate: true);
                idol.SetFace(kFaceTroubled);
                idol.Action(kActionGesture);
                break;
            case kReactionPeeked:
                idol.CreateManp(kManpSurprise, isFlash: true);
                idol.SetLookObject(eye, isUpdate: true);
                idol.SetFace(kFaceStartled);
                idol.Action(kActionStartled, isImmediate: true);
                break;
        }
    }

    /// <summary>
    /// The reaction with which she shows a dress off: that of the dress of the saved outfit the number stands for,
    /// not the dress just put on. None for dress 0; type 0 and id 0 for a dress the master lacks.
    /// </summary>
    public static (int Type, int Id)? ShowOffReaction(int actorId, int coordinateNo)
    {
        int dressId = GetCurrentCoordinate(actorId, coordinateNo)?.costumeId ?? 0;
        if (dressId == 0)
        {
            return null;
        }

        return DressMaster.Get(dressId) is { } dress ? (kReactionTypeShow, dress.wearActionId) : (0, 0);
    }

    /// <summary>
    /// She shows off the dress of the saved outfit by its wear reaction. The selection comes back when that ends, or
    /// at once when there is no such reaction; for dress 0 it stays hidden until the menu is shown again.
    /// </summary>
    private void AnimeShow()
    {
        HideSelectionUI();
        if (ShowOffReaction(actorId, m_coordinateNo) is not var (type, id))
        {
            return;
        }

        if (!LoadScenario(type, id))
        {
            ShowSelectionUI();
        }

        m_isReaction = false;
    }

    private void StopReactions()
    {
        m_tapWait?.Kill();
        m_speechReset?.Kill();
        m_serifClear?.Kill();
        (m_tapWait, m_speechReset, m_serifClear) = (null, null, null);
    }
}
