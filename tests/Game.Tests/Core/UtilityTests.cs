/*
 * Checks small helpers that much of the game leans on: locks, a cache, text encryption, masked
 * numbers, a seeded generator, screen sizes, certificate pinning, the app-link bridge and the
 * holders that keep the screen awake. Each test drives one helper through its public calls, and
 * the private classes at the end stand in for a singleton, a cached value and a plugin. Several
 * helpers keep static state, so the order of calls inside a test matters. The cipher test puts the
 * build settings back in a finally block, and the update test clears the plugin when it ends.
 */
using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Solvaren.Game.Core;
using Solvaren.Game.Net;
using Solvaren.Game.Screens;

namespace Solvaren.Game.Tests.Core;

public sealed class UtilityTests : EngineFixture
{
    [Fact]
    public void A_lock_frees_itself_when_its_holders_and_waits_have_ended()
    {
        var (locked, popup, waiting) = (new LockObject(), new Entity("Popup"), true);
        List<bool> changes = [];
        locked.changed += changes.Add;
        // Popup is added twice but counts once, so the lock holds two things: the entity and the
        // wait. The handler attached before the additions still hears the changes afterwards.
        locked = locked + popup + popup + WaitFor.While(() => waiting);
        Assert.Equal(2, locked.Count);

        popup.DestroyNow();
        // The wait still runs, so losing the only entity holder is not enough to free the lock.
        Assert.True(locked.isLocked);
        waiting = false;
        // No frame passes after the flag changes, so reading isLocked has to re-evaluate the wait
        // itself. The second read runs only when the first is false, and it must not report the
        // release again: changes holds a single false.
        Assert.False(locked.isLocked || locked.isLocked);
        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void The_cache_evicts_the_oldest_value_that_is_not_resident()
    {
        // With room for three, adding D overflows the cache. A is the oldest but resident, so B,
        // the next oldest, is evicted and disposed.
        var cache = new LRUCache<char, Cached>(3);
        Cached[] values = [new(true), new(false), new(false), new(false)];
        "ABCD".Zip(values).ForEach(entry => cache.Add(entry.First, entry.Second));
        // Reading a value makes it the newest, which turns the order A, C, D into A, D, C.
        cache.Get('C');
        Assert.Equal("ADC", string.Concat(cache.Select(node => node.Key)));
        Assert.Equal([false, true, false, false], values.Select(value => value.IsDisposed));
    }

    [Fact]
    public void Components_sort_by_name_with_case_and_a_missing_animator_reads_no_time()
    {
        // The names differ only in case. The expected signs are those of an ordinal comparison,
        // where 'I' (73) comes before 'i' (105). The last call of the test has a null receiver and
        // passes by returning without an exception.
        DestroyNotice lower = DestroyNotice.Create(new Entity("idol"), null);
        DestroyNotice upper = DestroyNotice.Create(new Entity("Idol"), null);
        Assert.Equal(
            (1, -1, 0),
            (Math.Sign(ExtensionMethods.ComponentSortByName(lower, upper)),
                Math.Sign(ExtensionMethods.ComponentSortByName(upper, lower)),
                ExtensionMethods.ComponentSortByName(lower, lower)));
        ((Solvaren.Engine.Animation.Animator?)null).GotoAndPlay("not a time");
    }

    [Fact]
    public void The_text_cipher_keeps_the_key_it_first_took()
    {
        BuildSettings first = BuildSettings.Current;
        try
        {
            // The lengths matter: 32 characters give a 256-bit AES key and 16 give an IV of one
            // block.
            BuildSettings.Current = first with { TextKey = new string('k', 32), TextIV = new string('v', 16) };
            string empty = AES.encrypt("");
            BuildSettings.Current = first with { TextKey = new string('x', 32), TextIV = new string('y', 16) };
            // The text encrypted before the settings changed must still decrypt, which shows that
            // the new key was not taken up. Sixteen characters fill one block and padding adds
            // another, so 32 bytes become 44 Base64 characters.
            Assert.Equal((24, "", 44), (empty.Length, AES.decrypt(empty), AES.encrypt(new string('a', 16)).Length));
            Assert.Equal(AES.encrypt("same"), AES.encrypt("same"));
        }
        finally
        {
            // The settings are static, so the test keys would otherwise leak into whatever runs
            // next.
            BuildSettings.Current = first;
        }
    }

    [Fact]
    public void A_second_singleton_removes_itself()
    {
        Manager first = new Entity("First").Add<Manager>();
        Manager second = new Entity("Second").Add<Manager>();
        // The frame has to run before the check, so that the second component's removal has taken
        // effect.
        Step();
        Assert.True(second == null && Manager.instance == first);
    }

    [Theory]
    [InlineData(1136, 640, 640, 1136)]
    [InlineData(1920, 1080, 640, 1138)]
    [InlineData(2560, 1080, 640, 1518)]
    [InlineData(1280, 800, 768, 1229)]
    [InlineData(1024, 768, 768, 1024)]
    public void The_screen_renders_more_lines_when_it_is_narrower_than_the_reference(
        float wide, float high, int lines, int width)
    {
        // Shapes of 1.6 and below get 768 lines here, and those from 1.775 (1136 by 640) upwards
        // get 640.
        Assert.Equal(lines, Config.ResolutionFor(wide / high));
        // Widths round up: 640 lines at 2560/1080 come to 1517.04, which gives 1518.
        Assert.Equal(width, Config.WidthFor(lines, wide / high, 1));
    }

    /// <summary>
    /// The last argument scales the width: 320 × 1.6 is 512, and 512 × 1.25 is 640.
    /// </summary>
    [Fact]
    public void A_resolution_keeps_the_shape_of_the_screen_at_start() =>
        Assert.Equal((768, 640), (Config.WidthFor(480, 1.6f, 1), Config.WidthFor(320, 1.6f, 1.25f)));

    [Theory]
    [InlineData(0)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    public void A_masked_integer_reads_back_but_is_not_stored_plainly(int value)
    {
        byte[] stored = (byte[])new SecureInt(value);
        Assert.Equal(value, (int)(SecureInt)stored);
        // The first four bytes must differ from the value even when it is 0.
        Assert.NotEqual(value, BitConverter.ToInt32(stored));
        // Tripling takes the extreme cases out of int range (int.MinValue gives -6442450944), so
        // the long has to keep more than 32 bits.
        Assert.Equal(value * 3L, (long)(SecureLong)(byte[])new SecureLong(value * 3L));
        Assert.True(BitConverter.ToInt32(stored, 4) > 0);
        // Bytes after the first eight are ignored when reading, whereas seven are too few and
        // throw. A long likewise cannot be read from 15.
        Assert.Equal(value, (int)(SecureInt)(byte[])[.. stored, 9, 9]);
        Assert.Throws<IndexOutOfRangeException>(() => (SecureInt)stored[..7]);
        Assert.Throws<IndexOutOfRangeException>(() => (SecureLong)((byte[])new SecureLong(value))[..15]);
    }

    [Theory]
    [InlineData(1, new[] { 4115, 2056, 1, 2056 }, new[] { 2, 2, -4, 2, -1, -2 })]
    [InlineData(-7, new[] { 2046, 14393, 6, 14280 }, new[] { -5, -2, -2, 4, 3, 2 })]
    [InlineData(123456789, new[] { 134171300, 582622493, 123455830, 565288909 }, new[] { -1, -3, 2, -5, -2, 0 })]
    public void A_seeded_generator_gives_its_sequence_and_ranges_by_a_truncated_remainder(
        int seed, int[] first, int[] inRange)
    {
        var random = new Xorshift128(seed);
        Assert.Equal(first, Enumerable.Range(0, first.Length).Select(_ => random.Next()));
        // The same generator goes on, so these numbers start at its fifth draw, and an extra or
        // missing draw above would shift them. The lower bound -5 does turn up, while the upper
        // bound 5 is in none of the expected lists.
        Assert.Equal(inRange, Enumerable.Range(0, inRange.Length).Select(_ => random.Next(-5, 5)));
    }

    [Fact]
    public void An_untrusted_certificate_counts_only_when_it_is_pinned()
    {
        // The certificate signs itself, so its chain ends in a root the machine does not trust.
        // Its 200 years of validity from 1970 keep expiry from adding a second error.
        using var key = ECDsa.Create();
        using X509Certificate2 certificate = new CertificateRequest("CN=test", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UnixEpoch, DateTimeOffset.UnixEpoch.AddYears(200));
        using var chain = new X509Chain();
        // The result is not needed; building fills the chain with the status that the validator is
        // handed.
        chain.Build(certificate);
        bool IsAccepted(params string[] pins)
        {
            BuildSettings.Current = BuildSettings.Current with { PinnedCertificates = pins };
            return Config.ValidateServerCertificate(
                this, certificate, chain, SslPolicyErrors.RemoteCertificateChainErrors);
        }

        // The pinned call runs first. The second passes no pins, which gives an empty array, and
        // the same certificate is then refused.
        Assert.Equal((true, false), (IsAccepted(certificate.Thumbprint), IsAccepted()));
        Assert.Equal([(LogLevel.Info, "Certificate.fingerPrint:" + certificate.Thumbprint)], Logged);
    }

    [Fact]
    public void An_app_link_update_initialises_the_plugin_once_and_reads_each_slot()
    {
        var plugin = new Offers();
        PhoneServices.AppLink = plugin;
        LinviaBridge.AddAd<LinviaBridge.Recommend>("TOP", LinviaBridgePlugin.AdModel.LIST, "TOP");
        // The id is set before the first update, yet the plugin's call list shows it arriving
        // after initialize.
        LinviaBridge.SetUserId("7");
        LinviaBridge.UpdateState();
        // The second update must not repeat the set-up calls, so each of the three is expected
        // once in the list below.
        LinviaBridge.UpdateState();
        LinviaBridge.Recommend slot = LinviaBridge.GetAd<LinviaBridge.Recommend>("TOP")!;
        Assert.True(slot is { isVisible: true, unreadCount: 3, error: null });
        Assert.Equal(
            ["setVerbose", "initialize", "setUserId"], plugin.Calls.Where(call => !call.Contains("Recommend")));
        Assert.Equal(LinviaBridge.State.LoadFinished, LinviaBridge.CurrentState);

        // An answer that does not read is the slot's error and leaves its count; the error stays after a good one.
        (string Answer, int Count)[] answers = [("success=x", 3), ("failed", 3), ("success=5", 5)];
        foreach ((string answer, int count) in answers)
        {
            plugin.Unread = answer;
            // The update writes into the slot fetched earlier, so the test need not fetch it
            // again.
            LinviaBridge.UpdateState();
            Assert.Equal((count, answer == "success=5" ? "failed" : answer), (slot.unreadCount, slot.error));
        }

        // The plugin is held in a static, and later tests would otherwise reach this fake.
        PhoneServices.AppLink = null;
    }

    /// <summary>
    /// The first initialiser of a run registers its slots by type, and passes over one of no known type. (Slots stay
    /// for the run, so this one is of the kind whose calls the update test sets aside.)
    /// </summary>
    [Fact]
    public void An_app_link_initialiser_registers_its_slots_by_type_and_passes_over_an_unknown_one()
    {
        var entity = new Entity("Offers");
        // The entity is switched off first so that the component does not start before its list of
        // ads is set; switching it on again starts it.
        entity.SetActive(false);
        var initializer = entity.Add<LinviaBridgeInitializer>();
        initializer.ads =
        [
            new() { adType = LinviaBridgeInitializer.AdType.Recommend, adName = "SIDE" },
            new() { adType = (LinviaBridgeInitializer.AdType)7, adName = "ODD" },
        ];
        entity.SetActive(true);

        Assert.NotNull(LinviaBridge.GetAd<LinviaBridge.Recommend>("SIDE"));
        Assert.Null(LinviaBridge.GetAd<LinviaBridge.Ad>("ODD"));
    }

    [Fact]
    public void An_imitated_ad_reports_its_closing_unless_it_refused_to_open()
    {
        List<string> closed = [];
        LinviaBridgeEmulationView.CreateAdScreen("A", () => true, () => closed.Add("A"));
        LinviaBridgeEmulationView.CreateAdScreen("B", () => false, () => closed.Add("B"));
        LinviaBridgeEmulationView.CreateAdScreen("C", () => true, () => closed.Add("C"));
        // The views call their open callbacks as frames run, so B has refused by the time closing
        // is asked for.
        Step(2);
        // Closing goes by kind of view and not by name, so one call reaches both A and C.
        LinviaBridgeEmulationView.Close(LinviaBridgeEmulationView.ViewType.AdScreen);
        Step();

        // Closing walks the views from the last made.
        Assert.Equal(["C", "A"], closed);
    }

    [Fact]
    public void The_screen_stays_awake_and_the_finger_unlit_while_a_holder_lives()
    {
        var (live, video) = (new Entity("Live"), new Entity("Video"));
        ScreenAwake.Hold(live);
        ScreenAwake.Hold(video);
        // Holds are kept per holder and not counted: two holds by video end with one release, or
        // the screen would still be awake after live lets go.
        ScreenAwake.Hold(video);
        ScreenAwake.Release(video);
        Assert.True(Application.KeepAwake);
        ScreenAwake.Release(live);
        Assert.False(Application.KeepAwake);
        ApplicationManager.SleepLock(live);
        ApplicationManager.SleepLock(live);
        Assert.Equal(ApplicationManager.NeverSleep, ApplicationManager.sleepTimeout);
        ApplicationManager.SleepUnlock(live);
        Assert.Equal(ApplicationManager.SystemSetting, ApplicationManager.sleepTimeout);

        // This call leaves the touch effects on; the one on TouchEffects below turns them off,
        // until its holder is destroyed.
        ApplicationManager.DisableTouchEffects(video);
        Assert.True(TouchEffects.isEnabled);
        TouchEffects.DisableWhileAlive(live);
        Assert.False(TouchEffects.isEnabled);
        live.DestroyNow();
        Assert.True(TouchEffects.isEnabled);
    }

    /// <summary>
    /// A type of its own gives the test its own static instance, apart from the game's singletons.
    /// </summary>
    private sealed class Manager : SingletonComponent<Manager>;

    private sealed class Cached(bool resident) : ICacheNodeValue
    {
        public bool isResident => resident;

        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }

    /// <summary>
    /// Answers at once, inside the call, so an update's results are ready when it returns. Methods
    /// without a case of their own get Unread as their answer, which lets a test change what the
    /// slot reads.
    /// </summary>
    private sealed class Offers(string unread = "success=3") : IAppLinkPlugin
    {
        public List<string> Calls { get; } = [];

        public string Unread { get; set; } = unread;

        public void Call(string method, object[] arguments, Action<string>? answer)
        {
            Calls.Add(method);
            answer?.Invoke(method switch
            {
                "initialize" => "success",
                "isEnableRecommendBanner" => "on",
                _ => Unread,
            });
        }
    }
}
