/*
 * Feeds AudioManager settings as JSON, binary tables and XML, whole, damaged or naming things that
 * are not loaded, and checks which of them take effect. Most tests read the result from the
 * status, the label count or the level heard, which is clip level times volumes. The two tests
 * near the end call XmlSetting and AudioXmlLoad directly. Xml, LabelSet and LabelTable at the
 * bottom build the documents. Masters and categories come from the fixture and must be loaded
 * before the labels that name them.
 */
using System.Text;
using CsCheck;
using Solvaren.Game.Sound;
using Solvaren.Game.Tests.Net;
using static Solvaren.Game.Sound.AudioDefine;

namespace Solvaren.Game.Tests.Sound;

public sealed class SettingsLoadingTests : SoundFixture
{
    /// <summary>
    /// FINISH says only that the text was read, not that a label was added. One space after
    /// "label": is enough to lose the whole list, and entries that are null, a number or of an
    /// unknown category are passed over. Text that is cut off or empty gives ERROR.
    /// </summary>
    [Theory]
    [InlineData("""{"label":[{"name":"a","categoryName":"SE"}]}""", LOAD_JSON_STATUS.FINISH, 1)]
    [InlineData("""{"label": [{"name":"a","categoryName":"SE"}]}""", LOAD_JSON_STATUS.FINISH, 0)]
    [InlineData("""{"label":[{"name":"a","categoryName":"absent"},null,3]}""", LOAD_JSON_STATUS.FINISH, 0)]
    [InlineData("""{"label":[{"name":""", LOAD_JSON_STATUS.ERROR, 0)]
    [InlineData("", LOAD_JSON_STATUS.ERROR, 0)]
    public void OnlyACompactTextWithAKnownCategoryAddsLabels(string json, LOAD_JSON_STATUS status, int labels)
    {
        AudioManager.LoadJson(json);
        Assert.Equal((status, labels), (AudioManager.GetLoadJsonStatus(), AudioManager.GetLabelNum()));
    }

    /// <summary>
    /// All three formats are tried against a label of 0.4 × 0.5 = 0.2. Had the table's 0.25 or the
    /// XML's 1 been taken, the last play would give 0.1 or 0.4.
    /// </summary>
    [Fact]
    public void ALabelReloadedWithAnUnknownCategoryKeepsItsSettings()
    {
        AddLabel("a", 0.4f, "'volume':0.5");
        AudioManager.Play("a");
        AudioManager.LoadJson("""{"label":[{"name":"a","categoryName":"absent"}]}""");
        AudioManager.LoadBinaryTable(LabelTable(3, "absent"));
        AudioManager.LoadLabelXml(0, Xml(LabelSet("a", "<Volume>1</Volume><CategoryName>absent</CategoryName>")));
        // The sound that was playing has ended by now, even though the label's settings were kept.
        Hear(0f);

        AudioManager.Play("a");
        Hear(0.2f);
    }

    /// <summary>
    /// A master missing from the JSON and an empty one in the table both read back as null, not as
    /// an empty text.
    /// </summary>
    [Fact]
    public void ACategoryWithoutAMasterNamesNoneAndNoMasterStopsIt()
    {
        static byte[] Int(int value) => BitConverter.GetBytes(value);
        AudioManager.LoadJson("""{"category":[{"categoryName":"Free"}]}""");
        // The table has the same head as LabelTable's, here with an empty text, followed by one
        // category whose name is given by its length and its letters.
        byte[] header = [.. "ver "u8, .. Int(3), .. Int(0), .. Int(0), .. "ctgr"u8, .. Int(1)];
        Assert.True(AudioManager.LoadBinaryTable([.. header, .. Int(5), .. "Table"u8, .. Int(0), .. Int(0), .. Int(0)]));
        AddLabel("a", 0.3f, category: "Free");
        AudioManager.Play("a");

        // The empty name must not match categories that have no master, so the sound goes on.
        AudioManager.StopMaster("");
        Hear(0.3f);
        string?[] masters = [.. new[] { "Free", "Table", "SE" }.Select(AudioManager.GetMasterNameSettingOfCategory)];
        Assert.Equal(new string?[] { null, null, "SE" }, masters.AsEnumerable());
    }

