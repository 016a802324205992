/*
 * Carries out the tags of a talk, block by block. CreateComponent turns a stored tag into a
 * runnable one or drops it, and Excute dispatches the player's own tags through a table of
 * handlers. The handlers leave their results in shared state, such as the block's flags and waits,
 * the message and the current speaker, from which the step then decides between text and choices
 * and how long to wait. Buttons and timers lead back into the talk through Choose.
 */
using Solvaren.Engine.Tweening;
using Solvaren.Game.Idol;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Scenario;

// The tags that a talk runs. Any other is skipped, conditions too: every branch of an "if" is played.
public sealed partial class ScenarioControllerMini
{
    /// <summary>
    /// Path from the speaker's own transform; ExcuteSound falls back to that transform when the
    /// model has no such bone.
    /// </summary>
    private const string kMouthBone =
        "bone/chr_Hips/chr_Spine/chr_Spine1/chr_Spine2/chr_Neck/adj_Head/chr_Head/chr_MouthPos1/chr_MouthPos0";

    /// <summary>These act on the interpreter, through their own classes.</summary>
    private static readonly HashSet<string> s_interpreterTags =
    [
        "label_ex", "p", "end", "jump", "return", "define", "flag", "flag_add", "scope_in", "scope_out", "func",
        "func_set", "wait_motion", "wait_voice", "emotion_point",
    ];

    /// <summary>These the player carries out itself.</summary>
    private static readonly Dictionary<string, Action<ScenarioControllerMini, BaseScenarioComponent>> s_talkTags = new()
    {
        ["text"] = (player, tag) => player.ExcuteText(tag),
        ["wait"] = (player, tag) => player.ExcuteWait(tag),
        ["sound"] = (player, tag) => player.ExcuteSound(tag),
        ["camera"] = (player, tag) => player.ExcuteCamera(tag),
        ["model"] = (player, tag) => player.ExcuteModel(tag),
        ["button"] = (player, tag) => player.ExcuteButton(tag),
        ["timer"] = (player, tag) => player.ExcuteTimer(tag),
        ["approach"] = (player, tag) => player.ExcuteApproach(tag),
        ["home"] = (player, tag) => player.ExcuteHome(tag),
        ["save"] = (player, _) => player.ExcuteSave(),
        ["save_cancel"] = (player, _) => player.ExcuteSaveCancel(),
        ["fade"] = (player, tag) => player.ExcuteFade(tag),
    };

    /// <summary>
    /// The runnable form of a stored tag, or null to skip it. An interpreter tag is made anew in its own class each
    /// time the script reaches it, so that nothing of one pass is left for the next.
    /// </summary>
    private BaseScenarioComponent? CreateComponent(BaseScenarioComponent src)
    {
        if (s_talkTags.ContainsKey(src.m_tagName))
        {
            // Unlike interpreter tags, the stored object itself is run on every pass, so a handler
            // must not leave state in it.
            src.SetStatus(m_status);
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

        tag.SetBase(src, m_status, true);
        return tag;
    }

    /// <returns>Whether the tag counts as content of its block.</returns>
    private bool Excute(BaseScenarioComponent bc)
    {
        // The lookup throws for a name outside the table, so the interpreter tags that
        // CreateComponent also returns must not be passed here.
        s_talkTags[bc.m_tagName](this, bc);
        // A block holding only waits, or model tags for idols who are not present, has no content
        // of its own.
        return bc.m_tagName switch
        {
            "wait" => false,
            "model" => GetActor(bc.GetText("chara")) != null,
            _ => true,
        };
    }

    /// <summary>The main idol, else the side idol, when the key names her by her id or her script name.</summary>
    private BaseChara? GetActor(string? chara) =>
        IsTargetMain(chara, -1) ? outputActorMain : IsTargetSide(chara, -1) ? outputActorSide : null;

    private bool IsTargetMain(string? chara, int actorId) => IsTargetChara(true, chara, actorId);

    private bool IsTargetSide(string? chara, int actorId) => IsTargetChara(false, chara, actorId);

    private bool IsTargetChara(bool isMain, string? chara, int actorId)
    {
        BaseChara? actor = isMain ? outputActorMain : outputActorSide;
        if (actor.OrNull() == null)
        {
            return false;
        }

        int id = GetActorId(actor);
        // GetActor passes -1 as the id, so there the key alone decides: "12" matches the idol with
        // id 12, and a name matches the one bound to that role in the script. If both idols match,
        // the main one wins.
        return actorId == id || ScenarioStatus.ParseOrZero(chara) == id
            || (chara != null && chara == (isMain ? m_charaMain : m_charaSide));
    }

    private string GetConvertText(string? text) => m_status.ReplaceFlag(text?.Replace("@r", "\n"));

    private void ExcuteText(BaseScenarioComponent tag)
    {
        // The first text of a block starts the message afresh and later ones append: "Hi" with
        // return, then "there", gives two lines.
        string before = m_block.isMessage ? m_message : "";
        m_message = before + GetConvertText(tag.GetText("val")) + (tag.GetParam("return") ? "\n" : "");
        m_block.isMessage = true;
    }

    /// <summary>
    /// A later wait in the same block replaces an earlier one instead of adding to it.
    /// </summary>
    private void ExcuteWait(BaseScenarioComponent tag) => m_block.wait = tag.GetFloat("time") ?? 0f;

    private void ExcuteSave() => outputSaveHandler?.Invoke();

    private void ExcuteSaveCancel() => outputSaveCancelHandler?.Invoke();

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

        m_listSound.Add(label);
        if (isVoice && m_talkOwner != null)
        {
            // Once one voice of the block has started lip sync, a later one that fails to does not
            // clear the flag.
            m_block.isLipSync |= m_talkOwner.LipSyncVoice(label);
        }
    }

