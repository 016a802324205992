using Solvaren.Game.Rhythm;
using Solvaren.Server.Players;
using Solvaren.Server.Tables;
using static Solvaren.Game.Master.RhythmGameSetting;
using Kind = Solvaren.Game.Rhythm.RhythmSkill.DetailData.Type;
using Trigger = Solvaren.Game.Master.RhythmGameSkill.Trigger;

namespace Solvaren.Server.Lives;

/// <summary>
/// Works a live out again from its judgement log: the unit, the guest and the boosts as this server knows them, the
/// skills drawn from the seed that it handed out, every frame and judged part in the order that the game played them.
/// What it gives is the score, the combo and the life that those judgements give with that unit.
/// </summary>
internal static class LiveReplay
{
    /// <summary>A live may go on past its chart's end; no frame goes on this much longer.</summary>
    private const double SpareSeconds = 120;

    /// <param name="takesHandFired">Whether skills fired by hand from the developer's skill board are taken.</param>
    public static Played Play(
        Career career, OpenLive live, Career? guest, ChartRow chart, string log, bool takesHandFired = false)
    {
        var player = Make(career.Tables, live, LiveUnit.Of(career, live, guest), chart);

        // Auto play works its live out on a clock of its own, in steps of a tenth of a second, which the timing
        // adjustment does not move; it draws its grades, which its steps do not time.
        float adjustTime = live.IsAuto ? 0f : live.TimingAdjustment * s_timingAdjustDiff;
        var replayed = Replay(
            log, player, chart, adjustTime, takesHandFired, isSkippable: false, holdsGrades: !live.IsAuto);
        if (replayed.steppedTime > chart.FinishTime + SpareSeconds)
        {
            throw Wire.ApiException.Refused("The judgement log plays for longer than the live.");
        }

        return new Played(ScoreOf(career.Tables, live, chart, player), player.MaxCombo, player.Life);
    }

    /// <summary>
    /// Works the tutorial's live out from its log. No command readies it, so its skills draw from seed 0 and it plays
    /// without the bonus of a live played by hand, as the game's first live does; it may be skipped part of the way,
    /// which its log marks, and the parts after that are left unjudged.
    /// </summary>
    /// <param name="timingAdjustment">The player's, in its steps.</param>
    public static Played PlayTutorial(Career career, OpenLive live, ChartRow chart, string log, int timingAdjustment)
    {
        var player = Make(career.Tables, live, LiveUnit.Of(career, live, guest: null), chart);
        Replay(
            log, player, chart, timingAdjustment * s_timingAdjustDiff, takesHandFired: false, isSkippable: true,
            holdsGrades: true);
        int score = LiveSetup.GetTotalScore(
            player.GetTotalBoostPlusScore(), chart.ScoreCoefficient, normalPlayBonus: 1f, isNormalPlay: true);
        return new Played(score, player.MaxCombo, player.Life);
    }

    private static ChartReplay.Replayed Replay(
        string log, PlayerParamater player, ChartRow chart, float adjustTime, bool takesHandFired, bool isSkippable,
        bool holdsGrades)
    {
        try
        {
            return ChartReplay.Replay(
                log, player, Events.BattleDecision.ChartOf(chart), adjustTime, takesHandFired, isSkippable, holdsGrades);
        }
        catch (FormatException error)
        {
            throw Wire.ApiException.Refused(error.Message);
        }
    }

    /// <summary>The play state at the start of the live, its skills to be drawn from the live's seed.</summary>
    public static PlayerParamater Make(GameTables tables, OpenLive live, LiveUnit unit, ChartRow chart)
    {
        var song = tables.GetSong(live.MusicId);
        return LiveSetup.Make(
            TuningOf(tables.LiveRules),
            (Difficulty)live.Difficulty,
            chart.Notes,
            unit.Members.Sum(member => member.Stats.Hp),
            PerformersOf(tables, unit),
            new RhythmScore.ParamInfo(song.VocalRate / 100f, song.DanceRate / 100f, song.PowerRate / 100f),
            SkillsOf(tables, unit),
            new SkillDraws(live.SkillSeed));
    }

    /// <summary>The score that the game reports for a play state at the end of its live.</summary>
    public static int ScoreOf(GameTables tables, OpenLive live, ChartRow chart, PlayerParamater player) =>
        LiveSetup.GetTotalScore(
            player.GetTotalBoostPlusScore(),
            chart.ScoreCoefficient,
            tables.Rules.NormalPlayBonus / 100f,
            isNormalPlay: !live.IsAuto);

    public static LiveTuning TuningOf(LiveRulesRow rules) => new(
        [.. (rules.HpDamage ?? []).Select(row => new LiveTuning.Damage(row[0], row[1], row[2], row[3]))],
        rules.JudgeCoefficients ?? [1f, 0f, 0f, 0f, 0f],
        [.. (rules.ComboSteps ?? []).Select(step => new LiveTuning.ComboStep(step.Percent, step.Coefficient))]);

