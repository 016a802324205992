using System.Globalization;
using Solvaren.Engine.Ui;
using Solvaren.Game.Core;
using Solvaren.Game.Data;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;

namespace Solvaren.Game.Screens;

/// <summary>
/// The profile's performance page, whose tabs show the producer's figures, her idols', her lives' and her standing,
/// as the game holds them.
/// </summary>
public sealed class UIPlayerPerformance : Component
{
    /// <summary>Level, experience, production power, idols, cards, follows and followers.</summary>
    [Stored] internal TextLabel[] m_producerValues = [];

    /// <summary>Lives played, songs open, full combos and the best score.</summary>
    [Stored] internal TextLabel[] m_liveValues = [];

    /// <summary>League, grade and the ranking of the Rozororuv lives.</summary>
    [Stored] internal TextLabel[] m_rankingValues = [];

    /// <summary>The template of an idol's row, with the labels "Name", "Trust" and "Fans".</summary>
    [Stored] internal Entity m_idolRow = null!;
    [Stored] internal Transform m_idolRows = null!;

    private readonly List<Entity> m_rows = [];

    public static string[] ProducerFigures(UserData user, int idols, int cards) =>
    [
        Number(user.level),
        $"{Number(user.exp)} / {Number(user.expNeed)}",
        Number(user.productionPower),
        Number(idols),
        Number(cards),
        $"{Number(user.follow)} / {Number(user.followMax)}",
        Number(user.follower),
    ];

    /// <summary>What the player's lives come to: every difficulty of every song counts.</summary>
    public static string[] LiveFigures(IEnumerable<MusicData.Data> songs)
    {
        MusicData.Data[] all = [.. songs];
        MusicData.Data.Setting[] charts = [.. all.SelectMany(song => song.ToArray())];
        return
        [
            Number(charts.Sum(chart => chart.playCnt)),
            $"{Number(all.Count(song => song.isOpenMusic))} / {Number(all.Length)}",
            Number(charts.Count(chart => chart.fullCombo)),
            Number(charts.Select(chart => chart.bestTotalScore).DefaultIfEmpty().Max()),
        ];
    }

    public static string[] RankingFigures(UserData user) =>
    [
        user.battleLeagueName == "" ? "-" : user.battleLeagueName,
        Number(user.gradeExpTotal),
        user.rozororuvRankingRank > 0 ? Number(user.rozororuvRankingRank) : "-",
        Number(user.rozororuvRankingPoint),
    ];

    public void Refresh()
    {
        Fill(m_producerValues, ProducerFigures(Work.userData, Work.actorDataList.Count(), Work.cardDataList.Count()));
        Fill(m_liveValues, LiveFigures(Work.musicData));
        Fill(m_rankingValues, RankingFigures(Work.userData));
        RefreshIdols();
    }

    protected override void OnEnable() => Refresh();

    private static string Number(int value) => value.ToString("N0", CultureInfo.InvariantCulture);

    private static void Fill(TextLabel[] labels, string[] values)
    {
        foreach ((TextLabel label, string value) in labels.Zip(values))
        {
            label.Text = value;
        }
    }

    // The idols most followed first.
    private void RefreshIdols()
    {
        m_rows.ForEach(row => row.Destroy());
        m_rows.Clear();
        foreach (ActorData idol in Work.actorDataList.OrderByDescending(idol => idol.fanaticCountTotal).ThenBy(idol => idol.actorId))
        {
            Entity row = m_idolRow.InstantiateUnder(m_idolRows);
            var texts = row.Transform;
            texts.FindComponentInChildren<TextLabel>("Name")?.SetText(idol.name);
            texts.FindComponentInChildren<TextLabel>("Trust")?.SetText(Number(idol.level));
            texts.FindComponentInChildren<TextLabel>("Fans")?.SetText(Number(idol.fanaticCountTotal));
            row.SetActive(true);
            m_rows.Add(row);
        }
    }
}
