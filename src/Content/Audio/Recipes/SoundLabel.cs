using Solvaren.Content.Cast;
using Solvaren.Content.Songs;
using Solvaren.Engine.Audio;

namespace Solvaren.Content.Audio;

/// <summary>A sound as the game's settings know it.</summary>
internal sealed record SoundLabel(string Name, string Category)
{
    public bool Loops { get; init; }

    public float FadeIn { get; init; }

    public float FadeOut { get; init; }

    /// <summary>The most that may sound at once; 0 is no limit.</summary>
    public int Limit { get; init; }

    /// <summary>The level of the menu music while this plays.</summary>
    public float MusicLevel { get; init; } = 1f;

    /// <summary>The 3D group that it is heard through from a place; none plays it flat.</summary>
    public string SpatialGroup { get; init; } = "";

    /// <summary>A spoken line's lip-sync sheet has the label's name, and no two files may share one.</summary>
    public string ClipName => (Category == "VOICE" ? "voice_" : "") + Name.ToLowerInvariant();

    public string Folder => "/" + Category;

    public string ClipPath => $"Sound/AudioClip{Folder}/{ClipName}";

    public static IEnumerable<SoundLabel> BuiltIn =>
        SoundEffect.ReadAll().Select(Of).Concat(MenuMusic.Labels.Select(OfMenuMusic));

    public static IEnumerable<SoundLabel> Songs =>
        SongBook.All.SelectMany(song => new[] { Of(song), OfPreview(song) }.Concat(OfLayers(song)));

    /// <summary>
    /// The Rozororuv live's song as each idol leads it when she is its centre. The live names each one's clip, so none
    /// is in the clip lists.
    /// </summary>
    public static IEnumerable<SoundLabel> CentreSongs => CastMember.All.Select(OfCentreSong);

    public static IEnumerable<SoundLabel> Voices =>
        VoiceLine.ReadAll().SelectMany(line => CastMember.All.Select(idol => Of(line, idol)));

    public static SoundLabel Of(SoundEffect effect) => new(effect.Label, effect.Category)
    {
        Loops = effect.Loops,
        FadeOut = effect.FadeOutSeconds,
        Limit = effect.Loops ? 0 : 4,
        MusicLevel = effect.DucksMusic ? 0.35f : 1f,
        SpatialGroup = effect.IsSpatial ? SoundSettings.SpatialGroup : "",
    };

    public static SoundLabel OfMenuMusic(string name) =>
        new(name, "BGM") { Loops = true, FadeIn = 0.3f, FadeOut = 0.6f };

    public static SoundLabel Of(SongSheet song) => new($"MUS_{song.Id:D4}", "RHYTHM_BGM") { FadeOut = 0.4f };

    /// <summary>The dry band and the wet hall of a song, which VR's venue mixes by where the viewer looks.</summary>
    public static SoundLabel[] OfLayers(SongSheet song) =>
        [new($"MUS_{song.Id:D4}_DRY", "RHYTHM_BGM") { FadeOut = 0.4f }, new($"MUS_{song.Id:D4}_WET", "RHYTHM_BGM") { FadeOut = 0.4f }];

    public static SoundLabel OfCentreSong(CastMember centre) =>
        new(Game.Rhythm.RozororuvCentreSong.GetMusicLabel(centre.Id), "RHYTHM_BGM") { FadeOut = 0.4f };

    public static SoundLabel OfPreview(SongSheet song) =>
        new($"PRV_MUS_{song.Id:D4}", "PRV_RHYTHM_BGM") { Loops = true, FadeOut = 0.3f, MusicLevel = 0f };

    public static SoundLabel Of(VoiceLine line, CastMember idol) =>
        new(line.Label(idol.Id), line.IsLive ? "RHYTHM_VOICE" : "VOICE") { MusicLevel = line.IsLive ? 1f : 0.6f };

    public AudioClip Clip(Recording sound) => AudioClip.Create(ClipName, sound.Interleave(), 2, Signal.Rate);

    /// <summary>Only what differs from a label's defaults: there are hundreds, and all are read at start-up.</summary>
    public Dictionary<string, object> ToSettings()
    {
        var settings = new Dictionary<string, object>
        {
            ["name"] = Name,
            ["clipName"] = ClipName,
            ["categoryName"] = Category,
            ["vessaMixerName"] = Category.Split('_')[^1],
        };
        Set("isLoop", Loops, false);
        Set("fadeInTime", FadeIn, 0f);
        Set("fadeOutTime", FadeOut, 0f);
        Set("maxPlaybacksNum", Limit, 0);
        Set("spatialGroup", SpatialGroup, "");
        if (MusicLevel < 1f)
        {
            settings["duckingCategories"] = new[] { "BGM" };
            settings["duckingVolumeFactor"] = MusicLevel;
            settings["duckingStartTime"] = 0.1f;
            settings["duckingEndTime"] = 0.6f;
        }

        return settings;

        void Set(string key, object value, object standard)
        {
            if (!value.Equals(standard))
            {
                settings[key] = value;
            }
        }
    }
}