    /// <summary>
    /// A category given again in JSON under a master that is not loaded has none, so that neither the old master's
    /// mute nor the category's own volume reaches its sounds; an XML document's names it but keeps the old master.
    /// </summary>
    [Theory]
    [InlineData(false, 0.3f)]
    [InlineData(true, 0f)]
    public void ACategoryLoadedAgainUnderAMasterNotLoadedHasNoneUnlessFromXml(bool xml, float heard)
    {
        AddLabel("a", 0.3f);
        // The sound starts before the category is loaded again, so the test also shows that the
        // change reaches sounds already playing.
        AudioManager.Play("a");
        if (xml)
        {
            AudioManager.LoadCategoryXml(Xml("""
                <CategorySet><CategoryName>SE</CategoryName><MasterName>Gone</MasterName></CategorySet>
                """));
        }
        else
        {
            AudioManager.LoadJson("""{"category":[{"categoryName":"SE","masterName":"Gone","volume":0.5}]}""");
        }

        AudioManager.SetMute(true);
        Hear(heard);
        // The name is kept apart from the master that governs: it reads "Gone" in both cases, even
        // where the old master's mute still applies.
        Assert.Equal("Gone", AudioManager.GetMasterNameSettingOfCategory("SE"));
    }

    /// <summary>
    /// A table that loads replaces the label's volume, giving 0.4 × 0.25 = 0.1. A refused version
    /// leaves the label as it was, at 0.4.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void ATableOfAKnownVersionOverwritesALabel(int version, bool loads)
    {
        AddLabel("a", 0.4f);
        Assert.Equal(loads, AudioManager.LoadBinaryTable(LabelTable(version, "BGM")));
        AudioManager.Play("a");
        Hear(loads ? 0.1f : 0.4f);
    }

    /// <summary>
    /// Every proper prefix, from no bytes to all but the last, must be refused without leaving a
    /// label behind.
    /// </summary>
    [Fact]
    public void ACutTableChangesNothingAndADamagedOneNeverThrows()
    {
        byte[] table = LabelTable(3, "SE");
        Assert.All(
            Enumerable.Range(0, table.Length), length => Assert.False(AudioManager.LoadBinaryTable(table[..length])));
        Assert.Equal(0, AudioManager.GetLabelNum());

        // A changed byte may still make a valid table, so the result is not checked; the sample
        // fails only by an exception. One thread is used because the library's state is static.
        Gen.Select(Gen.Int[0, table.Length - 1], Gen.Byte).Sample(
            (at, value) =>
            {
                AudioManager.LoadBinaryTable([.. table[..at], value, .. table[(at + 1)..]]);
            },
            threads: 1);
    }

    /// <summary>
    /// The label turns on looping, random volume, pitch and source, panning, fading and ducking
    /// together, so that a spoilt member can reach as much of the playing code as possible. Spoilt
    /// texts may be refused or played, but samples must stay within -1 to 1 and no exception may be
    /// logged.
    /// </summary>
    [Fact]
    public void ALabelOfWrongKindsOrCutShortIsRefusedOrPlaysWithinTheMixersRange()
    {
        var label = new AudioLabelSettings
        {
            name = "a",
            clipName = "a",
            categoryName = "SE",
            isLoop = true,
            volume = 0.5f,
            playInterval = 0.1f,
            fadeInTime = 0.05f,
            isVolumeRandom = true,
            volumeRandomMin = 0.2f,
            volumeRandomMax = 0.8f,
            volumeRandomUnit = 0.1f,
            inconsecutiveVolume = true,
            isPitchRandom = true,
            pitchRandomMax = 300,
            pitchRandomUnit = 100,
            isMovePan = true,
            panEnd = 1f,
            panMoveTime = 0.2f,
            duckingCategories = ["BGM"],
            randomSource = ["a", "b"],
            isRandomPlay = true,
            inconsecutiveSource = true,
        };
        string whole = $$"""{"label":[{{JsonMapper.ToJson(label)}}]}""";
        // Starts each text from a clean state. The order matters: a label that still sounds is not
        // removed, so the stop and a frame come before RemoveLabelAll, and the recorded samples
        // are cleared before the new text plays.
        void Play(string json)
        {
            AudioManager.StopAll(0f);
            Step();
            AudioManager.RemoveLabelAll();
            Mix.Left.Clear();
            Mix.Right.Clear();
            AudioManager.LoadJson(json);
            AudioManager.AddAudioClip(MixRecorder.Steady("a", 0.5f, 3f));
            AudioManager.AddAudioClip(MixRecorder.Steady("b", 0.5f, 3f));
            AudioManager.Play("a");
            Step(10);
        }

        // The label draws its volume at random, down to a tenth, and pans towards the right.
        Play(whole);
        // Proves that the unspoilt label is heard; otherwise silence would satisfy the range check
        // below.
        Assert.Contains(Mix.Left.Concat(Mix.Right), sample => sample > 0.01f);
        SpoiltJson.Of(whole).Sample(
            json =>
            {
                Play(json);
                // The text is passed as the message, so a failure shows the JSON that caused it.
                Assert.True(Mix.Left.TrueForAll(sample => sample is >= -1f and <= 1f), json);
            },
            iter: 500,
            threads: 1);
        Assert.DoesNotContain(Logged, entry => entry.Level == LogLevel.Exception);
    }

