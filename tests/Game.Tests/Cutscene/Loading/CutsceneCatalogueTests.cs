/*
 * Checks how `CutsceneAssetManager` finds, reads, converts and queries a song's list of show
 * assets, and which paths it gives for entries and authoring files. Tests of stored lists provide
 * built-in assets under the song's folder and then ask the shared `instance`, where a text form
 * (`ls_ja_`) goes before an older form (`ls_la_`). The others call the static conversions and path
 * methods directly. Because `instance` outlives a test, it is reset before and after each one.
 */
using Solvaren.Game.Cutscenes;
using Solvaren.Game.Master;
using static Solvaren.Game.Cutscenes.CutsceneAssetManager;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Where a song's list of show assets lies, in which form it is read, and where each entry's file lies.</summary>
public sealed class CutsceneCatalogueTests : EngineFixture
{
    private const string Folder = "Cutscene/CutsceneList/cutscene_0012/";

    /// <summary>
    /// The manager is one static instance, so a list read by an earlier test could otherwise answer
    /// for this one.
    /// </summary>
    public CutsceneCatalogueTests()
    {
        new Entity("Resources").Add<ResourceManager>();
        instance.Reset();
    }

    public override void Dispose()
    {
        instance.Reset();
        BuiltIn.Unmount();
        base.Dispose();
    }

    [Theory]
    [InlineData("the text form, asked by a plain name", "abc", true, "ls_ja_abc", 2, "1")]
    [InlineData("the text form, asked by the older form's name", "ls_la_abd", true, "ls_ja_abd", 2, "1")]
    [InlineData("only the older form", "abe", false, "ls_ja_abe", 5, "0")]
    public void AListIsReadAsTextFirstAndElseConvertedFromItsOlderForm(
        string row, string asked, bool hasText, string name, int actors, string actorNo)
    {
        _ = row;
        // Where both forms are provided they differ on purpose: the text says 2 actors and actor
        // number 1, while the converted older form gives 5 and 0, so the numbers tell which one
        // was read.
        if (hasText)
        {
            BuiltIn.Provide(Folder + name, new TextAsset("""
                {"masterId": 12, "loadStageActorNum": 2,
                 "container": [{"typeName": "stage", "fileName": "hall", "actorNo": [1]}]}
                """));
        }

        string olderName = name.Replace("ls_ja_", "ls_la_");
        var older = new CutsceneAsset { Name = olderName, masterId = 12 };
        // The null entry must not stop the conversion, nor the search by type further down, which
        // expects exactly one stage entry.
        older.container = [new() { typeName = StageTag, fileName = "hall" }, null!];
        BuiltIn.Provide(Folder + olderName, older);

        // `IsExist` has to come first: `GetAssetJson` takes no name and answers with the list this
        // call has read.
        Assert.True(instance.IsExist(12, asked));
        CutsceneJson list = instance.GetAssetJson()!;
        // The list goes by its `ls_ja_` name even when it was asked for, or stored, under
        // `ls_la_`.
        Assert.Equal((name, actors), (list.name, list.loadStageActorNum));
        Assert.Equal(actorNo, string.Join(' ', instance.GetByTypeList(12, asked, StageTag).Single().actorNo));
        // Type names match by exact case, so "Stage" finds nothing where "stage" finds one.
        Assert.Empty(instance.GetByTypeList(12, asked, "Stage"));
    }

    /// <summary>A text that does not read as a list, whatever the fault, is passed over for the older form.</summary>
    [Theory]
    [InlineData("{ not a list")]
    [InlineData("""{"masterId": "twelve"}""")]
    [InlineData("""{"container": {"typeName": "stage"}}""")]
    public void AListWhoseTextDoesNotReadIsTakenFromItsOlderForm(string text)
    {
        // The texts are 12, 22 and 36 characters long, which gives each row a list name of its
        // own.
        string name = $"broken{text.Length}";
        BuiltIn.Provide(Folder + "ls_ja_" + name, new TextAsset(text));
        BuiltIn.Provide(Folder + "ls_la_" + name, new CutsceneAsset { Name = "ls_la_" + name, masterId = 12 });

        Assert.True(instance.IsExist(12, name));
        Assert.Equal(("ls_ja_" + name, 5), (instance.GetAssetJson()!.name, instance.GetAssetJson()!.loadStageActorNum));
    }

    /// <summary>An older-form list stored with its entries as null reads as a list of none, either way it converts.</summary>
    [Fact]
    public void AnOlderListWithoutEntriesReadsAsAnEmptyList()
    {
        BuiltIn.Provide(Folder + "ls_la_bare", new CutsceneAsset { Name = "ls_la_bare", masterId = 12, container = null! });

        Assert.True(instance.IsExist(12, "bare"));
        Assert.Equal(0, instance.Count(12, "bare"));
        // This is the other direction, from the newer form to the older, which must also give an
        // empty array rather than null.
        Assert.Empty(ConvertCutsceneAsset(new CutsceneAsset(), new CutsceneJson { container = null! }).container);
    }

