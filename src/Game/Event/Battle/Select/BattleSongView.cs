using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Events;

/// <summary>What every page of the battle selection shows of the chosen song and of a unit against it.</summary>
public static class BattleSongView
{
    /// <summary>Shows the badge of the song's strongest attribute, or none while its rates are unknown.</summary>
    public static void ShowAttribute(Entity[] badges, MusicData.Data? song)
    {
        int strongest = song?.bonusStatus ?? -1;
        for (int i = 0; i < badges.Length; i++)
        {
            badges[i].SetShown(i == strongest);
        }
    }

    /// <summary>
    /// Shows the mark of a difficulty, from the first that the changer holds; a difficulty that it has no mark for
    /// hides it.
    /// </summary>
    public static void ShowDifficulty(BtnLabelChanger marks, int difficulty, int first = 1)
    {
        int index = difficulty - first;
        bool known = index >= 0 && index < marks.m_labelList.Length;
        marks.SetShown(known);
        if (known)
        {
            marks.SetIndex(index);
        }
    }

    /// <summary>The unit's power on the chosen song, with the revenge boosts.</summary>
    public static int IdolPower(DeckSet? deck, bool rated = true)
    {
        var battle = Work.eventBattleData;
        if (deck == null)
        {
            return 0;
        }

        var song = battle.selectBattleMusicData;
        float Rate(float? rate) => rated ? rate ?? -1f : 1f;
        return deck.VocalPointWithBonus(battle.revengeVocalBoost, Rate(song?.vocalRate))
            + deck.DancePointWithBonus(battle.revengeDanceBoost, Rate(song?.danceRate))
            + deck.PowerPointWithBonus(battle.revengePowerBoost, Rate(song?.powerRate));
    }

    /// <summary>The unit's power, with how far the song's rates raise or lower it.</summary>
    public static string IdolPowerText(DeckSet? deck)
    {
        int total = IdolPower(deck);
        int diff = total - IdolPower(deck, rated: false);
        return diff switch
        {
            > 0 => Lang.Format(Lang.Equip.IdolPowerDetailInc, total, diff),
            < 0 => Lang.Format(Lang.Equip.IdolPowerDetailDec, total, diff),
            _ => $"{total}",
        };
    }
}
