/*
 * Checks that the account and device tokens survive in three encrypted copies of a save file.
 * Setting a token through Work writes the copies, and Restart sets the key and loads again, as a
 * new start of the game would. The tests damage or delete copies between those two steps, then
 * read the tokens back.
 */
using System.Runtime.Serialization;
using CsCheck;
using Solvaren.Game.Core;
using Solvaren.Game.Net;

namespace Solvaren.Game.Tests.Net;

public sealed class SaveFileTests : EngineFixture
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    public SaveFileTests() => Restart(Key);

    private static string[] Files => [.. Enumerable.Range(0, 3).Select(SaveDataManager.GetFilePath)];

    [Fact]
    public void Nothing_is_written_until_a_token_changes()
    {
        // The token is already empty, so this is no change and must not create a file.
        Work.accountToken = "";
        Assert.DoesNotContain(Files, File.Exists);

        Work.accountToken = "トークン";
        // The copies hold the same tokens, yet no two of them may have the same bytes.
        Assert.Equal(3, Files.Select(File.ReadAllBytes).Select(Convert.ToHexString).Distinct().Count());
        Restart(Key);
        Assert.Equal(("トークン", ""), (Work.accountToken, Work.deviceToken));
    }

    [Fact]
    public void One_sound_copy_restores_the_set()
    {
        Work.accountToken = "account";
        File.WriteAllBytes(Files[0], new byte[32]);
        File.Delete(Files[1]);
        Restart(Key);
        // Only this copy was sound at the first restart. Deleting it now makes the second restart
        // depend on the copies that the first one wrote back.
        File.Delete(Files[2]);
        Restart(Key);
        Assert.Equal("account", Work.accountToken);
        Assert.All(Files, file => Assert.True(File.Exists(file)));
    }

    [Fact]
    public void Files_that_cannot_be_read_are_kept_when_a_new_account_is_saved()
    {
        Work.accountToken = "old";
        byte[] old = File.ReadAllBytes(Files[0]);
        // The upper-case key has the right length but different letters, so the files exist and
        // cannot be read.
        Restart(Key.ToUpperInvariant());
        Assert.Equal("", Work.accountToken);

        Work.accountToken = "new";
        // The old bytes may be kept under any name, so the whole folder is searched.
        Assert.Contains(old, Directory.GetFiles(DataFolder).Select(File.ReadAllBytes));
    }

    [Fact]
    public void A_record_keeps_any_tokens_and_damage_to_it_is_a_typed_error()
    {
        Gen.Select(Gen.String, Gen.String[0, 300], Gen.Int, Gen.Byte).Sample(
            (account, device, at, value) =>
            {
                byte[] record = new SaveData { accountToken = account, deviceToken = device }.Serialize();
                SaveData read = SaveData.Deserialize(record);
                Assert.Equal((account, device), (read.accountToken, read.deviceToken));

                // The cast to uint keeps the index in range for negative numbers too. A negative
                // number cuts the record short there; any other replaces one byte.
                int index = (int)((uint)at % record.Length);
                byte[] damaged = at < 0 ? record[..index] : [.. record[..index], value, .. record[(index + 1)..]];
                Exception? error = Record.Exception(() => SaveData.Deserialize(damaged));
                // No error is also accepted, since a changed byte may still leave a readable
                // record.
                Assert.True(
                    error is null or SerializationException or NotSupportedException or EndOfStreamException
                        or System.Text.DecoderFallbackException,
                    error?.ToString());
            },
            iter: 3000,
            threads: 1);
    }

    [Fact]
    public void Each_environment_has_its_own_account()
    {
        Work.accountToken = "live";
        SaveDataManager.Load("STG");
        Assert.Equal("", Work.accountToken);
        Restart(Key);
        Assert.Equal("live", Work.accountToken);
    }

    [Fact]
    public void The_catalogue_cipher_never_throws()
    {
        byte[] cipher = ExtensionMethods.Encryptic(Key, new string('x', 32));
        Assert.Equal((96, new string('x', 32)), (cipher.Length, ExtensionMethods.Decryptic(Key, cipher)));
        // A key one character short gives an empty result, not an exception.
        Assert.Empty(ExtensionMethods.Encryptic(Key[1..], "x"));
        Assert.All([cipher[..32], cipher[..70], null], bad => Assert.Equal("", ExtensionMethods.Decryptic(Key, bad)));
    }

    private static void Restart(string key)
    {
        // The key has to be in place before Load, which reads the files with it.
        BuildSettings.Current = BuildSettings.Current with { SaveKey = key };
        SaveDataManager.Load(Config.Env);
    }
}
