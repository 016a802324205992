/*
 * Tests the keyed record file behind the master tables: its byte layout, reading on demand, and
 * what remains after a failed write or a damaged file. Write stores rows under format 1 and
 * revision 4 and closes the store, so a test that opens its own Records afterwards reads from
 * disk. A Version of 0 is the sign that no table is in force. Word is the smallest record that can
 * be stored, with one text value that makes its own writing fail.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Tests.Master;

public sealed class RecordStoreTests : MasterFixture
{
    private string File1 => Path.Combine(DataFolder, "table");

    [Fact]
    public void TheFileIsAHeaderThenRecordsThenTheKeyTable()
    {
        using var store = new Records<Word>(7, File1, new MasterEncoderNone());
        store.Update(3, Rows((5, "ab")));

        // Numbers are little-endian. After the first four bytes come revision 3, format 7 and 0x13
        // = 19, where the key table starts. The record at 16 is a length byte and "ab". The table
        // holds a count of 1, then key 5, offset 0x10 = 16 and length 3.
        Assert.Equal(
            "4D534454 03000000 07000000 13000000 026162 01000000 05000000 10000000 03000000".Replace(" ", ""),
            Convert.ToHexString(File.ReadAllBytes(File1)));
    }

    [Fact]
    public void RecordsComeBackEncipheredInOrderAndOnlyWhenAskedFor()
    {
        Write((9, "secret"), (2, "other"));
        using var store = new Records<Word>(1, File1);

        Assert.DoesNotContain("secret", File.ReadAllText(File1));
        // The keys keep the order in which they were written and are not sorted.
        Assert.Equal([9, 2], store.Keys);
        Assert.Equal("other", store[2]?.Text);
        // Two records are stored but one was asked for, so one is in memory.
        Assert.Equal(1, store.CachedCount);
        Assert.Null(store[3]);
    }

    [Fact]
    public void AFailedWriteLeavesTheOldTableInForce()
    {
        Write((1, "old"));
        using var store = new Records<Word>(1, File1);

        store.Update(0, Rows((1, "no revision")));
        // The first row can be written and the second throws, so the failure comes partway
        // through. Revision 4 and its text must still be served, and the lone file in the folder
        // shows that no half-written one is left.
        store.Update(5, Rows((1, "new"), (2, Word.Unwritable)));

        Assert.Equal((4, "old"), (store.Version, store[1]?.Text));
        Assert.Single(Directory.GetFiles(DataFolder));
    }

    [Fact]
    public void NoDamageToTheFileThrowsOrServesAnotherFormat()
    {
        Write((1, "one"), (2, "two"));
        byte[] whole = File.ReadAllBytes(File1);
        using (var otherFormat = new Records<Word>(2, File1))
        {
            Assert.Equal((0, 0), (otherFormat.Version, otherFormat.Count));
        }

        // Tries every length short of the whole, from the empty file on, and then every single
        // flipped byte. The file is written afresh each time, so damage does not add up.
        for (int offset = 0; offset < whole.Length; offset++)
        {
            File.WriteAllBytes(File1, whole[..offset]);
            using (var cut = new Records<Word>(1, File1))
            {
                Assert.Equal(0, cut.Version);
            }

            File.WriteAllBytes(File1, whole);
            FlipByte(File1, offset);
            using var flipped = new Records<Word>(1, File1);
            // Counting the values reads each record, so damage inside one comes to light before
            // Version is checked.
            int read = flipped.Values.Count();
            // Either both records are still readable or the table is dropped altogether; one
            // record out of two would be a partial table.
            Assert.True(read == 2 || flipped.Version == 0, $"Byte {offset} left {read} records in force.");
        }
    }

    [Fact]
    public void EachFailureIsLoggedInTheStoresOwnWords()
    {
        // No file exists yet. Opening the store logs nothing; the lookup of key 3 and the two
        // refused updates log one line each, in this order.
        using (var missing = new Records<Word>(1, File1))
        {
            Assert.Equal((0, 0, null), (missing.Version, missing.Count, missing[3]));
            missing.Update(0, Rows((1, "no revision")));
            missing.Update(5, Rows((1, Word.Unwritable)));
        }

        Write((1, "one"));
        using (var otherFormat = new Records<Word>(2, File1))
        {
            Assert.Equal(0, otherFormat.Version);
        }

        FlipByte(File1, 20);
        using (var damaged = new Records<Word>(1, File1))
        {
            Assert.Null(damaged[1]);
            Assert.Equal((0, 0), (damaged.Version, damaged.Count));
        }

        Assert.Equal(
            [
                (LogLevel.Error, "MasterCache.Records: key not found in ofsset table. key -> 3"),
                (LogLevel.Warning, "MasterCacheVersion must be more than 0"),
                (LogLevel.Error, "MasterCache Update Error:Full"),
                (LogLevel.Warning, "MasterCache.Records: Exception -> format updated."),
            ],
            Logged.Take(4));
        Assert.Equal(LogLevel.Error, Logged[4].Level);
        // Only the start is compared, as the rest depends on where the damage was noticed.
        Assert.StartsWith("MasterCache.Records: Load Error:", Logged[4].Message);
        Assert.Equal(5, Logged.Count);
    }

    private static KeyValuePair<int, Word>[] Rows(params (int Key, string Text)[] rows) =>
        [.. rows.Select(row => KeyValuePair.Create(row.Key, new Word { Text = row.Text }))];

    private void Write(params (int, string)[] rows)
    {
        using var store = new Records<Word>(1, File1);
        store.Update(4, Rows(rows));
    }

    private sealed class Word : IRecord
    {
        public const string Unwritable = "unwritable";

        public string Text { get; set; } = "";

        /// <summary>
        /// The exception is thrown before this record writes a byte, but rows ahead of it have been
        /// written by then. Its message "Full" ends up in the store's log line.
        /// </summary>
        public void Write(BinaryWriter writer) =>
            writer.Write(Text == Unwritable ? throw new IOException("Full") : Text);

        public void Read(BinaryReader reader) => Text = reader.ReadString();
    }
}
