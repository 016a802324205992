using Solvaren.Game.Core;
using Action = Solvaren.Game.Master.RhythmGameSkill.Action;
using Judge = Solvaren.Game.Master.RhythmGameSetting.Judge;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The score of one live, kept masked in a base and a boost slot for each performer. The server checks scores, so the
/// order of the arithmetic counts.
/// </summary>
public class RhythmScore
{
    /// <summary>The five members, then the guest.</summary>
    public const int kSlotCount = 6;
    public const int kGuestSlot = 5;

    /// <param name="performers">In slot order.</param>
    /// <param name="rates">The song's vocal, dance and power rates; a negative one counts as 1.</param>
    /// <param name="memberBoost">
    /// Points that every performer plays with on top of her weighted parameters, spread over the notes with them.
    /// </param>
    public RhythmScore(
        IEnumerable<CharacterInfo> performers,
        ParamInfo rates,
        IEnumerable<RhythmSkill.DetailData> appealSkills,
        int totalNote,
        ParamInfo memberBoost = default)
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
                (rates.appeal * love.appeal * baseInfo.m_appealUp + memberBoost.appeal) / totalNote * 10f,
                (rates.charm * love.charm * baseInfo.m_charmUp + memberBoost.charm) / totalNote * 10f,
                (rates.voltage * love.voltage * baseInfo.m_voltageUp + memberBoost.voltage) / totalNote * 10f);
            baseInfo.m_characters.Add(performer);
        }
    }

    public SecureInt[] baseScore { get; } = [0, 0, 0, 0, 0, 0];

    public SecureInt[] boostScore { get; } = [0, 0, 0, 0, 0, 0];

    /// <summary>The appeal factors and the performers.</summary>
    public BaseInfo baseInfo { get; } = new();

    /// <summary>
    /// What each scored note was worth and why, in note order, for the developer's readouts. Nobody else reads it, so
    /// it is kept only where it is set: an ordinary live does not pay for it.
    /// </summary>
    public List<OneTapInfo>? playInfo { get; set; }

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

    /// <summary>
    /// Scores one note. A bonus scales everybody's share, and its gain is booked to its owner. A part that was not
    /// tapped scores nothing and is not logged.
    /// </summary>
    /// <param name="comboPercent">The combo over the chart's notes, which chose the combo factor; for the log.</param>
    public void Calc(
        Judge judge,
        float judgeCoefficient,
        float comboPercent,
        float comboCoefficient,
        List<RhythmSkill.DetailData.Info> effects)
    {
        // A part that was never tapped scores nothing and leaves no record.
        if (judge == Judge.NonTap)
        {
            return;
        }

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

        int beforeScore = total;
        List<AppearSkill>? appeared = playInfo != null && judge != Judge.Miss ? [] : null;
        Span<float> gains = stackalloc float[kSlotCount];
        // A Miss takes no skill, whatever the caller hands in.
        for (int i = 0; i < effects.Count && judge != Judge.Miss; i++)
        {
            AppearSkill detail = calcDetail(effects[i], shares, keepShares: appeared != null);
            gains[effects[i].appearActorNo] += detail.total;
            appeared?.Add(detail);
        }

        int[]? addBase = playInfo != null ? new int[shares.Length] : null;
        int[]? addSkill = playInfo != null ? new int[shares.Length] : null;
        for (int slot = 0; slot < shares.Length; slot++)
        {
            (int added, int boosted) = ((int)shares[slot].total, (int)gains[slot]);
            baseScore[slot] += added;
            boostScore[slot] += boosted;
            if (addBase != null && addSkill != null)
            {
                (addBase[slot], addSkill[slot]) = (added, boosted);
            }
        }

        playInfo?.Add(new OneTapInfo(judge, judgeCoefficient, comboPercent, comboCoefficient)
        {
            baseParam = shares.ToArray(),
            addBaseTotal = addBase!,
            addSkillTotal = addSkill!,
            appearSkills = appeared,
            beforeScore = beforeScore,
            addScore = total - beforeScore,
        });
    }

    /// <summary>The gain of one effect on one note, and each performer's part in it when asked.</summary>
    private static AppearSkill calcDetail(
        RhythmSkill.DetailData.Info effect, ReadOnlySpan<ParamInfo> shares, bool keepShares)
    {
        if (effect.action == Action.ScorePlus)
        {
            return new AppearSkill(effect.appearActorNo, effect.action, effect.value, null, effect.value);
        }

        (bool appeal, bool charm, bool voltage) = ReachOf(effect.action);
        List<ParamInfo>? calc = keepShares ? new(shares.Length) : null;
        float gain = 0f;
        foreach (ParamInfo share in shares)
        {
            var extra = new ParamInfo(
                appeal ? effect.value * share.appeal - share.appeal : 0f,
                charm ? effect.value * share.charm - share.charm : 0f,
                voltage ? effect.value * share.voltage - share.voltage : 0f);
            gain += extra.total;
            calc?.Add(extra);
        }

        return new AppearSkill(effect.appearActorNo, effect.action, effect.value, calc, gain);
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

    /// <summary>One effect of a score skill on one note.</summary>
    /// <param name="calc">Each performer's extra; none for a flat bonus, or when nobody keeps the log.</param>
    /// <param name="total">The sum of the extras, or the flat bonus.</param>
    public readonly record struct AppearSkill(
        int appearOrderNo, Action action, float value, List<ParamInfo>? calc, float total);

    /// <summary>The log of one scored note.</summary>
    public sealed record OneTapInfo(Judge judge, float judgeCoefficient, float comboPercent, float comboCoefficient)
    {
        /// <summary>Each performer's points before the skills.</summary>
        public ParamInfo[] baseParam { get; init; } = [];

        public int[] addBaseTotal { get; init; } = [];

        public int[] addSkillTotal { get; init; } = [];

        /// <summary>None for a Miss, which no skill raises.</summary>
        public List<AppearSkill>? appearSkills { get; init; }

        public int beforeScore { get; init; }

        public int addScore { get; init; }
    }
}
