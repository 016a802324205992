/*
 * Checks that entities, bundles, JSON and preferences come back as they were stored, and that
 * damaged data is refused in a controlled way. MakeSample builds a component tree with the awkward
 * cases: fields of one name in base and derived class, nulls, a derived row, a reference to a
 * child and bound events. Several tests store such a tree, and the property tests then alter or
 * cut the bytes at random places.
 */
using CsCheck;

namespace Solvaren.Engine.Tests.Storage;

public sealed class StorageTests : EngineFixture
{
    private enum Flavour
    {
        Plain,
        Sweet,
    }

    /// <summary>
    /// Both cases end in a clone, so the same checks cover a template straight from memory and one
    /// that went through bytes.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ATreeSurvivesStoringAndCloning(bool throughBytes)
    {
        Sample original = MakeSample();
        Entity template = throughBytes ? (Entity)Serializer.Read(Serializer.Write(original.Entity)) : original.Entity;
        Sample copy = template.Clone().Require<Sample>();

        // The base class and the derived class each have a field called m_number, and neither may
        // overwrite the other.
        Assert.Equal((7, 9), (copy.BaseNumber, copy.m_number));
        // A null is kept only where the field's type allows it: the plain string becomes empty,
        // and the missing Label becomes a new one with its default text.
        Assert.Equal("", copy.m_absent);
        Assert.Null(copy.m_optional);
        Assert.Equal("unnamed", copy.m_absentLabel.m_text);
        Assert.Equal([new Vector3(1, 2, 3)], copy.m_points);
        Assert.Equal("note", copy.m_asset!.Text);
        // The list is declared with Row, yet the row keeps its own type, and its target is the
        // copy's child rather than the original's.
        Special row = Assert.IsType<Special>(Assert.Single(copy.m_rows));
        Assert.Same(copy.Transform.Find("Child"), row.m_target);
        Assert.True(row.Loaded);

        // Listeners bound for storing survive this call. The first two get the arguments stored
        // with them, and only Follow gets the 0.5. The copy's calls must not reach the original.
        copy.m_event.RemoveAllListeners();
        copy.m_event.Invoke(0.5f);
        Assert.Equal(["number 3", "flavour Sweet", "value 0.5"], copy.Calls);
        Assert.Empty(original.Calls);
    }

    [Fact]
    public void NothingStoredWhereARecordMustStandLoadsAsItsEmptyFormOrIsRefused()
    {
        Labels labels = Templates.Author(() => new Entity("Root").Add<Labels>());
        // The null forgiven here stands for a missing record; it comes back as a new Label, while
        // its neighbour keeps its text and place.
        labels.m_list = [null!, new Label { m_text = "kept" }];
        labels.m_map = new() { ["a"] = null! };
        Labels read = ((Entity)Serializer.Read(Serializer.Write(labels.Entity))).Require<Labels>();
        Assert.Equal(["unnamed", "kept"], read.m_list.Select(label => label.m_text));
        Assert.Equal("unnamed", read.m_map["a"].m_text);

        // A record of a kind that cannot be made without knowing which.
        labels.m_shapes = [null!];
        Assert.Throws<StoredDataException>(() => Serializer.Read(Serializer.Write(labels.Entity)));
    }

