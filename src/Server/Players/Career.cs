using Solvaren.Server.Tables;
using Solvaren.Server.Wire;

namespace Solvaren.Server.Players;

/// <summary>A player under the rules of the tables at one moment: levels, stamina, unlocks and gains.</summary>
internal sealed class Career(Player player, GameTables tables, DateTimeOffset now)
{
    public const int StaminaLimit = 9999;
    public const int MaxDuplicates = 99;

    private const int CurrencyLimit = 999_999_999;
    private const int ItemLimit = 9999;

    public Player Player => player;
    public GameTables Tables => tables;
    public DateTimeOffset Now => now;

    public int Level => tables.UserLevels.LevelAt(player.Exp);
    public UserStatusRow Status => tables.UserStatus[Level];

    /// <summary>Adds or, when negative, spends stamina, on top of what has come back by now.</summary>
    public void ChangeStamina(int points)
    {
        RecoverStamina();
        if (player.Stamina + points < 0)
        {
            throw ApiException.Refused("You do not have enough stamina.");
        }

        player.Stamina = Math.Min(player.Stamina + points, StaminaLimit);
    }

    /// <summary>Brings the saved stamina up to date, keeping the part of a point that is under way.</summary>
    public void RecoverStamina()
    {
        (player.Stamina, player.StaminaTime) = StaminaGauge.Regain(
            player.Stamina, player.StaminaTime, Status.MaxStamina, tables.Rules.StaminaRecoverCycle, now);
    }

    /// <summary>A new level adds a full measure of stamina.</summary>
    public void AddExp(int gain)
    {
        RecoverStamina();
        int before = Level;
        player.Exp = tables.UserLevels.Add(player.Exp, gain, tables.UserLevels.MaxLevel);
        if (Level > before)
        {
            ChangeStamina(Status.MaxStamina);
        }
    }

    public void AddCardExp(int cardId, int gain)
    {
        if (player.Cards.TryGetValue(cardId, out var card) && tables.Cards.TryGetValue(cardId, out var row))
        {
            card.Exp = tables.CardLevels.Add(card.Exp, gain, tables.CardLevelCap(row, card.LimitOvers));
        }
    }

    public void AddTrust(int actorId, int gain)
    {
        if (player.Idols.TryGetValue(actorId, out var idol))
        {
            idol.TrustExp = tables.TrustLevels.Add(idol.TrustExp, gain, tables.Rules.TrustLvMax);
        }
    }

    /// <summary>Puts a reward into the present box.</summary>
    public void Send(Reward reward, string body, DateTimeOffset? limit) =>
        player.Presents.Add(new Present(++player.LastPresentSerial, reward, body, now, limit));

    public void AddItem(int itemId, int count) =>
        player.Items[itemId] = (int)Math.Min((long)player.Items.GetValueOrDefault(itemId) + count, ItemCap(itemId));

    /// <summary>Whether that many more of an item can be held.</summary>
    public bool Fits(int itemId, long count) => player.Items.GetValueOrDefault(itemId) + count <= ItemCap(itemId);

    private int ItemCap(int itemId) =>
        tables.Items.GetValueOrDefault(itemId)?.Kind is ItemRow.CurrencyKind or ItemRow.EventItemKind
            ? CurrencyLimit
            : ItemLimit;

    public void Grant(Reward reward)
    {
        switch (reward.Kind)
        {
            case RewardKind.Item:
                AddItem(reward.Id, reward.Num);
                break;
            case RewardKind.AppealSkill:
                AddBoost(tables.AppealSkills[reward.Id]);
                break;
            case RewardKind.Trust:
                AddTrust(reward.Id, reward.Num);
                break;
            case RewardKind.Achievement or RewardKind.Title:
                player.Achievements.Add(reward.Id);
                break;
            case RewardKind.Card when player.Cards.TryGetValue(reward.Id, out var owned):
                owned.Duplicates = Math.Min(owned.Duplicates + 1, MaxDuplicates);
                break;
            case RewardKind.Card:
                player.Cards[reward.Id] = new Card(now);
                break;
            case RewardKind.Dress:
                player.Dresses.TryAdd(reward.Id, now);
                break;
            case RewardKind.Accessory:
                player.Accessories.TryAdd(reward.Id, now);
                break;
            default:
                throw new InvalidDataException($"The reward kind {reward.Kind} is unknown.");
        }
    }

    public bool IsOpen(int musicId) => Level >= tables.GetSong(musicId).UnlockLevel;

    /// <summary>A difficulty may ask for a clear on an easier one first.</summary>
    public bool IsOpen(int musicId, int difficulty) =>
        IsOpen(musicId)
        && (tables.Difficulties.GetValueOrDefault(difficulty) is not { Requires: > 0 } rule
            || player.FindRecord(musicId, rule.Requires) is { Plays: > 0 });

    public DateTimeOffset TechniqueExpiry(SongRecord record) =>
        record.TechniqueTime.AddDays(tables.Rules.TechniqueDays);

    /// <summary>How well auto play would do; 0 when the song has not been played by hand lately.</summary>
    public int Technique(SongRecord? record) => record != null && now < TechniqueExpiry(record) ? record.Technique : 0;

    private void AddBoost(AppealSkillRow skill)
    {
        var boosts = player.Idols[skill.ActorId].Boosts;
        boosts.RemoveAll(boost => boost.AppealSkillId == skill.AppealSkillId);
        var timeLimit = now.AddMinutes(skill.InstanceTime);
        boosts.Add(new Boost(skill.AppealSkillId, timeLimit) { RestCount = skill.InstanceCnt });
    }
}