    [Fact]
    public void WithoutAListTheQueriesAnswerNothingAndASetChangesNothing()
    {
        // Setting entries on a list that does not exist must neither throw nor create one, as the
        // queries after it confirm.
        instance.Set(12, "none", [new() { typeName = StageTag }]);

        Assert.Equal((false, 0, 0), (instance.IsExist(12, "none"), instance.Count(12, "none"), instance.GetByTypeList(12, "none", StageTag).Length));
        // `GetByTypeList` answers with an empty array, but `GetAll` and `Get` answer with null, so
        // their callers have to check for it.
        Assert.Null(instance.GetAll(12, "none"));
        Assert.Null(instance.Get(12, "none", 0));
    }

    /// <summary>
    /// Only the show itself lies in the song's folder, its id padded to four digits (12 becomes
    /// `0012`). A stage or a hako has a folder of its own name, an entry's own path wins over its
    /// kind's folder, and a gadget without a path gets an empty string.
    /// </summary>
    [Theory]
    [InlineData(CutsceneTag, "", "Cutscene/CutsceneList/cutscene_0012/show")]
    [InlineData(StageTag, "", "Cutscene/Common/Stage/show/show")]
    [InlineData(HakoTag, "", "Cutscene/Common/Hako/show/show")]
    [InlineData(EffectTag, "", "Cutscene/Common/Effect/show")]
    [InlineData(StageObjectTag, "", "Cutscene/Common/StageObject/show")]
    [InlineData(MonitorTag, "", "Cutscene/Common/Textures/Monitor/show")]
    [InlineData(ChemicalLightTag, "", "Cutscene/Common/Textures/ChemicalLight/show")]
    [InlineData(IlluminationTag, "", "Cutscene/Common/Textures/Illumination/show")]
    [InlineData(EffectTag, "Elsewhere/snow", "Elsewhere/snow")]
    [InlineData(GadgetTag, "", "")]
    public void EachKindOfEntryLiesInItsFolderUnlessItNamesItsOwnPath(string kind, string path, string expected) =>
        Assert.Equal(expected, GetPath(12, new CutsceneJson.Data { typeName = kind, fileName = "show", path = path }));

    [Fact]
    public void TheOlderFormTakesTheEntriesOfTheNewerButNoneThatIsMissing()
    {
        var json = new CutsceneJson { masterId = 7, container = [new() { typeName = EffectTag, num = 2 }, null!] };

        CutsceneAsset older = ConvertCutsceneAsset(new CutsceneAsset(), json);

        // The null entry is dropped rather than kept as a gap, so two entries become one.
        Assert.Equal((7, 1, 2), (older.masterId, older.container.Length, older.container[0].num));
    }

    /// <summary>Where the authoring project keeps a show, a list of it in its older form and one in text.</summary>
    [Theory]
    [InlineData("ls_cut_song_01", true, "Assets/Editor/Cutscene/Resources/CutsceneList/song_01/ls_cut_song_01.entity")]
    [InlineData("ls_la_song", false, "Assets/Editor/Cutscene/Resources/CutsceneList/song/ls_la_song.cutsceneasset")]
    [InlineData("ls_ja_song", false, "Assets/Editor/Cutscene/Resources/CutsceneList/song/ls_ja_song.json")]
    [InlineData("song", false, "Assets/Editor/Cutscene/Resources/CutsceneList/song/song.json")]
    public void TheAuthoringProjectKeepsEachFileInAFolderOfItsNameWithoutItsPrefix(
        string fileName, bool isCutscene, string expected)
    {
        // The extension follows `isCutscene` and the name's prefix; `isJson` makes no difference
        // in these rows, hence the same expectation for both values.
        Assert.Equal(expected, GetCutsceneFilePathForEditor(fileName, isCutscene, isJson: true));
        Assert.Equal(expected, GetCutsceneFilePathForEditor(fileName, isCutscene, isJson: false));
    }

    [Fact]
    public void ContainerDataReplacesTheEntriesOfTheListItIsGiven()
    {
        var json = new CutsceneJson { container = [new() { typeName = EffectTag }] };
        CutsceneJson.Data[] entries = [new() { typeName = StageTag }, new() { typeName = HakoTag }];

        instance.SetContainerData(12, "abc", json, entries);
        // A null list is passed over without an exception, and the list set before keeps its
        // entries.
        instance.SetContainerData(12, "abc", null, []);

        // The list holds the very array it was given, not a copy, so later changes to that array
        // show in the list.
        Assert.Same(entries, json.container);
    }
}
