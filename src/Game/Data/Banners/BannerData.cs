using Solvaren.Engine.Rendering;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Data;

/// <summary>A campaign banner in one of the home's carousels.</summary>
public class BannerData : ScheduledData
{
    public const string kIndexKey = "banner_id";
    public const string kPathBanner = "Banner/";
    public const string kNameBannerImg = "Campaign{0:D2}";

    [AnswerKey] public int banner_id;
    [AnswerKey] public int image_id;

    /// <summary>Selects the belt over the picture; 90 and 91 are raid banners, 100 and 101 battle banners.</summary>
    [AnswerKey] public int kind_id;
    [AnswerKey] public int badge_id;

    /// <summary>What a tap does, with <see cref="move_param"/> or <see cref="link"/> as its argument.</summary>
    [AnswerKey] public int move_id;
    [AnswerKey] public int move_param;
    [AnswerKey] public string link = "";

    /// <summary>1 top right, 2 bottom left.</summary>
    [AnswerKey] public int disp_pos;
    [AnswerKey] public string description = "";

    public override int Key => banner_id;

    public static IAsyncOperation? GetIconMemberSelectSprite(int id, EngineObject owner, Action<Sprite?> callback) =>
        ResourceManager.LoadAsync(kPathBanner + string.Format(kNameBannerImg, id), owner, callback);

    public override Dictionary<string, object?> Export() => ExportWithSchedule(
        kIndexKey, "image_id", "kind_id", "badge_id", "move_id", "move_param", "link", "disp_pos", "description");
}

public class BannerList() : ScheduledList<BannerData>(BannerData.kIndexKey, id => new BannerData { banner_id = id })
{
    public List<BannerData> GetBannerList(int disp_pos) => FindAll(banner => banner.disp_pos == disp_pos);
}
