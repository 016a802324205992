using Solvaren.Game.Data;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Home;

/// <summary>
/// The outfits that some rooms give the idols who live in them, in place of the ones the player chose: which idol wears
/// her room's, and the change into it and back.
/// </summary>
internal sealed class HomeFixedDress(HomeActorManager manager)
{
    /// <summary>Seconds of the fade in which an idol shows herself again in her new outfit.</summary>
    private const float kFixedDressFadeSeconds = 0.5f;

    /// <summary>Whether each idol wears the room's outfit; one never recorded wears her own.</summary>
    private Dictionary<int, bool>? m_dicFixedDress;

    public bool IsFixedDress(int actorId) => m_dicFixedDress?.GetValueOrDefault(actorId) ?? false;

    public void SetFixedDress(int actorId, bool isFixed) => (m_dicFixedDress ??= [])[actorId] = isFixed;

    /// <summary>
    /// Puts the idol into the room's outfit for her, no longer following her own, or back into her own, which she
    /// then follows again. While she wears the room's, the others' remarks on outfits leave her out.
    /// </summary>
    /// <returns>Whether an outfit was changed: not when she already was as asked, or has no outfit to change to.</returns>
    public bool ChangeModeFixedDress(HomeChara chara, bool isFixed)
    {
        int actorId = chara.actorData.actorId;
        bool wasFixed = IsFixedDress(actorId);
        bool isChanged = false;
        if (isFixed)
        {
            chara.RemoveCostumeUpdateHandler();
            if (!wasFixed && HomeActorDressMaster.instance.OrNull() is { } master
                && master.GetHomeDress(Work.homeData.locationId, actorId, out int dressId, out int[]? accessoryIds))
            {
                isChanged = ApplyFixedDress(chara, dressId, accessoryIds);
            }
        }
        else
        {
            chara.AddCostumeUpdateHandler();
            if (wasFixed)
            {
                Coordinate own = chara.actorData.homeCoordinate;
                isChanged = ApplyFixedDress(chara, own.costumeId, own.accessoryId);
            }
        }

        manager.SetDressReactionIgnore(actorId, isFixed);
        SetFixedDress(actorId, isFixed);
        return isChanged;
    }

    /// <summary>Hides her, puts the outfit on and shows her again in it, once her model is rebuilt if it must be.</summary>
    private static bool ApplyFixedDress(HomeChara chara, int dressId, int[]? accessoryIds)
    {
        if (dressId <= 0 || accessoryIds == null)
        {
            return false;
        }

        chara.SetVisibleDirect(false);
        if (chara.TryingOnDress(dressId, accessoryIds, false))
        {
            chara.onHomeCostumeCompleteOnceHandler = () => chara.SetVisible(true, kFixedDressFadeSeconds);
        }
        else
        {
            chara.SetVisible(true, kFixedDressFadeSeconds);
        }

        return true;
    }

    /// <summary>The outfit that a room's idol is built in: the room's for her, recorded as such, or else her own.</summary>
    public ActorContext? GetFixedDressContext(int actorId)
    {
        ActorContext? context = null;
        bool isFixed = HomeActorDressMaster.instance.OrNull()?.GetHomeDressContext(
            Work.homeData.locationId, actorId, out context) ?? false;
        SetFixedDress(actorId, isFixed);
        return context;
    }
}