    private void ExcuteCamera(BaseScenarioComponent tag)
    {
        if (GetActor(tag.GetText("look")) is { } speaker)
        {
            (speaker == outputActorMain ? outputFoucsMain : outputFoucsSide)?.Invoke();
            // Later voices in the talk use this speaker for their position and lip sync, so the
            // camera tag has to precede them. A key that matches no idol leaves the speaker
            // unchanged.
            m_talkOwner = speaker;
        }
    }

    private void ExcuteButton(BaseScenarioComponent tag)
    {
        string? target = tag.GetParamSplit(tag.GetText("target"));
        string text = m_status.ReplaceFlag(tag.GetText("text")).Replace("@r", "\n");
        if (string.IsNullOrEmpty(target) || text == "")
        {
            return;
        }

        text = tag.GetText("color") is { } color ? $"<color={color}>{text}</color>" : text;
        // Makes the step end in OfferChoices instead of ShowText, so no wait is started and the
        // talk rests until a choice or a timer moves it on.
        m_block.isButtonPhase = true;
        if (!Work.talkVr.isVR)
        {
            outputSetButton?.Invoke(text, () => Choose(target));
            return;
        }

        outputSetButtonVr?.Invoke(text, () =>
        {
            // OfferChoices takes this lock in VR, so the choice releases it before the next label
            // is loaded.
            isApproachLock = false;
            Choose(target);
        });
    }

    private void ExcuteTimer(BaseScenarioComponent tag)
    {
        // A missing, zero or negative time starts no timer and leaves a running one alone.
        if (tag.GetInt("time") is int seconds and >= 1)
        {
            string? target = tag.GetParamSplit(tag.GetText("target"));
            // Only one timer runs at a time, the latest replacing the one before. On expiry it
            // acts like a tapped choice.
            m_tweenTimer?.Kill();
            m_tweenTimer = Tweens.Delay(seconds, () => Choose(target));
        }
    }

    /// <summary>
    /// Goes straight to a weighted label of the target's name and loads its motions before its
    /// first block runs.
    /// </summary>
    private void Choose(string? target) => ReadyScenario(ChangeNextLabel(target, null));

    private void ExcuteHome(BaseScenarioComponent tag)
    {
        if (tag.GetText("trigger") is { } trigger)
        {
            outputSendTrigger?.Invoke(trigger);
        }
    }

    private void ExcuteFade(BaseScenarioComponent tag)
    {
        float seconds = tag.GetFloat("time") ?? 1f;
        (tag.GetParam("out") ? outputFadeOut : outputFadeIn)?.Invoke(seconds);
        if (tag.GetBool("wait") ?? true)
        {
            // Fades in one block overlap, so the longest counts: 1 and 2.5 seconds hold the block
            // for 2.5, not 3.5.
            m_block.waitDelay = MathF.Max(m_block.waitDelay, seconds);
        }

        // ShowText honours the block's wait when this is zero or more, even if the block has no
        // content.
        m_keepContent = 1;
    }
}