    [Fact]
    public void AlteredBytesGiveAnObjectOrATypedError()
    {
        byte[] sound = Serializer.Write(MakeSample().Entity);
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte, Gen.Int[0, 4]).Sample(
            (index, value, cut) =>
            {
                // A cut of 0, one case in five, keeps only the bytes before index; otherwise one
                // byte is replaced, possibly by the value it had. Damage may go unnoticed here, so
                // no error is also accepted.
                byte[] altered = cut == 0 ? sound[..index] : [.. sound[..index], value, .. sound[(index + 1)..]];
                Exception? error = Record.Exception(() => Serializer.Read(altered));
                Assert.True(error is null or StoredDataException, error?.ToString());
            },
            iter: 5000,
            threads: 1);
    }

    [Fact]
    public void ABundleLoadsByNameAndTypeAndRefusesDamage()
    {
        // Both items share one name, so only the requested type tells them apart.
        byte[] bytes = BundleFormat.Write(
            [BundleItem.Of("Parts/Head", new TextAsset("{}")), BundleItem.Of("Parts/Head", MakeSample().Entity)]);
        string file = Path.Combine(DataFolder, "parts.bundle");
        File.WriteAllBytes(file, bytes);

        Bundle bundle = Bundle.Open(file)!;
        // The last part of the path is enough, and case does not matter. Both spellings give the
        // same object, because a loaded one is kept.
        TextAsset text = bundle.Load<TextAsset>("HEAD")!;
        Assert.Same(text, bundle.Load<TextAsset>("parts/head"));
        // The item is an entity; asking for a component type gives the component on it.
        Assert.Equal(9, bundle.Load<Sample>("Head")!.m_number);
        text.DestroyNow();
        // The kept object was destroyed, so the item is read anew instead of handing out a dead
        // one.
        Assert.Equal("{}", bundle.Load<TextAsset>("Head")!.Text);
        bundle.Unload();

        File.WriteAllBytes(file, bytes[..^1]);
        Assert.Null(Bundle.Open(file));
        // The last byte belongs to the data of the entity item. The file has its full length
        // again, so it opens, and only loading that item fails.
        bytes[^1] ^= 1;
        File.WriteAllBytes(file, bytes);
        bundle = Bundle.Open(file)!;
        Assert.Null(bundle.Load<Entity>("Head"));
        bundle.Unload();
    }

    [Fact]
    public void ABundleCutOrAlteredAnywhereIsRefusedWholeOrItemByItem()
    {
        BundleItem[] items = [BundleItem.Of("Head", new TextAsset("{}")), BundleItem.Of("Body", MakeSample().Entity)];
        byte[] bytes = BundleFormat.Write(items);
        // The data begins 20 bytes plus the length held at offset 8 into the file: a length of 100
        // would put it at 120. Damage before this point hits the index, damage after it an item.
        int dataStart = 20 + BitConverter.ToInt32(bytes, 8);
        int[] ends = [dataStart + items[0].Data.Length, bytes.Length];
        string file = Path.Combine(DataFolder, "parts.bundle");
        Gen.Select(Gen.Int[0, bytes.Length - 1], Gen.Byte, Gen.Bool).Sample(
            (at, value, cut) =>
            {
                // The random byte may equal the one already there, in which case everything must
                // still load.
                bool unchanged = !cut && value == bytes[at];
                File.WriteAllBytes(file, cut ? bytes[..at] : [.. bytes[..at], value, .. bytes[(at + 1)..]]);
                Bundle? bundle = Bundle.Open(file);
                bool[] loaded =
                [
                    bundle?.Load<TextAsset>("Head")?.Text == "{}",
                    bundle?.Load<Sample>("Body")?.m_number == 9,
                ];
                bundle?.Unload();

                // A file shorter than its index says is refused whole, as is any change to the index.
                Assert.Equal(!unchanged && (cut || at < dataStart), bundle == null);
                // The items lie one after the other, so a change at or beyond the first one's end
                // leaves Head intact, and a change before it leaves Body intact. This applies only
                // if the bundle opened.
                bool[] intact = [unchanged || at >= ends[0], unchanged || at < ends[0]];
                Assert.Equal(bundle == null ? [false, false] : intact, loaded);
            },
            iter: 1000,
            threads: 1);
    }

    [Fact]
    public void JsonKeepsOrderAndTheKindOfEachNumber()
    {
        // The large number is the greatest unsigned 64-bit value, which neither a signed integer
        // nor a double holds exactly. 2.0 must not turn into 2, the escaped character stays
        // escaped, and zero characters after the text are ignored.
        const string text = """{"z":[1,2.0,18446744073709551615],"a":"\u3042\n","m":null}""";
        Assert.Equal(text, Json.Write(Json.Parse(text + "\0\0")));
        Assert.False(Json.TryParse("{\"a\":", out _));
    }

    [Fact]
    public void DamagedPreferencesAreSetAsideNotOverwritten()
    {
        string file = Path.Combine(DataFolder, "preferences.json");
        File.WriteAllText(file, "{\"a\":");
        Preferences.SetFloat("volume", 1f);
        Preferences.Save();

        Assert.Equal("{\"volume\":1.0}", File.ReadAllText(file));
        Assert.Equal("{\"a\":", File.ReadAllText(file + ".unreadable"));
        // The value was stored as 1.0, and a number with a fraction is not converted for GetInt,
        // so the default comes back.
        Assert.Equal(5, Preferences.GetInt("volume", 5));
    }

    [Fact]
    public void PreferencesEmptiedCutAlteredOrMissingGiveWhatIsReadableAndSetTheRestAside()
    {
        string file = Path.Combine(DataFolder, "preferences.json");
        string elsewhere = Directory.CreateDirectory(Path.Combine(DataFolder, "elsewhere")).FullName;
        Preferences.SetString("vr", "{\"producerHeight\":1.7}");
        Preferences.SetInt("story", 204);
        Preferences.SetFloat("volume", 0.5f);
        Preferences.Save();
        byte[] whole = File.ReadAllBytes(file);
        Damaged.Of(whole).Sample(
            damaged =>
            {
                File.WriteAllBytes(file, damaged);
                // Removed each round, so that its presence below tells about this round's damage
                // alone.
                File.Delete(file + ".unreadable");
                // The lookup in the empty folder makes the preferences drop what they hold, so
                // that the damaged file is really read after the switch back.
                Application.DataPath = elsewhere;
                Assert.False(Preferences.HasKey("story"));
                Application.DataPath = DataFolder;

                // A value of another kind reads as the default; a file that is no object is set aside, byte for byte.
                _ = (Preferences.GetInt("story", -1), Preferences.GetFloat("volume", -1f), Preferences.GetString("vr"));
                // Works out independently whether the damaged text is still a JSON object, since a
                // changed digit or letter often leaves it one. An empty file is not.
                bool isObject = Json.TryParse(System.Text.Encoding.UTF8.GetString(damaged), out object? read)
                    && read is Dictionary<string, object?>;
                string aside = file + ".unreadable";
                Assert.Equal(isObject ? null : damaged, File.Exists(aside) ? File.ReadAllBytes(aside) : null);
                // Setting aside moves the file, so nothing remains under the old name.
                Assert.Equal(isObject, File.Exists(file));
            },
            iter: 1000,
            threads: 1);

        // The values are read again once another folder has been read, so that a missing file gives the defaults.
        File.Delete(file);
        Application.DataPath = elsewhere;
        Assert.False(Preferences.HasKey("story"));
        Application.DataPath = DataFolder;
        Assert.Equal(("", 3), (Preferences.GetString("vr"), Preferences.GetInt("story", 3)));
    }

    /// <summary>
    /// Built as a template, so that no hook runs on it. Bind with a second argument stores that
    /// argument with the call; Bind without one passes on the event's value.
    /// </summary>
    private static Sample MakeSample() => Templates.Author(() =>
    {
        Sample sample = new Entity("Root").Add<Sample>();
        sample.BaseNumber = 7;
        sample.m_number = 9;
        sample.m_points = [new Vector3(1, 2, 3)];
        sample.m_asset = new TextAsset("note");
        sample.m_rows.Add(new Special { m_target = new Entity("Child", sample.Transform).Transform });
        sample.m_event.Bind(sample.Choose, 3);
        sample.m_event.Bind(sample.Taste, Flavour.Sweet);
        sample.m_event.Bind(sample.Follow);
        return sample;
    });

    private abstract class SampleBase : Component
    {
        /// <summary>
        /// Private and named like the field in Sample on purpose: storing by name alone would
        /// confuse the two.
        /// </summary>
        [Stored] private int m_number;

        public int BaseNumber
        {
            get => m_number;
            set => m_number = value;
        }
    }

    private sealed class Sample : SampleBase
    {
        [Stored] internal int m_number;
        [Stored] internal string m_absent = null!;
        [Stored] internal string? m_optional = null;
        [Stored] internal Label m_absentLabel = null!;
        [Stored] internal Vector3[] m_points = [];
        [Stored] internal TextAsset? m_asset;
        [Stored] internal List<Row> m_rows = [];
        [Stored] internal StoredEvent<float> m_event = new();

        public List<string> Calls { get; } = [];

        public void Choose(int number) => Calls.Add($"number {number}");

        /// <summary>
        /// Shares its name with the bound method; if a stored call were resolved without its
        /// parameter type, this entry would show up in Calls.
        /// </summary>
        public void Choose(Flavour flavour) => Calls.Add($"the wrong overload, with {flavour}");

        public void Taste(Flavour flavour) => Calls.Add($"flavour {flavour}");

        public void Follow(float value) => Calls.Add($"value {value}");
    }

    private class Row;

    private sealed class Label
    {
        [Stored] internal string m_text = "unnamed";
    }

    private sealed class Labels : Component
    {
        [Stored] internal List<Label> m_list = [];
        [Stored] internal Dictionary<string, Label> m_map = [];
        [Stored] internal List<Shape> m_shapes = [];
    }

    private abstract class Shape
    {
        [Stored] internal int m_corners = 3;
    }

    private sealed class Special : Row, IStoreHooks
    {
        [Stored] internal Transform? m_target;
        /// <summary>
        /// Set just before saving and read just after loading, so Loaded is true only if BeforeSave
        /// ran ahead of the writing and AfterLoad behind the reading.
        /// </summary>
        [Stored] private bool m_saved;

        public bool Loaded { get; private set; }

        public void BeforeSave() => m_saved = true;

        public void AfterLoad() => Loaded = m_saved;
    }
}
