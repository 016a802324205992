/*
 * Checks how DeviceService passes on the advertising id and what it reports without a plugin.
 * PhoneServices.Device is static, so the test that sets it must put null back for the one that
 * relies on there being none.
 */
using Solvaren.Game.Core;

namespace Solvaren.Game.Tests.Core;

public sealed class DeviceServiceTests
{
    [Fact]
    public void Only_the_latest_asker_gets_the_advertising_id_and_only_once()
    {
        var plugin = new SlowDevice();
        PhoneServices.Device = plugin;
        List<string> first = [];
        List<string> second = [];
        try
        {
            // Both ask before any answer is given, so the second request replaces the first one.
            DeviceService.RegisterAdvertisingId(first.Add);
            DeviceService.RegisterAdvertisingId(second.Add);
            // Every callback the plugin was handed is answered; a second delivery would make the
            // joined text "ad-7,ad-7".
            plugin.Answers.ForEach(answer => answer("ad-7"));
        }
        finally
        {
            PhoneServices.Device = null;
        }

        Assert.Equal((0, "ad-7"), (first.Count, string.Join(",", second)));
    }

    [Fact]
    public void Without_a_device_plugin_the_identifiers_are_empty_and_the_network_counts_as_there()
    {
        string? answered = null;
        // The answer starts as null, so an empty string proves that the callback was called, and
        // without waiting.
        DeviceService.RegisterAdvertisingId(id => answered = id);

        Assert.Equal(("", "", "", false, true, ""), (DeviceService.advertisingId, DeviceService.deviceId,
            DeviceService.deviceUUID, DeviceService.IsLimitAdTrackingEnabled(), DeviceService.IsNetworkAvailable(),
            answered));
    }

    /// <summary>Answers only when the test says so.</summary>
    private sealed class SlowDevice : IDevicePlugin
    {
        public List<Action<string>> Answers { get; } = [];

        public string AdvertisingId => "ad-7";

        public string DeviceId => "";

        public string DeviceUuid => "";

        public bool IsLimitAdTrackingEnabled => false;

        public bool IsNetworkAvailable => true;

        public void RegisterAdvertisingId(Action<string> answer) => Answers.Add(answer);

        /// <summary>
        /// Throwing turns an unexpected toast into a failed test.
        /// </summary>
        public void ShowToast(string text) => throw new InvalidOperationException("no toast is shown here");
    }
}
