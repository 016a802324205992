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
        int shown = 0;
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
                    m_fontSpeed = step.dat;
                    break;
                case DrawType.Wait:
                    yield return new SkippableWaitForSeconds(step.dat, IsSkip);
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
                    yield return null;
                    controller.UpdateScenarioTrigger();
                    break;
                case DrawType.Trigger:
                    controller.UpdateScenarioTrigger();
                    break;
                case DrawType.Normal:
                    string words = step.msg;
                    if (isLineStart && isCenter && GetCentring(words) is var spaces and >= 1)
                    {
                        message.Append(new string('\u3000', spaces));
                    }

                    isLineStart = false;
                    hasTags |= words.Contains('<');
                    if (m_fontSpeed <= 0f || IsSkip())
                    {
                        message.Append(words);
                        log.Append(words);
                        text.Text = message.ToString();
                        shown += words.Length;
                        break;
                    }

                    int depth = 0;
                    bool isInTag = false;
                    for (int index = 0; index < words.Length; index++)
                    {
                        char letter = words[index];
                        if (letter == '<' && index < words.Length - 1)
                        {
                            depth += words[index + 1] == '/' ? -1 : 1;
                            isInTag = true;
                        }
                        else if (letter == '>' && depth < 1)
                        {
                            isInTag = false;
                        }

                        message.Append(letter);
                        log.Append(letter);
                        text.Text = message.ToString();

                        // Inside a tag, or a coloured span, the letters come at once.
                        if (isInTag || depth > 0 || letter == '>' || IsSkip())
                        {
                            continue;
                        }

                        shown++;
                        yield return new SkippableWaitForSeconds(m_fontSpeed, IsSkip);
                    }

                    break;
            }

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
            float perLetter = m_fontSpeed <= 0f ? kDefaultSpeed : m_fontSpeed;
            float pause = kAutoPause + perLetter * shown + (hasTags ? kAutoPause : 0f);
            yield return new SkippableWaitForSeconds(pause, IsSkip);
        }

        if (isWordLipSync && !IsSkip())
        {
            for (int frame = 0; frame < kMaxLipSyncFrames && speaker.OrNull()?.actorLipSync is
            { isRunningLipSync: true }; frame++)
            {
                yield return null;
            }

            FinishLipSyncWord(speaker);
        }

        SetLog(log.ToString());
        OnFinish();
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

        m_indexLipSync++;
    }
}
