using Solvaren.Game.Core;
using Action = Solvaren.Game.Rhythm.RhythmGameSkill.Action;

namespace Solvaren.Game.Rhythm;

/// <summary>
/// The score of one live, kept masked in a base and a boost slot for each performer. Parameters are vectors of
/// appeal (vocal), charm (dance) and voltage (power). The server checks scores, so the order of the arithmetic counts.
/// </summary>
public sealed class RhythmScore
{
    /// <summary>The five members, then the guest.</summary>
    public const int kSlotCount = 6;
    public const int kGuestSlot = 5;

    private readonly Vector3[] m_tapParam;

    /// <param name="performers">Each one's parameters, with her level bonus.</param>
    /// <param name="rates">The song's; a negative one counts as 1.</param>
    public RhythmScore(
        IEnumerable<Vector3> performers, Vector3 rates, IEnumerable<RhythmSkill.DetailData> appealSkills, int totalNote)
    {
        rates = new Vector3(rates.X < 0f ? 1f : rates.X, rates.Y < 0f ? 1f : rates.Y, rates.Z < 0f ? 1f : rates.Z);
        Vector3 appeal = Vector3.One;
        foreach (RhythmSkill.DetailData.Info effect in appealSkills.SelectMany(skill => skill.infos))
        {
            appeal += effect.action >= Action.VocalUp ? ReachOf(effect.action) * (effect.value - 1f) : Vector3.Zero;
        }

        m_tapParam = [.. performers.Select(parameters => rates * parameters * appeal / new Vector3(totalNote) * 10f)];
    }

    public SecureInt[] baseScore { get; } = [0, 0, 0, 0, 0, 0];

    public SecureInt[] boostScore { get; } = [0, 0, 0, 0, 0, 0];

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
        Span<Vector3> shares = stackalloc Vector3[m_tapParam.Length];
        for (int slot = 0; slot < shares.Length; slot++)
        {
            shares[slot] = judgeCoefficient * m_tapParam[slot] * comboCoefficient;
        }

        Span<float> gains = stackalloc float[kSlotCount];
        foreach (RhythmSkill.DetailData.Info effect in effects)
        {
            gains[effect.appearActorNo] += calcDetail(effect, shares);
        }

        for (int slot = 0; slot < shares.Length; slot++)
        {
            baseScore[slot] += (int)Sum(shares[slot]);
            boostScore[slot] += (int)gains[slot];
        }
    }

    private static float calcDetail(RhythmSkill.DetailData.Info effect, ReadOnlySpan<Vector3> shares)
    {
        if (effect.action == Action.ScorePlus)
        {
            return effect.value;
        }

        float gain = 0f;
        foreach (Vector3 share in shares)
        {
            gain += Sum((effect.value * share - share) * ReachOf(effect.action));
        }

        return gain;
    }

    private static float Sum(Vector3 parameters) => parameters.X + parameters.Y + parameters.Z;

    /// <summary>1 for each parameter that an action raises.</summary>
    private static Vector3 ReachOf(Action action) => action switch
    {
        Action.ScoreBonus or Action.ComboBonus or Action.AllUp => Vector3.One,
        Action.ScoreBonus_A or Action.VocalUp => new Vector3(1, 0, 0),
        Action.ScoreBonus_C or Action.DanceUp => new Vector3(0, 1, 0),
        Action.ScoreBonus_V or Action.PowerUp => new Vector3(0, 0, 1),
        Action.ScoreBonus_AC or Action.VocalDanceUp => new Vector3(1, 1, 0),
        Action.ScoreBonus_CV or Action.DanncePowerUp => new Vector3(0, 1, 1),
        Action.ScoreBonus_AV or Action.VocalPowerUp => new Vector3(1, 0, 1),
        _ => Vector3.Zero,
    };
}
