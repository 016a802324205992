/*
 * Finds the dress's idol, picture and popup text by masterId, requesting the idol's face along
 * with the picture.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

public sealed class DressIcon : WearIcon
{
    /// <summary>
    /// An id without a row keeps the former actorId.
    /// </summary>
    protected override void SetData() => actorId = DressMaster.Get(masterId)?.actorId ?? actorId;

    protected override void SetImage()
    {
        if (DressMaster.Get(masterId) is { } dress)
        {
            DressMaster.GetIconSprite(dress.iconId, this, Into(m_image));
            LoadFace();
        }
    }

    protected override void Describe(Entity popupBody) => popupBody.Require<DressInformation>().SetDressId(masterId);
}