    /// <summary>
    /// Labels load over several frames: 61 are still LOADING after two steps and finished after
    /// four. The last one is then played to show that it arrived, at 0.8 × 0.5 for the label × 0.5
    /// for its master = 0.2.
    /// </summary>
    [Fact]
    public void XmlLoadsAllThreeKindsAndSpreadsLabelsOverFrames()
    {
        AudioManager.LoadMasterXml(Xml("""
            <MasterSet><MasterName>M</MasterName><Volume>0.5</Volume></MasterSet>
            <MasterSet><MasterName>Bad</MasterName><Other/></MasterSet>
            """));
        AudioManager.LoadCategoryXml(Xml("""
            <CategorySet><CategoryName>C</CategoryName><MaxNum>x</MaxNum><MasterName>M</MasterName></CategorySet>
            """));
        AudioManager.AddAudioClip(MixRecorder.Steady("a", 0.8f, 1f));
        string sets = string.Concat(Enumerable.Range(0, 61).Select(
            i => LabelSet($"l{i}", "<CategoryName>C</CategoryName><Volume>0.5</Volume>")));
        Assert.True(AudioManager.LoadLabelXml(4, Xml(sets)));
        // Another document is refused while the labels are still loading.
        Assert.False(AudioManager.LoadMasterXml(Xml("")));
        Step(2);
        Assert.Equal(LOAD_XML_STATUS.LOADING, AudioManager.GetLoadXmlStatus());
        Step(2);

        Assert.Equal(LOAD_XML_STATUS.FINISH, AudioManager.GetLoadXmlStatus());
        // The list has an entry for each label, although all 61 name the same clip.
        Assert.Equal(61, AudioManager.GetAudioClipNameLoadId(4)!.Length);
        // An element that is not known drops the whole master. The category above, whose MaxNum is
        // not a number, is still loaded.
        Assert.False(AudioManager.FindMaster("Bad"));
        AudioManager.Play("l60");
        Hear(0.2f);

        AudioManager.RemoveLabelAll();
        // The label that still sounds survives RemoveLabelAll.
        Assert.Equal(["l60"], AudioManager.GetLabelNameList()!);
        // True means that the document was taken up, not that it could be read: this one is
        // broken, and the status still ends as FINISH.
        Assert.True(AudioManager.LoadMasterXml(Xml("<MasterSet><broken")));
        Assert.Equal(LOAD_XML_STATUS.FINISH, AudioManager.GetLoadXmlStatus());
    }

    /// <summary>How a label document's texts read: "|" parts the entries of a list.</summary>
    [Theory]
    [InlineData("a\nb\n", "a|b|")]
    [InlineData("a\r\nb\r\n", "a|b|")]
    [InlineData("a\rb", "a|b")]
    [InlineData("", "")]
    public void A_list_has_an_entry_for_each_line_and_an_empty_last_one_after_a_break(string text, string entries) =>
        Assert.Equal(entries, string.Join('|', new XmlSetting("RndSrc", text).List()));

