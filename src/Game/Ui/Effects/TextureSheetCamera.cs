/*
 * Keeps one camera object across scenes that draws pictures into rectangles of render textures.
 * ShotThumb queues a request and activates the object; the next update empties the queue, draws
 * each request whose owner still exists, invokes its callback and switches the object off again.
 * Drawing works by stretching and moving a sampler quad to the wanted rectangle and rendering the
 * camera into the sheet.
 */
using Solvaren.Engine.Rendering;

namespace Solvaren.Game.Ui;

/// <summary>Draws queued pictures into texture sheets. It is active only while it has work.</summary>
public class TextureSheetCamera : Component
{
    private static TextureSheetCamera? s_instance;

    /// <summary>A unit quad that only this camera sees.</summary>
    [Stored] internal Renderer m_sampler = null!;

    private readonly Queue<Request> m_requests = [];

    /// <summary>
    /// The search covers the time when s_instance is not set, such as before OnCreate has run.
    /// </summary>
    public static TextureSheetCamera? instance => s_instance.OrNull() ?? World.FindFirst<TextureSheetCamera>();

    /// <summary>Queues a picture for a rectangle of a sheet. The request is dropped if its owner goes first.</summary>
    public static void ShotThumb(
        RenderTexture? renderTexture,
        int x,
        int y,
        int width,
        int height,
        Texture? texture,
        EngineObject? callbackOwner,
        Action<Texture?>? callback = null)
    {
        if (callbackOwner == null)
        {
            Log.Warning("TextureSheetCamera::ShotFace Argment error");
            return;
        }

        if (instance.OrNull() is not { } camera)
        {
            Log.Warning("TextureSheetCamera not exits.");
            return;
        }

        // The request must be queued before the object is activated, because OnEnable switches the
        // object off again when the queue is empty.
        camera.m_requests.Enqueue(
            new Request(renderTexture, new PixelRect(x, y, width, height), texture, callbackOwner, callback));
        camera.Entity.SetActive(true);
    }

    protected override void OnCreate()
    {
        // A second camera removes itself and leaves s_instance pointing at the first.
        if (s_instance != null)
        {
            Log.Warning($"TextureSheetCamera already exists. {s_instance.Name}");
            Destroy();
            return;
        }

        s_instance = this;
        Transform.Root.Entity.KeepAcrossScenes();
    }

    protected override void OnEnable() => Entity.SetActive(m_requests.Count > 0);

    protected override void OnUpdate()
    {
        // The queue is read until empty, so a request that a callback adds is handled in the same
        // pass. The callback receives the source picture, not the sheet.
        while (m_requests.TryDequeue(out var request))
        {
            if (request.Owner != null)
            {
                CreateThumbnail(request);
                request.Callback?.Invoke(request.Source);
            }
        }

        Entity.SetActive(false);
    }

    private void CreateThumbnail(Request request)
    {
        var (sheet, area, source, _, _) = request;
        if (sheet == null || Get<Camera>() is not { } camera || m_sampler.Material.OrNull() is not { } material)
        {
            return;
        }

        material.MainTexture = source;
        m_sampler.Transform.LocalScale = new Vector3(area.Width, area.Height, 1);
        // The sheet's centre is the origin, and the quad is placed by its own centre. In a 2048 by
        // 2048 sheet, a 512 by 256 area at 0, 0 is centred at -768, -896, which puts its corner at
        // -1024, -1024.
        m_sampler.Transform.LocalPosition = new Vector3(
            -sheet.Width / 2 + area.Width / 2 + area.X, -sheet.Height / 2 + area.Height / 2 + area.Y, 0);
        camera.TargetTexture = sheet;
        camera.OrthographicSize = sheet.Width / 2;
        camera.Viewport = new Rect(0, 0, 1, 1);
        camera.Render();
        camera.TargetTexture = null;
        material.MainTexture = null;
    }

    private sealed record Request(
        RenderTexture? Sheet, PixelRect Area, Texture? Source, EngineObject Owner, Action<Texture?>? Callback);
}