    /// <summary>
    /// The members in deck order, each with her cards' parameters and her idol's level bonus; a slot without an idol
    /// adds nothing. Then the guest's leader card alone.
    /// </summary>
    public static IEnumerable<RhythmScore.CharacterInfo> PerformersOf(GameTables tables, LiveUnit unit)
    {
        foreach (var member in unit.Members)
        {
            float? levelBonus = member.Level > 0 ? LevelBonusOf(tables, member.Level) : null;
            yield return new RhythmScore.CharacterInfo(
                new(member.Stats.Vocal, member.Stats.Dance, member.Stats.Power), levelBonus);
        }

        if (unit.Guest is { } guest)
        {
            yield return new RhythmScore.CharacterInfo(new(guest.Stats.Vocal, guest.Stats.Dance, guest.Stats.Power), 1f);
        }
    }

    // In hundredths of a per cent, as the game reads it; a level that the table lacks has none.
    public static float LevelBonusOf(GameTables tables, int level) =>
        1f + (tables.LiveRules.LevelBonuses?.FirstOrDefault(row => row.Level == level)?.Coefficient ?? 0f) * 0.0001f;

    /// <summary>
    /// As the game gathers them: the first member's leader skill, each member's card skill, the guest's leader and
    /// card skills when the player follows her, and the boosts of members whose card skill acts in play. Skills that
    /// act only on the results are left out.
    /// </summary>
    public static List<RhythmSkill.DetailData> SkillsOf(GameTables tables, LiveUnit unit)
    {
        List<RhythmSkill.DetailData> skills = [];
        void Add(SkillEffectRow? effect, Kind kind, int slot, int actorId)
        {
            if (effect != null && effect.TriggerType != (int)Trigger.Result)
            {
                skills.Add(RhythmSkill.DetailData.Of(NumbersOf(effect), kind, 0, slot, actorId, ""));
            }
        }

        SkillEffectRow? LeaderEffect(int cardId) =>
            tables.Cards.GetValueOrDefault(cardId) is { } card
            && tables.LeaderSkills.GetValueOrDefault(card.LeaderSkill) is { } leader
                ? tables.SkillEffects.GetValueOrDefault(leader.SkillEffectId)
                : null;

        SkillEffectRow? CardEffect(int cardId) =>
            tables.Cards.GetValueOrDefault(cardId) is { } card
            && tables.Skills.GetValueOrDefault(card.Skill) is { } skill
                ? tables.SkillEffects.GetValueOrDefault(skill.SkillEffectId)
                : null;

        var members = unit.Members;
        if (members.Length > 0 && members[0].MainCardId != 0)
        {
            Add(LeaderEffect(members[0].MainCardId), Kind.LeaderSkill, 0, members[0].ActorId);
        }

        Dictionary<int, int> slots = [];
        for (int slot = 0; slot < members.Length; slot++)
        {
            int cardId = members[slot].MainCardId;
            if (cardId != 0 && CardEffect(cardId) is not { TriggerType: (int)Trigger.Result })
            {
                Add(CardEffect(cardId), Kind.Skill, slot, tables.Cards[cardId].ActorId);
                slots.TryAdd(tables.Cards[cardId].ActorId, slot);
            }
        }

        if (unit is { Guest: { } guest, FollowsGuest: true })
        {
            Add(LeaderEffect(guest.MainCardId), Kind.LeaderSkill, RhythmScore.kGuestSlot, guest.ActorId);
            Add(CardEffect(guest.MainCardId), Kind.Skill, RhythmScore.kGuestSlot, guest.ActorId);
        }

        foreach (var boost in unit.BoostIds.Select(tables.AppealSkills.GetValueOrDefault).OfType<AppealSkillRow>())
        {
            if (slots.TryGetValue(boost.ActorId, out int slot))
            {
                Add(tables.SkillEffects.GetValueOrDefault(boost.SkillEffectId), Kind.Boost, slot, boost.ActorId);
            }
        }

        return skills;
    }

    // A card's skill plays with the values at its first level, which are the ones that the server tells the game.
    private static RhythmSkill.DetailData.SkillNumbers NumbersOf(SkillEffectRow effect) => new(
        effect.SkillEffectId,
        effect.TriggerType,
        effect.TriggerValueMin,
        effect.ProbabilityMin,
        effect.ActionTimeMin,
        [(effect.Action1, effect.ValueMin1), (effect.Action2, effect.ValueMin2), (effect.Action3, effect.ValueMin3)]);

    /// <param name="Life">At the end of the log; below 1 the live was lost.</param>
    public readonly record struct Played(int Score, int MaxCombo, int Life);
}