    /// <summary>
    /// Behavior gives null for a text it does not know, shown here as "unchanged", and it minds
    /// upper and lower case where Bool does not.
    /// </summary>
    [Theory]
    [InlineData("CategoryBehavior", "QUEUE", "QUEUE")]
    [InlineData("CategoryBehavior", "queue", "unchanged")]
    [InlineData("MaxNum", "x", "0")]
    [InlineData("MaxNum", "12", "12")]
    [InlineData("Loop", "TRUE", "True")]
    [InlineData("Loop", "yes", "False")]
    public void A_value_that_does_not_read_is_0_or_false_and_a_behaviour_is_written_exactly(
        string element, string text, string read)
    {
        var setting = new XmlSetting(element, text);
        string value = element switch
        {
            "CategoryBehavior" => setting.Behavior()?.ToString() ?? "unchanged",
            "MaxNum" => $"{setting.Int()}",
            _ => $"{setting.Bool()}",
        };
        Assert.Equal(read, value);
    }

    /// <summary>
    /// The two writers differ. DebugParse counts the sets and then gives only their fields and
    /// texts, so the empty second set shows in the count alone and the attribute not at all.
    /// OutputXml walks the whole tree from the root, attributes before texts.
    /// </summary>
    [Fact]
    public void The_structure_of_a_document_is_written_line_by_line_with_a_separator_for_each_depth()
    {
        var document = new System.Xml.XmlDocument();
        document.LoadXml("<Root><MasterSet><MasterName>BGM</MasterName><Volume k=\"v\">0.5</Volume></MasterSet>"
            + "<MasterSet/></Root>");
        var parsed = new List<string>();
        var output = new List<string>();

        AudioXmlLoad.DebugParse(document, parsed.Add);
        AudioXmlLoad.OutputXml(document, output.Add);

        string fours = new('4', 31);
        Assert.Equal(
        [
            "count:2",
            "dataNode: MasterName", fours, "NodeType; Text", "LocalName; #text", "Name; #text", "Value; BGM",
            "dataNode: Volume", fours, "NodeType; Text", "LocalName; #text", "Name; #text", "Value; 0.5",
        ], parsed);
        // Elements and attributes get these three lines; only a text is followed by its value, so
        // the attribute's "v" does not appear.
        string[] Node(string type, string name) => [$"NodeType; {type}", $"LocalName; {name}", $"Name; {name}"];
        Assert.Equal(
        [
            .. Node("Element", "Root"),
            new string('1', 30), .. Node("Element", "MasterSet"),
            new string('2', 32), .. Node("Element", "MasterName"),
            fours, .. Node("Text", "#text"), "Value; BGM",
            new string('2', 32), .. Node("Element", "Volume"),
            new string('3', 31), .. Node("Attribute", "k"),
            fours, .. Node("Text", "#text"), "Value; 0.5",
            new string('1', 30), .. Node("Element", "MasterSet"),
        ], output);
    }

    /// <summary>
    /// The root element is added here, so even an empty argument makes a well-formed document.
    /// </summary>
    private static MemoryStream Xml(string sets) => new(Encoding.UTF8.GetBytes($"<Root>{sets}</Root>"));

    /// <summary>
    /// Every label uses the clip "a", so a test needs to add only that one.
    /// </summary>
    private static string LabelSet(string name, string fields) =>
        $"<LabelSet><LabelName>{name}</LabelName><FileName>a</FileName>{fields}</LabelSet>";

    /// <summary>The label "a" at a quarter of the volume; the fields after its category are all 0.</summary>
    private static byte[] LabelTable(int version, string category)
    {
        static byte[] Int(int value) => BitConverter.GetBytes(value);
        // The length counts characters while the text is written in UTF-8, so names must be ASCII
        // for the two to agree.
        static byte[] Text(string text) => [.. Int(text.Length), .. Encoding.UTF8.GetBytes(text)];
        // The zero fields at the end grow by one four-byte field with each version: 184 bytes for
        // version 1 and 192 for version 3.
        return
        [
            .. "ver "u8, .. Int(version), .. Int(0), .. Text("x"), .. "lbl "u8, .. Int(1),
            .. Text("a"), .. Text("a"), .. Int(1), .. BitConverter.GetBytes(0.25f), .. Int(0), .. Int(64),
                .. Text(category),
            .. new byte[4 * (45 + version)],
        ];
    }
}
