/*
 * Loads a built show, changes it through CutsceneEdits, and checks that the undo history takes it
 * back and forward again. The long test compares serialized bytes, so a change to anything the
 * serializer writes is noticed, while the short one follows a single colour key. Both work on the
 * one shared UndoRedoManager, which is cleared before and after each test.
 */
using Solvaren.Game.Cutscenes;
using PaletteType = Solvaren.Game.Cutscenes.KitCutPalette.PaletteType;

namespace Solvaren.Content.Tests.Shows;

/// <summary>A built show under the authoring edits and their history.</summary>
public sealed class ShowEditTests : EngineFixture
{
    /// <summary>
    /// The manager is a single shared instance that outlives a test, so steps left in it would be
    /// undone in the next one.
    /// </summary>
    private readonly UndoRedoManager m_history = UndoRedoManager.Instance;

    public ShowEditTests() => m_history.Clear();

    public override void Dispose()
    {
        m_history.Clear();
        base.Dispose();
    }

    [Theory]
    [InlineData(7)]
    [InlineData(1234)]
    public void TwoHundredRandomEditsUndoneAndRedoneGiveTheShowBackByteForByte(int seed)
    {
        // The history's hangar stands in the scene under the manager's own name before the first
        // edit is made.
        new Entity(UndoRedoManager.HangerName).Add<UndoRedoHangar>();
        KitCutPalette palette = Palette();
        Entity show = LoadShow();
        byte[] stored = Serializer.Write(show);
        // A fixed seed makes a failing run repeatable with the same edits.
        var random = new Random(seed);
        int edits = 0;
        while (edits < 200)
        {
            // Tracks and keys are fetched anew each round, since the round before may have added
            // or deleted some.
            TimelineTrack[] tracks = show.GetAllInChildren<TimelineTrack>();
            TimelineKey[] keys = show.GetAllInChildren<TimelineKey>();
            TimelineKey some = keys[random.Next(keys.Length)];
            switch (random.Next(8))
            {
                case 0 or 1 when some.Transform.Parent!.Entity.Get<TimelineTrack>() is { } track:
                    CutsceneEdits.AddKey(track, some.GetType(), random.Next(0, 6000));
                    break;
                case 2 or 3:
                    CutsceneEdits.DeleteKey(some);
                    break;
                // Tracks are deleted only while more than 20 remain, so that the later rounds
                // still have keys to work on.
                case 4 when tracks.Length > 20:
                    CutsceneEdits.DeleteTrack(tracks[random.Next(tracks.Length)]);
                    break;
                case 5:
                    CutsceneEdits.MoveKey(some, random.Next(-120, 120));
                    break;
                // The pick is made inside the guard, so the colour may change here, yet the round
                // is not counted towards the 200 whether the pick is taken or refused.
                case 6 when !CutsceneEdits.PickColor(some, palette, random.Next(1, 4), isEnd: random.Next(2) == 0):
                    continue;
                case 7:
                    // The author steps back now and then, which forgets what was undone at the next edit.
                    m_history.Undo();
                    continue;
                default:
                    continue;
            }

            edits++;
        }

        // The loop can end only right after a counted edit, never after an undo. That matters
        // below, where redoing everything must stop at exactly this state.
        byte[] edited = Serializer.Write(show);
        // Without a real difference the two comparisons below would prove nothing.
        Assert.NotEqual(stored, edited);
        while (m_history.CanUndo())
        {
            m_history.Undo();
        }

        Assert.Equal(stored, Serializer.Write(show));
        while (m_history.CanRedo())
        {
            m_history.Redo();
        }

        Assert.Equal(edited, Serializer.Write(show));
    }

    [Fact]
    public void APickedColourIsThePalettesEntryAndItsNumberAndAnUndoPutsTheOldOnesBack()
    {
        KitCutPalette palette = Palette();
        Entity show = LoadShow();
        ColorAction key = show.GetAllInChildren<ColorAction>()
            .First(each => CutsceneEdits.PaletteOf(each) != PaletteType.None);
        (Color color, int no) before = (key.color, key.colorPaletteNo);

        Assert.True(CutsceneEdits.PickColor(key, palette, 2));
        // Palette numbers count from one: number 2 is the entry at index 1, here the green one.
        Assert.Equal((palette.GetColorPalette(CutsceneEdits.PaletteOf(key))![1], 2), (key.color, key.colorPaletteNo));
        // The palette has three colours, so 4 and 0 lie just outside it. A refused pick must leave
        // no step in the history, or the single undo below would not reach the old colour.
        Assert.False(CutsceneEdits.PickColor(key, palette, 4));
        Assert.False(CutsceneEdits.PickColor(key, palette, 0));
        m_history.Undo();
        Assert.Equal(before, (key.color, key.colorPaletteNo));
    }

    /// <summary>The first song's show, as the game reads it from its bundle.</summary>
    private static Entity LoadShow()
    {
        foreach (string file in BuiltContent.BundleFiles.Where(file => Path.GetFileName(file).StartsWith("cutscene_")))
        {
            foreach (BundleItem item in BundleFormat.ReadAll(file))
            {
                var root = Serializer.Read(item.Data) as Entity;
                if (root.OrNull()?.Get<Cutscene>() != null)
                {
                    return root!;
                }

                // An entity that is not the show is destroyed at once, so it does not stay in the
                // scene beside the one under test.
                root.OrNull()?.DestroyNow();
            }
        }

        throw new InvalidOperationException("No show was built.");
    }

    /// <summary>Three colours for every kind of equipment.</summary>
    private static KitCutPalette Palette()
    {
        var palette = new Entity("Palette").Add<KitCutPalette>();
        foreach (PaletteType type in Enum.GetValues<PaletteType>().Where(type => type != PaletteType.None))
        {
            // The list of a type is set up first, because the next line relies on it being there.
            palette.InitializeColorPalette(type);
            palette.GetColorPalette(type)!.AddRange([Color.Red, new Color(0f, 1f, 0.5f, 1f), Color.Blue]);
        }

        return palette;
    }
}
