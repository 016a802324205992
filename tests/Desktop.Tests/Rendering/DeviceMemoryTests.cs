using Solvaren.Desktop.OpenGl;
using Solvaren.Engine.Rendering;

namespace Solvaren.Desktop.Tests.Rendering;

public sealed class DeviceMemoryTests : PictureFixture
{
    /// <summary>A screen that goes must not leave its textures and meshes behind on the device.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void WhatIsDestroyedOrForgottenLeavesTheDevice(bool destroyed)
    {
        AddCamera();
        Render();
        var device = (GlDevice)RenderPipeline.Device!;
        int before = device.Live;

        ShowTexturedQuads(destroyed, () => Assert.Equal(before + 6, device.Live));

        // The frame after they went, which no longer draws them, and then the frame after they were collected.
        Render();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Render();
        Assert.Equal(before, device.Live);
    }

    /// <summary>Draws three quads, each with a texture and a mesh of its own, then lets them go.</summary>
    private void ShowTexturedQuads(bool destroy, Action drawn)
    {
        MeshRenderer[] quads = [.. Enumerable.Range(-1, 3).Select(i => AddQuad(Shaders.Unlit, Red, new(i * 200, 0, 0)))];
        foreach (MeshRenderer quad in quads)
        {
            quad.SharedMaterial!.MainTexture = new Texture(256, 256);
        }

        Render();
        drawn();
        foreach (MeshRenderer quad in quads)
        {
            if (destroy)
            {
                quad.SharedMaterial!.MainTexture!.DestroyNow();
                quad.Mesh!.DestroyNow();
            }

            quad.Entity.DestroyNow();
        }
    }
}
