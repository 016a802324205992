using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

/// <summary>
/// The tags that a talk runs, and what they leave for the talk player: the text so far, the speaker, the voices that
/// play. Any other tag is skipped, conditions too: every branch of an "if" is played.
/// </summary>
internal sealed class TalkTags(
    ScenarioControllerMini player, ScenarioStatus status, TalkCast cast, TalkModelTag model, TalkApproach approach)
{
    /// <summary>Seconds of a fade that gives no time.</summary>
    private const float kFadeSeconds = 1f;

    private const string kMouthBone =
        "bone/chr_Hips/chr_Spine/chr_Spine1/chr_Spine2/chr_Neck/adj_Head/chr_Head/chr_MouthPos1/chr_MouthPos0";

    /// <summary>These act on the interpreter, through their own classes.</summary>
    private static readonly HashSet<string> s_interpreterTags =
    [
        "label_ex", "p", "end", "jump", "return", "define", "flag", "flag_add", "scope_in", "scope_out", "func",
        "func_set", "wait_motion", "wait_voice", "emotion_point",
    ];

    /// <summary>These the player carries out itself.</summary>
    private static readonly Dictionary<string, Action<TalkTags, BaseScenarioComponent>> s_talkTags = new()
    {
        ["text"] = (tags, tag) => tags.ExcuteText(tag),
        ["wait"] = (tags, tag) => tags.ExcuteWait(tag),
        ["sound"] = (tags, tag) => tags.ExcuteSound(tag),
        ["camera"] = (tags, tag) => tags.ExcuteCamera(tag),
        ["model"] = (tags, tag) => tags.ExcuteModel(tag),
        ["button"] = (tags, tag) => tags.ExcuteButton(tag),
        ["timer"] = (tags, tag) => tags.ExcuteTimer(tag),
        ["approach"] = (tags, tag) => tags.ExcuteApproach(tag),
        ["home"] = (tags, tag) => tags.ExcuteHome(tag),
        ["save"] = (tags, _) => tags.ExcuteSave(),
        ["save_cancel"] = (tags, _) => tags.ExcuteSaveCancel(),
        ["fade"] = (tags, tag) => tags.ExcuteFade(tag),
    };

    private readonly List<string> m_sounds = [];
    private Tween? m_timer;

    /// <summary>Kept until a later block brings a text of its own.</summary>
    public string message { get; set; } = "";

    /// <summary>The idol who speaks: the main idol, until a camera tag looks at another.</summary>
    private BaseChara? m_talkOwner;

    /// <summary>At 0 or more, which a fade and the block after it have, a block without content waits too.</summary>
    private int m_keepContent;

    public BaseChara? talkOwner
    {
        get => m_talkOwner;
        set => m_talkOwner = value;
    }

    public int keepContent
    {
        get => m_keepContent;
        set => m_keepContent = value;
    }

    /// <summary>What the tags of the block that is playing have done.</summary>
    public TalkBlock block { get; private set; } = new();

    /// <summary>
    /// The runnable form of a stored tag, or null to skip it. An interpreter tag is made anew in its own class each
    /// time the script reaches it, so that nothing of one pass is left for the next.
    /// </summary>
    private BaseScenarioComponent? CreateComponent(BaseScenarioComponent src)
    {
        if (s_talkTags.ContainsKey(src.m_tagName))
        {
            src.SetStatus(status);
            return src;
        }

        if (!s_interpreterTags.Contains(src.m_tagName))
        {
            return null;
        }

        if (ScenarioParser.CreateComponent(src.m_tagName, out _) is not { } tag)
        {
            return null;
        }

        tag.SetBase(src, status, true);
        return tag;
    }

    /// <returns>Whether the tag counts as content of its block.</returns>
    private bool Excute(BaseScenarioComponent bc)
    {
        s_talkTags[bc.m_tagName](this, bc);
        return bc.m_tagName switch
        {
            "wait" => false,
            "model" => cast.GetActor(bc.GetText("chara")) != null,
            _ => true,
        };
    }

    /// <summary>Runs the tags of the next block, all in this frame.</summary>
    public void RunBlock(TalkSegments segments)
    {
        block = new TalkBlock();
        m_keepContent--;
        status.BeforePhase(true);
        if (status.IsEndPhase())
        {
            approach.SetApproachOut();
        }

        while (!status.IsEndPhase())
        {
            BaseScenarioComponent stored = segments[status.indexComponent];
            if (CreateComponent(stored) is { } tag && !tag.IsIgnore(status))
            {
                tag.UpdateStatus(status);
                block.hasContent |= !tag.IsSystem() && Excute(tag);
            }

            status.SetNextIndexComponent(stored.m_scopeName);
        }

        if (block.isMessage && !block.isLipSync)
        {
            m_talkOwner.OrNull()?.LipSyncText(message);
        }
    }

    public void StopTimer() => m_timer?.Kill();

    public void StopSounds()
    {
        m_sounds.ForEach(label => SoundManager.StopLabel(label, 0f));
        m_sounds.Clear();
    }

    private string GetConvertText(string? text) => status.ReplaceFlag(text?.Replace("@r", "\n"));

    private void ExcuteText(BaseScenarioComponent tag)
    {
        string before = block.isMessage ? message : "";
        message = before + GetConvertText(tag.GetText("val")) + (tag.GetParam("return") ? "\n" : "");
        block.isMessage = true;
    }

    private void ExcuteWait(BaseScenarioComponent tag) => block.wait = tag.GetFloat("time") ?? 0f;

    private void ExcuteSave() => player.RaiseSave();

    private void ExcuteSaveCancel() => player.RaiseSaveCancel();

    private void ExcuteSound(BaseScenarioComponent tag)
    {
        if (tag.GetText("label") is not { } label)
        {
            return;
        }

        bool isVoice = tag.GetText("type") == nameof(SoundComponent.PlayType.Voice);
        if (isVoice && m_talkOwner.OrNull() is { } speaker && Work.talkVr.isVR && Work.talkVr.is3dSound)
        {
            // In a headset a voice comes from the speaker's mouth.
            Transform mouth = speaker.Transform.Find(kMouthBone) ?? speaker.Transform;
            SoundManager.Play3D(label, mouth);
        }
        else
        {
            SoundManager.Play(label);
        }

        m_sounds.Add(label);
        if (isVoice && m_talkOwner != null)
        {
            block.isLipSync |= m_talkOwner.LipSyncVoice(label);
        }
    }

    private void ExcuteCamera(BaseScenarioComponent tag)
    {
        if (cast.GetActor(tag.GetText("look")) is { } speaker)
        {
            (speaker == player.outputActorMain ? player.outputFoucsMain : player.outputFoucsSide)?.Invoke();
            m_talkOwner = speaker;
        }
    }

    private void ExcuteModel(BaseScenarioComponent tag)
    {
        if (cast.GetActor(tag.GetText("chara")) is { } actor)
        {
            model.Excute(tag, actor);
        }
    }

    private void ExcuteApproach(BaseScenarioComponent tag)
    {
        if (cast.GetActor(tag.GetText("chara")) is { } actor and IApproachingChara)
        {
            approach.Excute(tag, actor);
        }
    }

    private void ExcuteButton(BaseScenarioComponent tag)
    {
        string? target = tag.GetParamSplit(tag.GetText("target"));
        string text = status.ReplaceFlag(tag.GetText("text")).Replace("@r", "\n");
        if (string.IsNullOrEmpty(target) || text == "")
        {
            return;
        }

        text = tag.GetText("color") is { } color ? $"<color={color}>{text}</color>" : text;
        block.isButtonPhase = true;
        if (!Work.talkVr.isVR)
        {
            player.outputSetButton?.Invoke(text, () => Choose(target));
            return;
        }

        player.outputSetButtonVr?.Invoke(text, () =>
        {
            player.isApproachLock = false;
            Choose(target);
        });
    }

    private void ExcuteTimer(BaseScenarioComponent tag)
    {
        if (tag.GetInt("time") is int seconds and >= 1)
        {
            string? target = tag.GetParamSplit(tag.GetText("target"));
            m_timer?.Kill();
            m_timer = Tweens.Delay(seconds, () => Choose(target));
        }
    }

    private void Choose(string? target) => player.ReadyScenario(player.ChangeNextLabel(target, null));

    private void ExcuteHome(BaseScenarioComponent tag)
    {
        if (tag.GetText("trigger") is { } trigger)
        {
            player.outputSendTrigger?.Invoke(trigger);
        }
    }

    private void ExcuteFade(BaseScenarioComponent tag)
    {
        float seconds = tag.GetFloat("time") ?? kFadeSeconds;
        (tag.GetParam("out") ? player.outputFadeOut : player.outputFadeIn)?.Invoke(seconds);
        if (tag.GetBool("wait") ?? true)
        {
            block.waitDelay = MathF.Max(block.waitDelay, seconds);
        }

        m_keepContent = 1;
    }
}
