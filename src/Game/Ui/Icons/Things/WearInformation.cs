using Solvaren.Engine.Ui;
using Solvaren.Game.Master;
using Solvaren.Game.Net;

namespace Solvaren.Game.Ui;

/// <summary>A popup body that shows for which idols the player owns a piece of a series.</summary>
public abstract class WearInformation : Component
{
    private static readonly Color s_notOwned = new(0.5f, 0.5f, 0.5f);

    [Stored] internal WearIcon m_icon = null!;
    [Stored] internal TextLabel m_name = null!;

    /// <summary>The face of idol 1 first.</summary>
    [Stored] internal Image[] m_iconList = [];

    /// <param name="isOwnedFor">Takes an idol's id; null when the series has nothing for her.</param>
    protected void Show(int id, string name, Func<int, bool?> isOwnedFor)
    {
        m_icon.SetMasterId(id);
        m_icon.SetActorIconVisible(false);
        m_icon.isInfo = false;
        m_name.Text = name;
        foreach ((int index, Image face) in m_iconList.Index())
        {
            bool? isOwned = isOwnedFor(index + 1);
            face.SetShown(isOwned != null);
            face.Color = isOwned == true ? Color.White : s_notOwned;
            face.Enabled = false;
            ActorMaster.GetIconChibiHeadMini(index + 1, this, face.ShowLoaded);
        }
    }
}

public sealed class DressInformation : WearInformation
{
    public void SetDressId(int dressId)
    {
        if (DressMaster.Get(dressId) is { } dress)
        {
            Show(dressId, dress.name, actorId => DressMaster.GetActorSeries(actorId, dress.seriesId) is { } hers
                ? Work.dressData.Contains(hers.dressId)
                : null);
        }
    }
}

public sealed class AccessoryInformation : WearInformation
{
    public void SetAccessoryId(int acceId)
    {
        // The last two digits of an accessory's id are its idol's.
        int series = acceId - acceId % 100;
        Show(acceId, AccessoryMaster.Get(acceId)?.name ?? "", actorId =>
            AccessoryMaster.Get(series + actorId) == null ? null : Work.accessoryData.Contains(series + actorId));
    }
}
