using Solvaren.Engine.Rendering;
using Solvaren.Engine.Ui;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Rhythm;

/// <summary>The combo counter in its three colours, which pops at every change, and the leader's combo voices.</summary>
public class RhythmComboMngr : Component
{
    // The pop: out to a size and back to rest, in seconds each way. From 100 on the counter rests larger.
    private const float kPopSeconds = 0.05f;

    /// <summary>Where the ones, tens, hundreds and thousands stand, by the count at which each layout begins.</summary>
    private static readonly (int Count, float[] Places)[] s_layouts =
    [
        (2, [0f]),
        (10, [18f, -18f]),
        (100, [36f, 0f, -36f]),
        (1000, [54f, 18f, -18f, -54f]),
    ];

    // The digits of combos up to 49, up to 99, and above.
    [Stored] internal Sprite[] m_number = [];
    [Stored] internal Sprite[] m_number2 = [];
    [Stored] internal Sprite[] m_number3 = [];

    /// <summary>Ones first.</summary>
    [Stored] internal Image[] m_digit = [];

    /// <summary>The word under the number, in the colour of each tier.</summary>
    [Stored] internal Image m_combo = null!;
    [Stored] internal Sprite m_comboSprite = null!;
    [Stored] internal Sprite m_comboSprite2 = null!;
    [Stored] internal Sprite m_comboSprite3 = null!;
    [Stored] internal ComboVoice[] m_comboVoice = [];

    /// <summary>What pops.</summary>
    [Stored] internal Transform m_transform = null!;

    private readonly Dictionary<int, string> m_comboVoiceResources = [];
    private int m_oldComboNum;
    private float m_popFrom = 1f;
    private float m_popPeak = 1f;
    private float m_popRest = 1f;
    private float m_popTime = float.PositiveInfinity;

    /// <summary>The idol whose voices count the combo.</summary>
    public int comboVoiceActorNo { get; set; }

    private static OptionData.RhythmEffectMode mode => Work.option.rhythmComboView;

    public void LoadResource()
    {
        if (!mode.PlaysVoices())
        {
            return;
        }

        foreach (ComboVoice voice in m_comboVoice)
        {
            if (!m_comboVoiceResources.ContainsKey(voice.num))
            {
                m_comboVoiceResources[voice.num] = RhythmAudioManager.Load($"RCHR{comboVoiceActorNo:D2}_{voice.se}");
            }
        }
    }

    public void SetComboNum(int num, bool isVoice)
    {
        if (num == m_oldComboNum)
        {
            return;
        }

        m_oldComboNum = num;
        Entity.SetActive(num >= 2);
        if (num < 2)
        {
            return;
        }

        PlaceDigits(num);
        int tier = num <= 49 ? 0 : num <= 99 ? 1 : 2;
        ShowDigits(tier == 0 ? m_number : tier == 1 ? m_number2 : m_number3, num);
        m_combo.Sprite = tier == 0 ? m_comboSprite : tier == 1 ? m_comboSprite2 : m_comboSprite3;
        if (mode.ShowsPictures())
        {
            m_popFrom = m_popRest;
            (m_popPeak, m_popRest, m_popTime) = num <= 99 ? (1.4f, 1f, 0f) : (1.8f, 1.2f, 0f);
        }

        if (isVoice && isHeard && m_comboVoiceResources.TryGetValue(num, out string? voice))
        {
            RhythmAudioManager.Play(voice);
        }
    }

    /// <summary>Whether the counter's voices are heard.</summary>
    protected virtual bool isHeard => true;

    /// <summary>Moves the digits when the count reaches one, two, three or four of them; other counts leave them.</summary>
    private void PlaceDigits(int num)
    {
        foreach ((int count, float[] places) in s_layouts)
        {
            if (num != count)
            {
                continue;
            }

            for (int place = 0; place < m_digit.Length; place++)
            {
                m_digit[place].Entity.SetActive(place < places.Length);
                if (place < places.Length)
                {
                    m_digit[place].RectTransform.AnchoredPosition = new(places[place], 0f);
                }
            }
        }
    }

    /// <summary>
    /// A place shows once the count reaches it; a count of five digits or more shows its last four, zeros included.
    /// </summary>
    private void ShowDigits(Sprite[] digits, int num)
    {
        int power = 1;
        for (int place = 0; place < m_digit.Length; place++, power *= 10)
        {
            bool shown = num >= power;
            m_digit[place].Entity.SetActive(shown);
            if (shown)
            {
                m_digit[place].Sprite = digits[num / power % 10];
            }
        }
    }

    protected override void OnUpdate()
    {
        if (m_popTime > kPopSeconds * 2f)
        {
            return;
        }

        m_popTime += Time.Delta;
        float scale = m_popTime < kPopSeconds
            ? m_popFrom + (m_popPeak - m_popFrom) * (m_popTime / kPopSeconds)
            : m_popPeak + (m_popRest - m_popPeak) * Math.Min((m_popTime - kPopSeconds) / kPopSeconds, 1f);
        m_transform.LocalScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnDestroy()
    {
        foreach (string voice in m_comboVoiceResources.Values)
        {
            RhythmAudioManager.Release(voice);
        }
    }

    /// <param name="num">The combo that she counts.</param>
    /// <param name="se">The number of her line.</param>
    public record struct ComboVoice([field: Stored] int num, [field: Stored] string se);
}
