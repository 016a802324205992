using System.Runtime.CompilerServices;
using Solvaren.Game.Net;
using Solvaren.Game.Ui;
using Solvaren.Game.Vr;

namespace Solvaren.Game.Tests.Vr;

/// <summary>
/// The home outlives every visit to VR. Whatever it keeps of VR once VR has gone would keep the whole VR home, its
/// pictures on the graphics device too, for as long as the home lasts.
/// </summary>
public sealed class VrLetGoTests : EngineFixture
{
    public override void Dispose()
    {
        Work.homeData.vrCameraTrans = null;
        base.Dispose();
    }

    [Fact]
    public void The_home_lets_go_of_the_vr_camera_that_went_before_its_rig()
    {
        WeakReference camera = LeaveVr();
        Assert.False(IsKept(camera), "The home still holds the VR camera, and with it the VR home.");
    }

    [Fact]
    public void The_home_keeps_a_camera_that_another_rig_has_set_since()
    {
        VRHomeMain rig = Rig(out Entity gone);
        var next = new Entity("NextCamera");
        Work.homeData.vrCameraTrans = next.Transform;
        gone.Destroy();
        rig.Entity.Destroy();
        Step();
        Assert.Same(next.Transform, Work.homeData.vrCameraTrans);
    }

    [Fact]
    public void The_way_into_vr_lets_go_of_the_entry_once_it_has_closed()
    {
        var loader = new Entity("BtnVR").Add<VREntryLoader>();
        WeakReference entry = OpenAndClose(loader);
        Assert.False(IsKept(entry), "The home's way into VR still holds the closed VR entry.");
        Assert.Null(loader.instance);
    }

    /// <summary>As VR ends: its camera, a copy of its own under the scene, goes first, and the rig after it.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference LeaveVr()
    {
        VRHomeMain rig = Rig(out Entity camera);
        camera.Destroy();
        Step();
        rig.Entity.Destroy();
        Step(2);
        return new WeakReference(camera);
    }

    /// <summary>A rig whose camera the home sees through.</summary>
    private static VRHomeMain Rig(out Entity camera)
    {
        VRHomeMain rig = new Entity("VRHome").Add<VRHomeMain>();
        camera = new Entity("VRGazeCamera");
        rig.cameraRoot = camera.Transform;
        camera.Transform.SetParent(null, keepWorld: false);
        Work.homeData.vrCameraTrans = camera.Transform;
        return rig;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference OpenAndClose(VREntryLoader loader)
    {
        loader.PrefabSetup(new Entity("VRModeEntry"));
        Entity entry = loader.instance!;
        entry.Get<PrefabSubject>()!.Close();
        Step(2);
        return new WeakReference(entry);
    }

    private static bool IsKept(WeakReference reference)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return reference.IsAlive;
    }
}
