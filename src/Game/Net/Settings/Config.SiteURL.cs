using Solvaren.Game.Core;

namespace Solvaren.Game.Net;

public static partial class Config
{
    /// <summary>
    /// The pages of the game's web site. Most end in the session id, or the player id before sign-in.
    /// </summary>
    public static class SiteURL
    {
        private const string kPackageId = "jp.quorin.solvarenidol";

        public static string CorporateInfo => $"{makerRoot}/html/company/about.php";

        public static string Privacy => $"{makerRoot}/html/company/privacy.php";

        /// <summary>The game's page in the store; without a maker's site, the store page of the local one.</summary>
        public static string Review => BuildSettings.Current.MakerRoot is { Length: > 0 } root
            ? $"{root}/store/apps/details?id={kPackageId}&hl=ja"
            : Page($"store/details.php?id={kPackageId}&hl=ja");

        public static string Support => WithSession("faq/contact.php?");

        public static string Tokusho => WithSession("use_policy/terms.php?");

        public static string PolicyContent => WithSession("use_policy/content.php?");

        public static string JewelPolicyContent => WithSession("use_policy/jewel.php?");

        public static string Information => WithSession("info/info.php?");

        /// <summary>The caller appends "&amp;id=" and the id.</summary>
        public static string InformationDetail => WithSession("info/info_detail.php?");

        public static string ScoolInfo => WithSession("academy/introduction.php?");

        public static string ScoolInfoDL => WithSession("academy/introduction.php?is_load=1&");

        public static string Help => WithSession("faq/faq_list.php?");

        /// <summary>The caller appends the group id.</summary>
        public static string HelpGroup => $"{Help}&faq_group_id=";

        public static string HelpRhythmMode => WithSession("faq/faq_detail.php?faq_id=507&");

        public static string Maintenance => WithSession("maintenance/maintenance.php?");

        public static string Credit => WithSession("credit/cast.php?");

        public static string ReviewContact => Page($"support/contact_game_confirm.php?player_id={player}");

        public static string QuorinIdConnect => $"{accountLinkPage}&entry=1&ssid={session}";

        public static string QuorinIdTakeover => $"{accountLinkPage}&entry=0";

        /// <summary>The caller appends the layout ids joined by "_".</summary>
        public static string GachaInfomation => Page($"gacha_probs/gacha_probs.php?ssid={session}&layout_id=");

        /// <summary>The caller appends "&amp;gacha_id=" and the id.</summary>
        public static string GachaBoxInfomation => Page($"gacha_probs/in_box_items.php?ssid={session}");

        /// <summary>Where the maker's account pages send the player back to, with a "code" in the query.</summary>
        public static string AccountLinkReturn =>
            OperatingSystem.IsIOS() ? "action://linkage" : $"{kPackageId}.quorinid://linkage";

        private static string makerRoot =>
            BuildSettings.Current.MakerRoot is { Length: > 0 } root ? root : Work.BaseURIWebSite;

        private static string accountLinkPage =>
            Page($"quorin_id/connect_redirect.php?redirect_url={Uri.EscapeDataString(AccountLinkReturn)}");

        private static string session => Uri.EscapeDataString(Work.sessionID ?? "");

        private static string player => Uri.EscapeDataString(Work.playerId);

        private static string Page(string page) => $"{Work.BaseURIWebSite}/html/{page}";

        private static string WithSession(string page) =>
            Page(page) + (Work.isAuth ? $"ssid={session}" : $"player_id={player}");
    }
}
