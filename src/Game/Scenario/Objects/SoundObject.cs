/*
 * Plays and stops the sounds that a page's tags name, and decides when that page may end. Execute
 * passes the tags to Handle, which notes a started label as music, page sound or kept sound; an
 * idol who speaks goes in a matching list, so that her mouth stops together with those sounds. In
 * auto mode the first voice that moves a mouth is held in m_finishLipSync, and its onFinish leads
 * through OnFinishLipSync to a delayed OnFinish. With nothing held, Execute finishes at once.
 * ExcuteEnd stops the page's sounds and leaves music and kept ones playing.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

/// <summary>
/// Music, effects and voices. Music plays until it is stopped; effects and voices stop with their page unless kept.
/// In auto mode a voice holds the page until a second after it ends.
/// </summary>
public sealed class SoundObject : BaseScenarioObject
{
    private const float kVoiceEndBlank = ScenarioController.kWaitVoiceEndBlank;

    private readonly List<string> m_listBgm = [];
    private readonly List<string> m_listSe = [];
    private readonly List<string> m_listSeKeep = [];
    private readonly List<BaseChara> m_listVoiceModel = [];
    private readonly List<BaseChara> m_listVoiceModelKeep = [];
    private ActorLipSync? m_finishLipSync;
    /// <summary>
    /// The pending finish after a voice has ended; a new run kills it, or it would end the new page
    /// too early.
    /// </summary>
    private Tween? m_tween;

    public override void Execute()
    {
        m_tween?.Kill();
        m_listVoiceModel.Clear();
        while (PopComponent() is SoundComponent tag)
        {
            Handle(tag);
        }

        if (m_finishLipSync != null)
        {
            m_finishLipSync.onFinish += OnFinishLipSync;
        }
        else
        {
            OnFinish();
        }
    }

    public override void OnTouch()
    {
        ForgetLipSync();
        OnFinish();
    }

    public override void ExcuteEnd()
    {
        ForgetLipSync();
        StopSe(-1f);
    }

    protected override void OnDestroy()
    {
        m_tween?.Kill();
        ForgetLipSync();
        base.OnDestroy();
    }

    private void Handle(SoundComponent tag)
    {
        string? label = tag.GetText("label");
        string? type = tag.GetText("type");
        if (label == null || type == null)
        {
            return;
        }

        bool isStop = tag.GetParam("stop");
        float time = tag.GetFloat("time") ?? -1f;
        bool isKeep = tag.GetParam("keep");
        if (label == SoundComponent.LABEL_NAME_ALL)
        {
            // With "keep" only the kept sounds stop; without it the page's own, the kept ones and
            // the music stop together. "all" without "stop" does nothing.
            if (isStop && isKeep)
            {
                StopSeKeep(time);
            }
            else if (isStop)
            {
                StopSe(time);
                StopSeKeep(time);
                StopBgm(time);
            }

            return;
        }

        bool isVoice = tag.GetPlayType() == SoundComponent.PlayType.Voice;
        if (isStop)
        {
            SoundManager.StopLabel(label, time);
            // The label may have been started as music, for the page or as kept, so it is taken
            // from all three lists; removing one that is absent does nothing.
            m_listBgm.Remove(label);
            m_listSe.Remove(label);
            m_listSeKeep.Remove(label);

            // A stopped voice leaves the mouth alone: only a voice that starts moves it.
            return;
        }

        // A label is listed once, however often it is started: one stop by its name takes it off.
        List<string> started =
            tag.GetPlayType() == SoundComponent.PlayType.Bgm ? m_listBgm : isKeep ? m_listSeKeep : m_listSe;
        if (!started.Contains(label))
        {
            started.Add(label);
        }

        // While the page is skipped a voice neither plays nor moves a mouth, so nothing is held
        // for it to wait on; music and effects still start.
        if (isVoice && IsSkip())
        {
            return;
        }

        SoundManager.Play(label);
        if (isVoice)
        {
            StartLipSync(label, tag.GetInt("lip") ?? 0, tag.GetFloat("lipDelay") ?? 0f, isKeep);
        }
    }

    private void StartLipSync(string label, int lip, float delay, bool isKeep)
    {
        string? chara = Work.playScenario.GetVoiceChara(label);
        // Without an idol on stage for this label the voice still plays, but the page does not
        // wait for it.
        if (Controller!.GetCharaObject(chara).OrNull()?.charaCtrl.OrNull() is not { } idol)
        {
            return;
        }

        // She is stopped with the voice's page, or with "all", whether or not her mouth could follow it.
        if (idol.LipSyncVoice(label, lip, delay) && m_finishLipSync == null && Controller.isAuto)
        {
            m_finishLipSync = idol.actorLipSync;
        }

        (isKeep ? m_listVoiceModelKeep : m_listVoiceModel).Add(idol);
    }

    private void OnFinishLipSync(int actorId)
    {
        m_tween?.Kill();
        ForgetLipSync();
        if (IsSkip())
        {
            OnFinish();
        }
        else
        {
            m_tween = Tweens.Delay(kVoiceEndBlank, OnFinish);
        }
    }

    private void ForgetLipSync()
    {
        // The handler has to come off before the reference is dropped, or a mouth that ends later
        // would finish a page that has moved on.
        if (m_finishLipSync.OrNull() is { } lipSync)
        {
            lipSync.onFinish -= OnFinishLipSync;
        }

        m_finishLipSync = null;
    }

    private void StopSe(float time) => Stop(m_listSe, m_listVoiceModel, time);

    private void StopSeKeep(float time) => Stop(m_listSeKeep, m_listVoiceModelKeep, time);

    private void StopBgm(float time)
    {
        m_listBgm.ForEach(label => SoundManager.StopLabel(label, time));
        m_listBgm.Clear();
    }

    private static void Stop(List<string> labels, List<BaseChara> idols, float time)
    {
        labels.ForEach(label => SoundManager.StopLabel(label, time));
        labels.Clear();
        // A kept idol can outlast several pages, so she may be gone from the stage by the time her
        // voice is stopped.
        idols.ForEach(idol => idol.OrNull()?.StopLipSync());
        idols.Clear();
    }
}
