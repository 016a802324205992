/*
 * Writes the queued steps of a message into the window as a coroutine, letter by letter or at
 * once, and finishes the page at the end. Two texts grow side by side: the one on screen, which
 * keeps the centring spaces, and the log, which goes without them and is handed over in pieces at
 * each stop for input. When the speaker has no active voice, her mouth follows the words instead,
 * one entry of m_listLipSync for each piece. IsSkip is asked again at each wait, so a page hurried
 * midway rushes through the rest.
 */
using System.Text;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;

namespace Solvaren.Game.Scenario;

// The routine that writes the queue out.
public sealed partial class TextObject
{
    private const float kAutoPause = 1f;

    private IEnumerator yShowMessage(bool isCenter)
    {
        var controller = Controller!;
        var story = Work.playScenario;
        ScenarioChara? speaker = controller.GetCharaObject(story.voiceCharaId).OrNull()?.charaCtrl;
        bool isWordLipSync = speaker != null && !story.IsActiveVoiceChara();
        TextLabel text = controller.myWindowMain.GetWindowText();
        var message = new StringBuilder();
        var log = new StringBuilder();
        bool isLineStart = true;
        bool hasTags = false;
        // Counts only the letters that were waited for, since the pause of auto mode grows with
        // them; text written at once adds nothing.
        int shown = 0;
        Func<bool> isSkip = IsSkip;
        SkippableWaitForSeconds letter = new(0f, isSkip);
        text.Text = "";
        m_prevModel = isWordLipSync ? speaker : null;
        if (isWordLipSync)
        {
            PlayLipSyncWord(speaker);
        }

        foreach (DrawInfo step in m_listMsg)
        {
            switch (step.type)
            {
                case DrawType.Speed:
                    // The speed stays in the field for the steps that follow, and the last one set
                    // also decides the length of the auto pause.
                    m_fontSpeed = step.dat;
                    break;
                case DrawType.Wait:
                    yield return new SkippableWaitForSeconds(step.dat, isSkip);
                    break;
                case DrawType.Size:
                    text.FontSize = (int)step.dat;
                    break;
                case DrawType.Color:
                    text.Color = GetColor(step.msg);
                    break;
                case DrawType.Return:
                    message.Append('\n');
                    log.Append('\n');
                    isLineStart = true;
                    break;
                case DrawType.Line:
                    controller.SetInputLineOn();
                    break;
                case DrawType.Trigger when IsSkip():
                    // A hurried page reaches its triggers with hardly any waits between them, so
                    // each is given a frame of its own here.
                    yield return null;
                    controller.UpdateScenarioTrigger();
                    break;
                case DrawType.Trigger:
                    controller.UpdateScenarioTrigger();
                    break;
                case DrawType.Normal:
                    string words = step.msg;
                    // Only the first words of a line are centred: a second run on the same line,
                    // say after a change of colour, must not push in spaces of its own.
                    if (isLineStart && isCenter && GetCentring(words) is var spaces and >= 1)
                    {
                        message.Append(new string('\u3000', spaces));
                    }

                    isLineStart = false;
                    if (m_fontSpeed <= 0f || IsSkip())
                    {
                        // Written at once: nothing is counted, and no tag is seen being written.
                        message.Append(words);
                        log.Append(words);
                        text.Text = message.ToString();
                        break;
                    }

                    var typewriter = new Typewriter();
                    for (int index = 0; index < words.Length; index++)
                    {
                        // Write returns false for a character that is not typed as a letter, such
                        // as part of a tag; it is added without a wait, so that half a tag does
                        // not linger on screen.
                        bool isTyped = typewriter.Write(words, index);
                        message.Append(words[index]);
                        log.Append(words[index]);
                        text.Text = message.ToString();
                        hasTags |= !isTyped;
                        // Once the page is hurried the loop keeps appending without yielding, so
                        // the remaining words appear within the same frame.
                        if (!isTyped || IsSkip())
                        {
                            continue;
                        }

                        yield return letter.Again(m_fontSpeed);
                        shown++;
                    }

                    break;
            }

            // The log gets what was written up to the stop and starts afresh, while the message on
            // screen keeps growing. After the input, or a skip, the mouth takes the next entry.
            if (controller.IsInputLine())
            {
                SetLog(log.ToString());
                log.Clear();
                yield return WaitFor.While(() => controller.IsInputLine() && !IsSkip());
                if (isWordLipSync)
                {
                    PlayLipSyncWord(speaker);
                }
            }
        }

        if (controller.isAuto)
        {
            yield return new SkippableWaitForSeconds(GetAutoPause(m_fontSpeed, shown, hasTags), isSkip);
        }

        if (isWordLipSync && !IsSkip())
        {
            // The frame limit keeps a mouth that never reports its end from holding the page for
            // good; a skip also ends the loop, as IsLipSyncWord is then false.
            for (int frame = 0; frame < kMaxLipSyncFrames && IsLipSyncWord(speaker); frame++)
            {
                yield return null;
            }

            FinishLipSyncWord(speaker);
        }

        SetLog(log.ToString());
        OnFinish();
    }

    /// <summary>The reading pause of auto mode, in seconds, after so many typed characters.</summary>
    public static float GetAutoPause(float fontSpeed, int shown, bool hasTags)
    {
        // The final speed is applied to all counted letters, and a speed of zero or less falls
        // back to the default. At 0.1 seconds a letter, 30 letters with tags give 1 + 3 + 1 = 5
        // seconds.
        float perLetter = fontSpeed <= 0f ? kDefaultSpeed : fontSpeed;
        return kAutoPause + perLetter * shown + (hasTags ? kAutoPause : 0f);
    }

    /// <summary>Whether the speaker's mouth still moves to the words; never while the page is hurried.</summary>
    private bool IsLipSyncWord(ScenarioChara? chara) =>
        !IsSkip() && chara.OrNull()?.actorLipSync is { isRunningLipSync: true };

    /// <summary>Stops the speaker's mouth, running or not, unless the page is hurried.</summary>
    public void ClearLipSyncWord(ScenarioChara? chara)
    {
        if (!IsSkip() && chara.OrNull()?.actorLipSync != null)
        {
            chara!.StopLipSync();
        }
    }

    private void PlayLipSyncWord(ScenarioChara? chara)
    {
        if (IsSkip() || chara == null)
        {
            return;
        }

        if (m_indexLipSync < m_listLipSync.Count && chara.actorLipSync != null)
        {
            chara.LipSyncText(m_listLipSync[m_indexLipSync].ToString());
        }

        // The index moves on even when no mouth could be played, which keeps the entries in step
        // with the pieces of text; the early return above leaves it where it was.
        m_indexLipSync++;
    }
}
