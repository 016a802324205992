using Solvaren.Game.Core;

namespace Solvaren.Desktop.Services;

/// <summary>
/// What a desktop has in place of a phone's services. There is no push service, so registering for it fails.
/// </summary>
public static class DesktopServices
{
    public static void Install()
    {
        PhoneServices.Device = new DesktopDevice();
        PhoneServices.Games = new LocalProfile();
        PhoneServices.AppLink = new NoOffers();
    }
}
