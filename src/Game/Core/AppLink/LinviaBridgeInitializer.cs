namespace Solvaren.Game.Core;

/// <summary>Configures <see cref="LinviaBridge"/> from a template's values, once in a run.</summary>
public sealed class LinviaBridgeInitializer : Component
{
    [Stored] public string appliId = "89999";
    [Stored] public LinviaBridgePlugin.Env env = LinviaBridgePlugin.Env.SANDBOX;
    [Stored] public VerboseType verboseLevelForDefault = VerboseType.ErrorOnly;
    [Stored] public VerboseType verboseLevelForRelease = VerboseType.Off;
    [Stored] public List<AdItem> ads = [];

    private static bool s_isInitialized;

    public enum VerboseType
    {
        Off,
        ErrorOnly,
        All,
    }

    public enum AdType
    {
        Recommend,
        Reward,
    }

    protected override void OnCreate()
    {
        if (s_isInitialized)
        {
            return;
        }

        LinviaBridge.AppliId = appliId;
        LinviaBridge.Env = env;
        LinviaBridge.Verbose =
            (int)(env == LinviaBridgePlugin.Env.RELEASE ? verboseLevelForRelease : verboseLevelForDefault);
        // A slot of a type none of the two is passed over.
        foreach (AdItem ad in ads)
        {
            if (ad.adType == AdType.Reward)
            {
                LinviaBridge.AddAd<LinviaBridge.Reward>(ad.adName, ad.adModel, ad.adLocation);
            }
            else if (ad.adType == AdType.Recommend)
            {
                LinviaBridge.AddAd<LinviaBridge.Recommend>(ad.adName, ad.adModel, ad.adLocation);
            }
        }

        s_isInitialized = true;
        Entity.Send("OnLinviaInitialized");
    }

    public sealed class AdItem
    {
        [Stored] public AdType adType;
        [Stored] public string adName = "";
        [Stored] public LinviaBridgePlugin.AdModel adModel;
        [Stored] public string adLocation = "";
    }
}
