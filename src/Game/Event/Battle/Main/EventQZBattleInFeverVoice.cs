using Solvaren.Game.Master;
using Solvaren.Game.Net;
using Solvaren.Game.Rhythm;
using Solvaren.Game.Sound;

namespace Solvaren.Game.Events;

/// <summary>
/// The build-up lines of one side of a battle. Unlike a live's, every one of the five idols gets her lines, the first
/// set for an idol kept when she stands twice, and a call that has no line takes no time; while the fever option
/// keeps voices off, nothing loads and every call is taken to last a second. An idol that the lines do not know
/// has none.
/// </summary>
public sealed class EventQZBattleInFeverVoice : IFeverCallVoice
{
    public const string kVoiceLabel = "RCHR{0:D2}_{1}";

    // How long a call is taken to last, in seconds, while the voices are off and while its line was not loaded.
    private const float kCallWhenInactive = 1f;
    private const float kCallNotLoaded = 0.8f;

    // The fixed numbers of the lines that every idol has: her call before the preface, her answers, and her calls
    // to each partner, counted from a base that depends on which of the two ids is lower.
    private const int kFinalCall = 543;
    private const int kFirstAnswer = 545;
    private const int kSecondAnswer = 546;
    private const int kCallToHigher = 524;
    private const int kCallToLower = 525;

    private readonly Dictionary<int, CharacterVoice> m_characterVoices = [];
    private bool m_isInit;
    private bool m_isActive = true;

    public bool isActive => m_isActive;

    /// <summary>The call from one idol to each partner, by the fixed numbers.</summary>
    public static Dictionary<int, string> initCallVoices(int characterId, IEnumerable<int> recieveCharacterIds)
    {
        Dictionary<int, string> calls = [];
        foreach (int partner in recieveCharacterIds)
        {
            if (partner != characterId)
            {
                int number = partner + (characterId < partner ? kCallToHigher : kCallToLower);
                calls[partner] = Label(characterId, number);
            }
        }

        return calls;
    }

    /// <summary>An idol's answers, by the fixed numbers.</summary>
    public static List<string> initReceiveVoice(int characterId) =>
        [Label(characterId, kFirstAnswer), Label(characterId, kSecondAnswer)];

    /// <summary>An idol's call before the preface.</summary>
    public static string initFinalCallVoices(int characterId) => Label(characterId, kFinalCall);

    /// <summary>Reads the fever option, once: with voices off the side stays silent.</summary>
    public void init()
    {
        if (m_isInit)
        {
            return;
        }

        m_isInit = true;
        m_isActive = Work.option.rhythmFeverEffect.PlaysVoices();
    }

    /// <param name="_spriteList">The side's idols, one for each lane.</param>
    public void LoadResource(RhythmFeverVoiceDefine define, int[] _spriteList)
    {
        init();
        if (!m_isActive || _spriteList.Length != RhythmGameSetting.kLaneCount)
        {
            return;
        }

        for (int position = 0; position < _spriteList.Length; position++)
        {
            int idol = _spriteList[position];
            if (idol < 1 || idol > define.character.Length)
            {
                continue;
            }

            RhythmFeverVoiceDefine.Character numbers = define.character[idol - 1];
            Dictionary<int, string> calls = [];
            for (int other = 0; other < _spriteList.Length; other++)
            {
                int partner = _spriteList[other];
                if (other != position && partner >= 1 && partner <= numbers.seme.Length)
                {
                    calls.TryAdd(partner, Label(idol, numbers.seme[partner - 1]));
                }
            }

            m_characterVoices.TryAdd(idol, new CharacterVoice(
                Label(idol, numbers.start),
                calls,
                [.. numbers.uke.Select(number => Label(idol, number))],
                initFinalCallVoices(idol),
                Label(idol, numbers.maefuri),
                Label(idol, numbers.fever)));
        }

        loadAudioData(isLoad: true);
    }

    public void ReleaseResource()
    {
        if (m_isActive)
        {
            loadAudioData(isLoad: false);
        }
    }

    public void PlayStartVoice(int charaId) => Play(Known(charaId)?.startVoice);

    public float PlaySemeVoice(int semeCharaId, int ukeCharaId)
    {
        if (!m_isActive)
        {
            return kCallWhenInactive;
        }

        if (Known(semeCharaId)?.callVoices.GetValueOrDefault(ukeCharaId) is not { } call)
        {
            return 0f;
        }

        return RhythmAudioManager.Play(call) == -1 ? kCallNotLoaded : AudioManager.GetLabelLength(call);
    }

    public string GetUkeVoiceName(int ukeCharaId) =>
        Known(ukeCharaId)?.recieveVoice is [_, ..] answers ? answers[Rand.Range(0, answers.Count)] : "";

    public void PlayMaefuriVoice(int charaId) => Play(Known(charaId)?.finishRecieveVoice);

    public void PlayFeverVoice()
    {
        if (!m_isActive)
        {
            return;
        }

        foreach (CharacterVoice voices in m_characterVoices.Values)
        {
            Play(voices.feverVoice);
        }
    }

    /// <summary>Loads every line of every idol, or releases them.</summary>
    public void loadAudioData(bool isLoad)
    {
        Action<string> each = isLoad ? label => RhythmAudioManager.Load(label) : RhythmAudioManager.Release;
        foreach (CharacterVoice voices in m_characterVoices.Values)
        {
            each(voices.startVoice);
            each(voices.finishCallVoice);
            each(voices.finishRecieveVoice);
            each(voices.feverVoice);
            foreach (string call in voices.callVoices.Values)
            {
                each(call);
            }

            voices.recieveVoice.ForEach(each);
        }
    }

    private static string Label(int idol, int number) => string.Format(kVoiceLabel, idol, number);

    private static void Play(string? label)
    {
        if (label != null)
        {
            RhythmAudioManager.Play(label);
        }
    }

    /// <summary>An idol's lines, while the voices are on.</summary>
    private CharacterVoice? Known(int charaId) => m_isActive ? m_characterVoices.GetValueOrDefault(charaId) : null;

    /// <summary>One idol's lines.</summary>
    /// <param name="callVoices">Her call to each partner, by the partner's id.</param>
    /// <param name="finishRecieveVoice">Her line in the preface.</param>
    private sealed record CharacterVoice(
        string startVoice,
        Dictionary<int, string> callVoices,
        List<string> recieveVoice,
        string finishCallVoice,
        string finishRecieveVoice,
        string feverVoice);
}
