using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The five performers' lines in the fever's build-up. It is silent when the player's option says so.
/// </summary>
public sealed class RhythmInFeverVoice : IFeverCallVoice
{
    // How long a call is taken to last, in seconds, while voices are off and while their volume is 0.
    private const float kCallWhenOff = 1f;
    private const float kCallWhenMuted = 0.8f;

    private readonly Dictionary<int, CharacterVoice> m_characterVoices = [];
    private readonly List<string> m_labels = [];

    private bool? m_isActive;

    /// <summary>Settled by the option at its first use: voices off load and play nothing.</summary>
    private bool isActive => m_isActive ??= Work.option.rhythmFeverEffect.PlaysVoices();

    public void LoadResource(RhythmFeverVoiceDefine define, int[] actorIds)
    {
        if (!isActive || actorIds.Length != RhythmGameSetting.kLaneCount)
        {
            return;
        }

        int[] voiced = [.. actorIds.Distinct().Where(id => id >= 1 && id <= define.character.Length)];
        foreach (int id in voiced)
        {
            RhythmFeverVoiceDefine.Character lines = define.character[id - 1];
            string Load(int number)
            {
                string label = RhythmAudioManager.LoadVoice(id, number);
                m_labels.Add(label);
                return label;
            }

            m_characterVoices[id] = new CharacterVoice(
                Load(lines.start),
                voiced.Where(other => other != id && other <= lines.seme.Length)
                    .ToDictionary(other => other, other => Load(lines.seme[other - 1])),
                Array.ConvertAll(lines.uke, Load),
                Load(lines.maefuri),
                Load(lines.fever));
        }
    }

    public void ReleaseResource()
    {
        m_labels.ForEach(RhythmAudioManager.Release);
        m_labels.Clear();
    }

    public void PlayStartVoice(int id) => play(m_characterVoices.GetValueOrDefault(id)?.startVoice);

    /// <returns>How long the call lasts.</returns>
    /// <returns>
    /// The seconds until the answer may come: the call's length; none for a call that the caller does not have.
    /// </returns>
    public float PlaySemeVoice(int semeId, int ukeId) =>
        !isActive ? kCallWhenOff
        : m_characterVoices.GetValueOrDefault(semeId)?.callVoices.GetValueOrDefault(ukeId) is not { } call ? 0f
        : RhythmAudioManager.Play(call) == -1 ? kCallWhenMuted
        : AudioManager.GetLabelLength(call);

    public string GetUkeVoiceName(int ukeId) =>
        m_characterVoices.GetValueOrDefault(ukeId)?.recieveVoice is [_, ..] responses
            ? responses[Rand.Range(0, responses.Length)]
            : "";

    public void PlayMaefuriVoice(int id) => play(m_characterVoices.GetValueOrDefault(id)?.finishRecieveVoice);

    public void PlayFeverVoice()
    {
        foreach (CharacterVoice voices in m_characterVoices.Values)
        {
            play(voices.feverVoice);
        }
    }

    private static void play(string? label)
    {
        if (label != null)
        {
            RhythmAudioManager.Play(label);
        }
    }

    private sealed record CharacterVoice(
        string startVoice,
        Dictionary<int, string> callVoices,
        string[] recieveVoice,
        string finishRecieveVoice,
        string feverVoice);
}
