/*
 * Writes the sound manager's start-up data as built-in assets and points the manager at them. Make
 * turns the category table and the lists of SoundLabel into JSON text assets through one local
 * writer, then adds an empty event table, the 3D settings and the mixer. AddManager hands out the
 * same path constants that Make writes to, so the two stay in step when a path changes.
 */
using Solvaren.Engine.Audio;
using Solvaren.Game.Sound;

namespace Solvaren.Content.Audio;

/// <summary>
/// All that the sound manager reads at start-up: masters, categories, labels, clip lists and the mixer.
/// </summary>
public sealed class SoundSettings : Recipe
{
    private const string MastersPath = "Sound/Setting/MasterSettings";
    private const string CategoriesPath = "Sound/Setting/CategorySettings";
    private const string MixerPath = "Sound/MainMixer";
    /// <summary>The one 3D group: what is played at a place in the room is heard from there.</summary>
    public const string SpatialGroup = "Room";

    private const string SpatialPath = "Sound/Spatial";

    /// <summary>
    /// Categories may share a master: RHYTHM_BGM and PRV_RHYTHM_BGM both name RHYTHM_BGM, so these
    /// seven rows yield six masters. Both settings assets are built from this table, so the master
    /// of a new row is written without a second list to edit.
    /// </summary>
    private static readonly (string Name, string Master, int Limit)[] s_categories =
    [
        ("BGM", "BGM", 0), ("SE", "SE", 12), ("VOICE", "VOICE", 3),
        ("RHYTHM_BGM", "RHYTHM_BGM", 0), ("PRV_RHYTHM_BGM", "RHYTHM_BGM", 1),
        ("RHYTHM_SE", "RHYTHM_SE", 24), ("RHYTHM_VOICE", "RHYTHM_VOICE", 6),
    ];

    /// <summary>Gives an entity of the base scene the sound manager, pointed at these settings.</summary>
    public static SoundManager AddManager(Entity entity)
    {
        SoundManager manager = entity.Add<SoundManager>();
        manager.m_MasterSettings = MastersPath;
        manager.m_CategorySettings = CategoriesPath;
        manager.m_audioMixer = MixerPath;
        manager.m_3DSettings = SpatialPath;
        return manager;
    }

    public override void Make(Output output)
    {
        // ToList runs the lazy query here, so that Json.Write is handed a finished list under the
        // key.
        void Write(string path, string key, IEnumerable<object> records) =>
            output.BuiltIn(
                path, new TextAsset(Json.Write(new Dictionary<string, object> { [key] = records.ToList() })));

        Write(MastersPath, "master", s_categories.Select(category => category.Master).Distinct().Select(
            master => Record(("masterName", master))));
        Write(CategoriesPath, "category", s_categories.Select(
            each => Record(("categoryName", each.Name), ("masterName", each.Master), ("maxPlaybacksNum", each.Limit))));

        Write("Sound/Setting/LS_BUILD_IN_SOUND", "label", SoundLabel.BuiltIn.Select(label => label.ToSettings()));
        Write("Sound/Setting/LS_MUSIC", "label", SoundLabel.Songs.Concat(SoundLabel.CentreSongs).Select(
            label => label.ToSettings()));
        Write("Sound/Setting/LS_VOICE", "label", SoundLabel.Voices.Select(label => label.ToSettings()));
        // These are the bare names of label assets written above, without their folder, so a
        // rename there has to be repeated here.
        Write("Sound/LabelSettingList", "list", ["LS_MUSIC", "LS_VOICE"]);
        Write("Sound/AudioClipListBase", "list", Folders(SoundLabel.BuiltIn));
        Write("Sound/AudioClipList", "list", Folders(SoundLabel.Songs.Concat(SoundLabel.Voices)));

        // Every control names its own sound, so no event needs an entry.
        output.BuiltIn("Sound/EventSeLabelData", new EventSeLabelData());
        output.BuiltIn(SpatialPath, new Audio3DSettings { spatialName = SpatialGroup, dopplerLevel = 0f, minDistance = 2f });
        output.BuiltIn(MixerPath, Mixer());
    }

    /// <summary>
    /// A key given twice makes ToDictionary throw.
    /// </summary>
    private static Dictionary<string, object> Record(params (string Key, object Value)[] members) =>
        members.ToDictionary(member => member.Key, member => member.Value);

    /// <summary>
    /// Folders come in the order in which they first appear: labels for a/x, b/y and a/z give a
    /// with x and z, then b with y. A clip name that two labels share is listed twice.
    /// </summary>
    private static IEnumerable<object> Folders(IEnumerable<SoundLabel> labels) => labels
        .GroupBy(label => label.Folder, label => label.ClipName)
        .Select(folder => Record(("dir", folder.Key), ("list", folder.ToList())));

    private static AudioMixer Mixer()
    {
        var mixer = new AudioMixer();
        mixer.AddGroup("Master");
        mixer.AddGroup("Master/BGM", -2f);
        mixer.AddGroup("Master/SE");
        mixer.AddGroup("Master/VOICE");
        mixer.AddSnapshot("default");
        // Names Master/BGM at 0, where its group was added at -2, and Master/SE at -4; the paths
        // must match the groups added above.
        mixer.AddSnapshot("M_LIVE", ("Master/BGM", 0f), ("Master/SE", -4f));
        return mixer;
    }
}
