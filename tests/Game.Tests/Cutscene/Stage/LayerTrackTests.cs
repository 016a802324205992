/*
 * Checks that a layer key on a track over three cone lights works out a new culling mask for each
 * light from that light's own mask, and that a track marked as Entity leaves the masks as they
 * were.
 */
using Solvaren.Game.Cutscenes;
using static Solvaren.Game.Cutscenes.KitCutHelper;

namespace Solvaren.Game.Tests.Cutscenes;

/// <summary>Worked examples of the layer track over a group of several cone lights.</summary>
public sealed class LayerTrackTests : StageFixture
{
    /// <summary>
    /// From 0x103, bit 0 goes out, bit 1 stays, and 0x100 for the background and 0x1F00000 are on
    /// afterwards: 0x1F00102.
    /// </summary>
    [Theory]
    [InlineData(ActorType.StageEquipGroup, "0x1 0x103 0xFF", "0x1F00100 0x1F00102 0x1F001FE")]
    [InlineData(ActorType.StageEquipComponent, "0x1 0x103 0xFF", "0x1F00100 0x1F00102 0x1F001FE")]
    [InlineData(ActorType.Entity, "0x1 0x103 0xFF", "0x1 0x103 0xFF")]
    public void ALayerKeyChangesEachGroupFromItsOwnMaskAndOnlyOnTracksOfEquipment(
        ActorType kind, string masks, string expected)
    {
        var cones = Rig<StageConeLightController, StageConeLightController.Group>(3);
        string[] before = masks.Split(' ');
        for (int i = 0; i < cones.Length; i++)
        {
            cones[i].cullingMask = Convert.ToInt32(before[i], 16);
        }

        var track = Track<MultiConeLightGroup, LayerTrack>();
        track.ActorType = kind;
        Key<SetLayerEvent>(track, 30, 0, key => key.IsBackGround = true);
        Start();

        JumpTo(40);

        Assert.Equal(expected, string.Join(' ', cones.Select(cone => $"0x{cone.cullingMask:X}")));
    }
}
