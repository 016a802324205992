using Solvaren.Game.Core;
using Solvaren.Game.Data;

namespace Solvaren.Game.Ui;

/// <summary>Vocal, dance and power of a card or a unit.</summary>
public readonly record struct TypedPoints(int vocal, int dance, int power)
{
    public int total => vocal + dance + power;

    /// <summary>
    /// The song chosen for the next live. The live's state sits above the interface, so the application hands it down
    /// at start-up.
    /// </summary>
    public static Func<MusicData.Data?> selectedSong { get; set; } = () => null;

    /// <summary>The song whose rates apply on this screen: only the song selection has one.</summary>
    public static MusicData.Data? ratedSong =>
        SceneManager.currentSceneName == SceneNames.RhythmSelectMusic ? selectedSong() : null;

    public static TypedPoints Of(CardData card) => new(card.vocalPoint, card.dancePoint, card.powerPoint);

    public TypedPoints ForSelectedSong() =>
        ratedSong is MusicData.Data song ? ByRates(song.vocalRate, song.danceRate, song.powerRate) : this;

    /// <summary>Each type times its rate, truncated; a rate below 0 leaves its type as it is.</summary>
    public TypedPoints ByRates(float vocalRate, float danceRate, float powerRate) =>
        new(Rated(vocal, vocalRate), Rated(dance, danceRate), Rated(power, powerRate));

    private static int Rated(int points, float rate) => rate < 0f ? points : (int)(points * rate);
}
