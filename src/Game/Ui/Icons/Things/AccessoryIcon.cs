/*
 * Finds the accessory's idol, picture and popup text by masterId. Both overrides that read the
 * master table do nothing for an id without a row, so the former actorId stays.
 */
using Solvaren.Game.Master;

namespace Solvaren.Game.Ui;

public sealed class AccessoryIcon : WearIcon
{
    protected override void SetData()
    {
        if (AccessoryMaster.Get(masterId) is { } accessory)
        {
            actorId = accessory.actorId;
            SetActorIconVisible(true);
        }
    }

    protected override void SetImage()
    {
        if (AccessoryMaster.Get(masterId) is { } accessory)
        {
            AccessoryMaster.GetIconSprite(accessory.iconId, this, Into(m_image));
            LoadFace();
        }
    }

    protected override void Describe(Entity popupBody) =>
        popupBody.Require<AccessoryInformation>().SetAccessoryId(masterId);
}
