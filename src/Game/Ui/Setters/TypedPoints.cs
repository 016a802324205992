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

    public TypedPoints ForSelectedSong() => ratedSong is MusicData.Data song
        ? new TypedPoints(Rated(vocal, song.vocalRate), Rated(dance, song.danceRate), Rated(power, song.powerRate))
        : this;

    private static int Rated(int points, float rate) => rate < 0f ? points : (int)(points * rate);
}
