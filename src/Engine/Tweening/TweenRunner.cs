namespace Solvaren.Engine.Tweening;

/// <summary>Steps the running tweens once a frame, in the order in which they were started.</summary>
internal static class TweenRunner
{
    private static readonly List<Tween> s_tweens = [];

    static TweenRunner()
    {
        GameLoop.Resetting += () => s_tweens.ForEach(tween => tween.Kill());
    }

    public static void Add(Tween tween)
    {
        if (!tween.IsListed)
        {
            tween.IsListed = true;
            s_tweens.Add(tween);
        }
    }

    internal static void Step()
    {
        // A tween started by a callback waits for the next frame, so that chains of zero delays cannot spin.
        int count = s_tweens.Count;
        for (int i = 0; i < count; i++)
        {
            Advance(s_tweens[i]);
        }

        s_tweens.RemoveAll(static tween =>
        {
            tween.IsListed = tween.IsActive && !tween.IsNested;
            return !tween.IsListed;
        });
    }

    private static void Advance(Tween tween)
    {
        if (tween.IsNested)
        {
            return;
        }

        try
        {
            tween.Advance(tween.IsUnscaled ? Time.UnscaledDelta : Time.Delta);
        }
        catch (Exception exception)
        {
            tween.Kill();
            Log.Exception(exception);
        }
    }
}
