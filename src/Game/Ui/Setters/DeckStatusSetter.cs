/*
 * Works out a unit's points with bonuses and rates, shows them, and sets the arrows by comparing
 * them with the unit's plain points. The rates must be settled before the points are built, as the
 * figures, arrows and change of total all derive from those. An entry number without a unit leaves
 * the panel untouched.
 */
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>Fills a panel with a unit's totals.</summary>
public sealed class DeckStatusSetter : PointsSetter
{
    [Stored] internal TextLabel? m_deckNo;
    [Stored] internal TextLabel? m_deckName;
    [Stored] internal TextLabel? m_actorBonus;
    [Stored] internal TextLabel? m_idolPowerDetail;

    /// <summary>A rate below 0 scales nothing. In the song selection the song's own rates are used.</summary>
    public void SetDeckParam(
        int entryNo, float vocalRate, float danceRate, float powerRate, int addVocal, int addDance, int addPower)
    {
        if (Work.userDeck.GetDeck(entryNo) is not DeckSet unit)
        {
            return;
        }

        // A rated song replaces all three rates passed in; the added points still apply.
        if (TypedPoints.ratedSong is MusicData.Data song)
        {
            (vocalRate, danceRate, powerRate) = (song.vocalRate, song.danceRate, song.powerRate);
        }

        var points = new TypedPoints(
            unit.VocalPointWithBonus(addVocal, vocalRate),
            unit.DancePointWithBonus(addDance, danceRate),
            unit.PowerPointWithBonus(addPower, powerRate));
        ShowPoints(points, unit.lifePoint);
        ShowArrows(new TypedPoints(unit.vocalPoint, unit.dancePoint, unit.powerPoint), points);
        ShowLeaderSkill(unit.leaderSkill);
        m_actorBonus.SetText(Lang.Format(Lang.Unit.Percent, unit.actorBonus));
        m_deckNo.SetText($"{unit.entryNo}");
        m_deckName.SetText(unit.name);

        // Plain 1000 against 1200 gives 200 and the "Inc" wording; against 900 it gives -100,
        // passed with its sign to the "Dec" wording. No change prints the total alone.
        int change = points.total - unit.totalPoint;
        Lang.Equip wording = change > 0 ? Lang.Equip.IdolPowerDetailInc : Lang.Equip.IdolPowerDetailDec;
        m_idolPowerDetail.SetText(change == 0 ? $"{points.total}" : Lang.Format(wording, points.total, change));
    }
}
