using Solvaren.Game.Core;
using Action = Solvaren.Game.Rhythm.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The score of one live, kept masked in a base and a boost slot for each performer. The server checks scores, so the
/// order of the arithmetic counts.
/// </summary>
public sealed class RhythmScore
{
    /// <summary>The five members, then the guest.</summary>
    public const int kSlotCount = 6;
    public const int kGuestSlot = 5;

    /// <param name="performers">In slot order.</param>
    /// <param name="rates">The song's vocal, dance and power rates; a negative one counts as 1.</param>
    public RhythmScore(
        IEnumerable<CharacterInfo> performers,
        ParamInfo rates,
        IEnumerable<RhythmSkill.DetailData> appealSkills,
        int totalNote)
    {
        rates = new ParamInfo(
            rates.appeal < 0f ? 1f : rates.appeal,
            rates.charm < 0f ? 1f : rates.charm,
            rates.voltage < 0f ? 1f : rates.voltage);
        foreach (RhythmSkill.DetailData.Info effect in appealSkills.SelectMany(skill => skill.infos))
        {
            baseInfo.Raise(effect.action, effect.value);
        }

        foreach (CharacterInfo performer in performers)
        {
            ParamInfo love = performer.m_loveParam;
            performer.m_tapParam = new ParamInfo(
                rates.appeal * love.appeal * baseInfo.m_appealUp / (float)totalNote * 10f,
                rates.charm * love.charm * baseInfo.m_charmUp / (float)totalNote * 10f,
                rates.voltage * love.voltage * baseInfo.m_voltageUp / (float)totalNote * 10f);
            baseInfo.m_characters.Add(performer);
        }
    }

    public SecureInt[] baseScore { get; } = [0, 0, 0, 0, 0, 0];

    public SecureInt[] boostScore { get; } = [0, 0, 0, 0, 0, 0];

    /// <summary>The appeal factors and the performers.</summary>
    public BaseInfo baseInfo { get; } = new();

    public int total
    {
        get
        {
            int sum = 0;
            for (int slot = 0; slot < kSlotCount; slot++)
            {
                sum += baseScore[slot] + boostScore[slot];
            }

            return sum;
        }
    }

    public void AddScore(int score) => baseScore[0] += score;

    /// <summary>Scores one note. A bonus scales everybody's share, and its gain is booked to its owner.</summary>
    public void Calc(float judgeCoefficient, float comboCoefficient, List<RhythmSkill.DetailData.Info> effects)
    {
        List<CharacterInfo> performers = baseInfo.m_characters;
        Span<ParamInfo> shares = stackalloc ParamInfo[performers.Count];
        for (int slot = 0; slot < shares.Length; slot++)
        {
            ParamInfo tap = performers[slot].m_tapParam;
            shares[slot] = new ParamInfo(
                judgeCoefficient * tap.appeal * comboCoefficient,
                judgeCoefficient * tap.charm * comboCoefficient,
                judgeCoefficient * tap.voltage * comboCoefficient);
        }

        Span<float> gains = stackalloc float[kSlotCount];
        foreach (RhythmSkill.DetailData.Info effect in effects)
        {
            gains[effect.appearActorNo] += calcDetail(effect, shares);
        }

        for (int slot = 0; slot < shares.Length; slot++)
        {
            baseScore[slot] += (int)shares[slot].total;
            boostScore[slot] += (int)gains[slot];
        }
    }

    private static float calcDetail(RhythmSkill.DetailData.Info effect, ReadOnlySpan<ParamInfo> shares)
    {
        if (effect.action == Action.ScorePlus)
        {
            return effect.value;
        }

        (bool appeal, bool charm, bool voltage) = ReachOf(effect.action);
        float gain = 0f;
        foreach (ParamInfo share in shares)
        {
            var extra = new ParamInfo(
                appeal ? effect.value * share.appeal - share.appeal : 0f,
                charm ? effect.value * share.charm - share.charm : 0f,
                voltage ? effect.value * share.voltage - share.voltage : 0f);
            gain += extra.total;
        }

        return gain;
    }

    /// <summary>Which parameters an action raises.</summary>
    private static (bool appeal, bool charm, bool voltage) ReachOf(Action action) => action switch
    {
        Action.ScoreBonus or Action.ComboBonus or Action.AllUp => (true, true, true),
        Action.ScoreBonus_A or Action.VocalUp => (true, false, false),
        Action.ScoreBonus_C or Action.DanceUp => (false, true, false),
        Action.ScoreBonus_V or Action.PowerUp => (false, false, true),
        Action.ScoreBonus_AC or Action.VocalDanceUp => (true, true, false),
        Action.ScoreBonus_CV or Action.DanncePowerUp => (false, true, true),
        Action.ScoreBonus_AV or Action.VocalPowerUp => (true, false, true),
        _ => (false, false, false),
    };

    /// <summary>Appeal (vocal), charm (dance) and voltage (power).</summary>
    public readonly record struct ParamInfo(float appeal, float charm, float voltage)
    {
        /// <summary>Summed in this order.</summary>
        public float total => appeal + charm + voltage;
    }

    /// <summary>One performer: her parameters, with her level bonus, and what each note is worth from her.</summary>
    public sealed class CharacterInfo
    {
        /// <param name="lovePowerUp">Her idol's level bonus; none for a member without an idol, who adds nothing.</param>
        public CharacterInfo(ParamInfo baseParam, float? lovePowerUp)
        {
            m_baseParam = baseParam;
            if (lovePowerUp is float up)
            {
                m_lovePowerUp = up;
                m_loveParam = new ParamInfo(baseParam.appeal * up, baseParam.charm * up, baseParam.voltage * up);
            }
        }

        public ParamInfo m_baseParam { get; }

        public ParamInfo m_loveParam { get; }

        public float m_lovePowerUp { get; } = 1f;

        /// <summary>Per note at Perfect with no combo factor.</summary>
        public ParamInfo m_tapParam { get; internal set; }
    }

    /// <summary>How far the appeal skills raise each parameter, and the performers in slot order.</summary>
    public sealed class BaseInfo
    {
        public float m_appealUp { get; private set; } = 1f;

        public float m_voltageUp { get; private set; } = 1f;

        public float m_charmUp { get; private set; } = 1f;

        public List<CharacterInfo> m_characters { get; } = [];

        /// <summary>Adds one effect of an appeal skill; any other action raises nothing.</summary>
        internal void Raise(Action action, float value)
        {
            if (action < Action.VocalUp)
            {
                return;
            }

            (bool appeal, bool charm, bool voltage) = ReachOf(action);
            m_appealUp += appeal ? value - 1f : 0f;
            m_charmUp += charm ? value - 1f : 0f;
            m_voltageUp += voltage ? value - 1f : 0f;
        }
    }
}
