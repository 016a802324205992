using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Solvaren.Desktop.OpenGl;
using Solvaren.Engine.Rendering;
using Texture = Solvaren.Engine.Rendering.Texture;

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

    /// <summary>
    /// A live has the device let go of what the screens kept behind it draw, and make it again, as it was, when it
    /// ends or when it is drawn sooner: a packed picture and one that code wrote to alike. What is on screen stays, and
    /// so does a picture whose pixels only the device holds.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PicturesNotDrawnLatelyAreSetAsideAndComeBackAsTheyWere(bool broughtBack)
    {
        AddCamera();
        MeshRenderer packed = AddQuad(Shaders.Unlit, Color.White, new Vector3(-200, 0, 0));
        packed.SharedMaterial!.MainTexture = Texture.FromPixels(2, 2, [.. Enumerable.Repeat(new Color32(0, 0, 255, 255), 4)]);
        MeshRenderer written = AddQuad(Shaders.Unlit, Color.White);
        var writtenTexture = new Texture(2, 2);
        MemoryMarshal.Cast<byte, Color32>(writtenTexture.Pixels).Fill(new Color32(255, 0, 255, 255));
        writtenTexture.Apply();
        written.SharedMaterial!.MainTexture = writtenTexture;
        MeshRenderer kept = AddQuad(Shaders.Unlit, Color.White, new Vector3(0, 200, 0));
        var keptTexture = new Texture(2, 2);
        keptTexture.KeepOnDeviceAlone(pixels => pixels.Clear());
        Color32[] red = [.. Enumerable.Repeat(new Color32(255, 0, 0, 255), 4)];
        keptTexture.Write(keptTexture.Area, MemoryMarshal.AsBytes(red.AsSpan()));
        kept.SharedMaterial!.MainTexture = keptTexture;
        MeshRenderer shown = AddQuad(Shaders.Unlit, Color.White, new Vector3(200, 0, 0));
        shown.SharedMaterial!.MainTexture = Texture.FromPixels(2, 2, [.. Enumerable.Repeat(new Color32(0, 255, 0, 255), 4)]);
        Render();
        var device = (GlDevice)RenderPipeline.Device!;
        long all = device.TextureBytes;

        (packed.Enabled, written.Enabled, kept.Enabled) = (false, false, false);
        for (int frame = 0; frame < 80; frame++)
        {
            Render();
        }

        RenderPipeline.SetAsideUnseen();
        Render();
        Assert.Equal(all - (2 * 2 * 2 * 4), device.TextureBytes);
        AssertColor(Green, 200, 0);

        if (broughtBack)
        {
            // One a frame, once the packed one is decoded in the background.
            RenderPipeline.BringBack();
            for (int frame = 0; frame < 200 && device.TextureBytes < all; frame++)
            {
                Render();
            }

            Assert.Equal(all, device.TextureBytes);
        }

        (packed.Enabled, written.Enabled, kept.Enabled) = (true, true, true);
        Render();
        Assert.Equal(all, device.TextureBytes);
        AssertColor(Red, 0, 200);
        AssertColor(Blue, -200, 0);
        AssertColor(new Color(1, 0, 1, 1), 0, 0);
        AssertColor(Green, 200, 0);
    }

    /// <summary>
    /// A picture with smaller levels shows them far away, and one without shows its own pixels: a checkerboard drawn
    /// at a quarter of its size shows the blend of its squares, or single squares. The device counts the levels too.
    /// </summary>
    [Fact]
    public void APictureWithSmallerLevelsShowsThemFarAway()
    {
        AddCamera();
        Color32[] board = [.. Enumerable.Range(0, 64 * 64).Select(i =>
            (i % 64 + i / 64) % 2 == 0 ? new Color32(255, 0, 0, 255) : new Color32(0, 0, 255, 255))];
        foreach ((bool mipmaps, float x) in new[] { (true, -100f), (false, 100f) })
        {
            MeshRenderer quad = AddQuad(Shaders.Unlit, Color.White, new Vector3(x, 0, 0), size: 16);
            Texture texture = Texture.FromPixels(64, 64, board);
            (texture.Mipmaps, texture.Filter) = (mipmaps, TextureFilter.Point);
            quad.SharedMaterial!.MainTexture = texture;
        }

        Render();
        AssertColor(new Color(0.5f, 0, 0.5f, 1), -100, 0);
        Color square = ColorAt(100, 0);
        Assert.True(square.R > 0.97f || square.B > 0.97f, $"Expected a red or a blue square but saw {square}.");

        // Each level down to one pixel counts: 64², 32², ... 1², four bytes a pixel.
        long[] held = [.. ((GlDevice)RenderPipeline.Device!).HeldTextures()
            .Where(held => held.Texture.Width == 64).Select(held => held.Bytes).Order()];
        Assert.Equal([64 * 64 * 4, 5461 * 4], held);
    }

    /// <summary>
    /// A picture made ahead is sent over more than one frame and is whole before it is first drawn, so that the draw
    /// makes no copy; one drawn before it is ready makes its copy at once, and the one made ahead is given up. A picture
    /// let go leaves the device though a material still holds it, which then draws blank, and comes back as it was once
    /// it is prepared again. Its halves show that the rows sent in parts land in their places.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APicturePreparedAheadIsReadyWhenDrawnAndOneLetGoDrawsBlankUntilPrepared(bool drawnEarly)
    {
        AddCamera();
        MeshRenderer quad = AddQuad(Shaders.Unlit, Color.White, size: 200);
        Render();
        quad.Enabled = false;
        var device = (GlDevice)RenderPipeline.Device!;
        (long before, int live) = (device.TextureBytes, device.Live);

        // 2 MB: the rows of one frame's share of 1 MB, twice. The bottom rows come first.
        Color32[] halves = [.. Enumerable.Range(0, 512 * 1024)
            .Select(i => i < 512 * 512 ? new Color32(0, 0, 255, 255) : new Color32(255, 0, 0, 255))];
        Texture picture = Texture.FromPixels(512, 1024, halves);
        quad.SharedMaterial!.MainTexture = picture;
        RenderPipeline.Prepare(picture);
        quad.Enabled = drawnEarly;
        int frames = 0;
        for (; frames < 10_000 && device.Preparing > 0; frames++)
        {
            Render();
        }

        Assert.True(drawnEarly || frames >= 2, $"Made in {frames} frame.");
        Assert.Equal((before + (512 * 1024 * 4), live + 1), (device.TextureBytes, device.Live));
        quad.Enabled = true;
        Render();
        Assert.Equal((before + (512 * 1024 * 4), live + 1), (device.TextureBytes, device.Live));
        AssertColor(Red, 0, 50);
        AssertColor(Blue, 0, -50);

        RenderPipeline.LetGo(picture);
        Render();
        Assert.Equal((before, live), (device.TextureBytes, device.Live));
        AssertColor(Color.White, 0, 50);
        AssertColor(Color.White, 0, -50);
        RenderPipeline.Prepare(picture);
        for (frames = 0; frames < 10_000 && device.Preparing > 0; frames++)
        {
            Render();
        }

        Render();
        Assert.Equal((before + (512 * 1024 * 4), live + 1), (device.TextureBytes, device.Live));
        AssertColor(Red, 0, 50);
        AssertColor(Blue, 0, -50);
    }

    /// <summary>
    /// A screen's worth of textures leaving has the heap trimmed, and the software driver swept first of what its
    /// batches kept of them, as the next frame begins: that frame draws what is left where it was, and nothing of
    /// what went.
    /// </summary>
    [Fact]
    public void TheFrameAfterAScreensWorthOfTexturesLeftDrawsWhatIsLeftWhereItWas()
    {
        AddCamera();
        AddQuad(Shaders.Unlit, Red, new Vector3(-200, 0, 0));
        MeshRenderer going = AddQuad(Shaders.Unlit, Color.White, new Vector3(200, 0, 0));
        going.SharedMaterial!.MainTexture =
            Texture.FromPixels(2048, 1024, [.. Enumerable.Repeat(new Color32(0, 0, 255, 255), 2048 * 1024)]);
        Render();
        AssertColor(Blue, 200, 0);
        Color empty = ColorAt(0, 200);
        var device = (GlDevice)RenderPipeline.Device!;
        long before = device.TextureBytes;

        going.SharedMaterial.MainTexture!.DestroyNow();
        going.Entity.DestroyNow();
        Render();
        Assert.True(before - device.TextureBytes >= 8 << 20, $"{before - device.TextureBytes} bytes left the device.");
        AssertColor(Red, -200, 0);
        AssertColor(empty, 200, 0);
        Render();
        AssertColor(Red, -200, 0);
    }

    /// <summary>
    /// A linked program keeps none of its shaders, which the driver would otherwise hold, source and all, for
    /// as long as the program lives, and it still draws; a masked variant alike.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALinkedProgramKeepsNoneOfItsShaders(bool shapesMask)
    {
        AddCamera();
        AddQuad(Shaders.Unlit, Red);
        Render();
        var device = (GlDevice)RenderPipeline.Device!;
        uint program = GlCompiler.Link(device.Gl, Shaders.Unlit.Definition.Passes[0], shapesMask);
        try
        {
            Assert.NotEqual(0u, program);
            Assert.Equal(0, device.Gl.GetProgram(program, ProgramPropertyARB.AttachedShaders));
        }
        finally
        {
            device.Gl.DeleteProgram(program);
        }

        AssertColor(Red, 0, 0);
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
