using Solvaren.Content.Kit;
using Solvaren.Content.Theme;
using Solvaren.Engine.Animation;
using Solvaren.Engine.Particles;
using Solvaren.Engine.Rendering;
using Solvaren.Engine.Tweening;
using Solvaren.Engine.Ui;

namespace Solvaren.Content.Live;

/// <summary>The short animations of the play screen.</summary>
internal static class Clips
{
    /// <summary>Gives a part its states; it starts in the first.</summary>
    public static Animator Playing(this Component part, params ClipBuilder[] clips) =>
        part.Animated(AnimatorController.Of(part.Entity.Name, clips.Select(clip => clip.Build())));

    public static ClipBuilder Fade(this ClipBuilder clip, string path, params ClipKey<float>[] keys) =>
        clip.Float<CanvasGroup>(path, nameof(CanvasGroup.Alpha), keys);

    /// <summary>Lets a part and all that is in it be faded as one.</summary>
    public static T Fadeable<T>(this T part)
        where T : Component =>
        part.With(self => self.Add<CanvasGroup>());

    /// <summary>Adds its light to what lies behind it.</summary>
    public static Image Shining(this Image image) =>
        image.With(self => self.Material = Shared.Asset("Shine", () => new Material(UiMaterials.Additive)));

    /// <summary>Jumps to a scale and springs back.</summary>
    public static Animator Punching(this Component part, float scale, float seconds = 0.16f) =>
        part.Playing(new ClipBuilder("Punch").Scale("", (0, scale), (seconds, 1f, Ease.OutCubic)));

    /// <summary>Hidden until it is played; then it pops in, stays, and fades.</summary>
    public static Animator Flashing(this Component part, float seconds, float from = 0.6f) =>
        part.Fadeable().Hidden().Playing(new ClipBuilder("Flash")
            .Scale("", (0, from), (0.12f, 1f, Ease.OutBack))
            .Fade("", (seconds - 0.15f, 1), (seconds, 0)));

    /// <summary>Places a part so that it scales about its middle.</summary>
    public static T Pinned<T>(this T part, Anchor anchor, float x, float y, float width, float height)
        where T : Component
    {
        part.At(anchor, x, y, width, height);
        RectTransform rect = part.RectTransform;
        var middle = new Vector2(0.5f);
        rect.AnchoredPosition += (middle - rect.Pivot) * new Vector2(width, height);
        rect.Pivot = middle;
        return part;
    }

    /// <summary>An emitter of sparkles that fade and shrink, drawn over the play screen.</summary>
    public static ParticleEmitter Sparkles(this Component parent, string name, int order = SortOrder.Screen + 1)
    {
        var emitter = parent.Group(name).At(Anchor.Centre, 0, 0, 0, 0).Add<ParticleEmitter>();
        emitter.Sprite = Lights.Sparkle.Sprite();
        emitter.SortingOrder = order;
        emitter.SizeOverLife = [1, 0.9f, 0.3f];
        emitter.AlphaOverLife = [1, 1, 0];
        return emitter;
    }
}
