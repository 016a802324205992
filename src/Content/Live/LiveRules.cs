/*
 * Builds the fixed numbers and sound names by which a live is played and hangs them on the scene's
 * root. Setting is the way in: it adds one component and fills it from Define, FeverSounds and the
 * lane design. LiveScene calls it while it assembles a scene and passes the result on, so that the
 * lanes are built from the same note design that the scene stores.
 */
using Solvaren.Content.Cast;
using Solvaren.Content.Kit;
using Solvaren.Game.Rhythm;

namespace Solvaren.Content.Live;

/// <summary>The tuning of a live.</summary>
internal static class LiveRules
{
    /// <summary>Gives a live's scene its tuning, which every part of the scene reads from there.</summary>
    public static RhythmGameMainSetting Setting(Component root)
    {
        var setting = root.Add<RhythmGameMainSetting>();
        setting.m_rhythmGameDefine = Define();
        setting.m_rhythmNoteDesignDefine = Lanes.Design();
        setting.m_rhythmFeverDefine = FeverSounds();
        return setting;
    }

    /// <summary>
    /// Damage turns each miss cost into four losses: Damage(4) gives -2, -4, -1, -2 and Damage(10)
    /// gives -5, -10, -4, -8. Keep the costs even, since integer division drops the half, and at
    /// least 2, below which the forgiven flick values turn positive.
    /// </summary>
    internal static RhythmGameDefine Define() => new()
    {
        m_hpDamage = [Damage(4), Damage(6), Damage(6), Damage(8), Damage(10)],
        m_comboCoefficient =
        [
            Combo(0.05f, 1.1f), Combo(0.1f, 1.2f), Combo(0.25f, 1.3f), Combo(0.5f, 1.4f),
            Combo(0.7f, 1.5f), Combo(0.8f, 1.7f), Combo(0.9f, 2f),
        ],
        skillsInfo =
        [
            .. new[]
            {
                "None", "Instant life", "Life over time", "Life guard", "Score plus", "Score bonus", "Combo bonus",
                "Judge up", "Combo safe", "Instant score", "Vocal score bonus", "Dance score bonus",
                "Power score bonus", "Vocal-dance score bonus", "Dance-power score bonus", "Vocal-power score bonus",
                "No guard", "Life loss", "Judge down",
            }.Select(name => new RhythmGameDefine.SkillsInfo(name)),
        ],
    };

    /// <summary>
    /// Each cast member gets the same numbers, in the order of CastMember.All. The inner list has
    /// one entry for each member who may be called: Id 4 gives 531, Id 5 gives 532.
    /// </summary>
    private static RhythmFeverVoiceDefine FeverSounds() => new()
    {
        m_startSE = "SE_RYTHM_FEVER_START",
        m_semeUkeSE = "SE_RYTHM_FEVER_CALL",
        m_maefuriSE = "SE_RYTHM_FEVER_PREFACE",
        m_feverStartSE = "SE_RYTHM_FEVER_GO",
        m_ukeWait = 0.1f,
        m_ukeTime = 1.4f,
        m_character =
        [
            .. CastMember.All.Select(_ => new RhythmFeverVoiceDefine.Character
            {
                start = 530,
                seme = [.. CastMember.All.Select(called => called.Id % 2 == 0 ? 531 : 532)],
                uke = [533, 534, 535],
                maefuri = 536,
                changeCharacter = 537,
                fever = 538,
            }),
        ],
    };

    /// <summary>A Bad costs half of a Miss, and a flick is forgiven a little.</summary>
    private static RhythmGameDefine.HpDamage Damage(int miss) => new(-miss / 2, -miss, 1 - miss / 2, 2 - miss);

    /// <summary>
    /// The share is a fraction of 1, although the field is called percent: a quarter is 0.25f, not
    /// 25.
    /// </summary>
    private static ComboCoefficientInfo Combo(float share, float factor) =>
        new() { percent = share, coefficient = factor };
}
