/*
 * Runs the concrete recipes of this assembly in parallel and packs their results in a fixed order.
 * For each recipe, ResultOf first looks for a kept result under the fingerprint of its sources and
 * calls Make only if there is none. Worker threads share the queues of failures and timings, and a
 * lock for recipes that need the world. A failing recipe does not stop the others: the failures
 * are gathered and thrown together before anything is packed.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Solvaren.Content.Build;

/// <summary>One build: runs the recipes whose sources changed, and has all results packed.</summary>
internal sealed class BuildRun(ContentFolder folder)
{
    private static readonly TimeSpan s_keepUnused = TimeSpan.FromHours(1);

    private readonly ConcurrentQueue<string> m_failures = new();
    private readonly ConcurrentQueue<string> m_timings = new();
    private readonly Lock m_world = new();

    public static void Run(string folder, Action<float>? progress) =>
        new BuildRun(new ContentFolder(folder)).RunRecipes(progress);

    private void RunRecipes(Action<float>? progress)
    {
        // An exception that is only logged, and so never reaches ResultOf, fails the build as
        // well.
        Log.Written += NoteException;
        Recipe[] recipes =
        [
            .. typeof(Recipe).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(Recipe)) && !type.IsAbstract)
                .OrderBy(type => type.FullName, StringComparer.Ordinal)
                .Select(type => (Recipe)Activator.CreateInstance(type, nonPublic: true)!),
        ];

        int done = 0;
        // Each recipe writes only the slot of its own index, so no lock is needed, and the packer
        // gets the items in the order of the type names, whichever recipe finishes first.
        var made = new List<MadeItem>[recipes.Length];
        // Without buffering, workers take one index at a time, so no quick recipe waits in a batch
        // behind a slow one.
        var oneByOne =
            Partitioner.Create(Enumerable.Range(0, recipes.Length), EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, index =>
        {
            made[index] = ResultOf(recipes[index]);
            // The last twentieth is left for packing: with 40 recipes, the tenth to finish reports
            // 0.95 * 10 / 40 = 0.2375. Calls come from several threads and may arrive out of
            // order.
            progress?.Invoke(0.95f * Interlocked.Increment(ref done) / recipes.Length);
        });

        // Sorting as text puts the slowest first because the seconds are padded with zeros,
        // "012.5" before "003.1". It is written before the check for failures, so a failed build
        // leaves its timings too.
        SafeFile.WriteText(Path.Combine(folder.Root, "timings.txt"), string.Concat(m_timings.OrderDescending()));
        if (!m_failures.IsEmpty)
        {
            throw new InvalidDataException(string.Join("\n\n", m_failures));
        }

        new Packer(folder).Pack([.. made.SelectMany(items => items)]);
        ForgetUnusedResults();
        progress?.Invoke(1f);
    }

    private void NoteException(LogLevel level, string message)
    {
        if (level == LogLevel.Exception)
        {
            m_failures.Enqueue(message);
        }
    }

    /// <summary>
    /// A recipe's own failure is queued and the others go on, but an IOException or
    /// UnauthorizedAccessException passes through and ends the whole run.
    /// </summary>
    private List<MadeItem> ResultOf(Recipe recipe)
    {
        string name = recipe.GetType().Name;
        try
        {
            string file = Path.Combine(folder.Recipes, $"{name}-{SourceList.FingerprintOf(recipe.Sources)}");
            if (ReadKept(file) is { } kept)
            {
                return kept;
            }

            long start = Stopwatch.GetTimestamp();
            List<MadeItem> items = Make(recipe);
            m_timings.Enqueue($"{Stopwatch.GetElapsedTime(start).TotalSeconds:000.0} s  {name}\n");
            SafeFile.Write(file, BundleFormat.Write([.. items.Select(item => item.Packed)]));
            return items;
        }
        catch (Exception exception) when (exception is not (IOException or UnauthorizedAccessException))
        {
            // A mistake in a data file names its file and line; anything else needs its stack.
            Exception cause = exception.GetBaseException();
            m_failures.Enqueue($"{name}: {(cause is InvalidDataException ? cause.Message : cause)}");
            // The empty list only fills the slot; the failure queued above stops the run before
            // packing.
            return [];
        }
    }

    private List<MadeItem> Make(Recipe recipe)
    {
        var output = new Output();
        if (!recipe.NeedsWorld)
        {
            return Templates.Author(() =>
            {
                recipe.Make(output);
                return output.Items;
            });
        }

        // These recipes work on static state, so they run one at a time, each from a reset loop
        // and the same seed. Otherwise a result would depend on which recipe ran before it.
        lock (m_world)
        {
            GameLoop.Reset();
            Rand.Seed(0);
            recipe.Make(output);
            return output.Items;
        }
    }

    private static List<MadeItem>? ReadKept(string file)
    {
        try
        {
            // The new time marks the result as used, which keeps ForgetUnusedResults from deleting
            // it. For a missing file this call already throws, and the null below makes the recipe
            // run.
            File.SetLastWriteTimeUtc(file, DateTime.UtcNow);
            return [.. BundleFormat.ReadAll(file).Select(MadeItem.Unpack)];
        }
        catch (Exception exception) when (exception is IOException or StoredDataException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reached only after packing succeeded. Results of earlier sources stay for an hour after
    /// their last use, so going back to those sources within that time needs no new run.
    /// </summary>
    private void ForgetUnusedResults()
    {
        foreach (FileInfo file in Directory.CreateDirectory(folder.Recipes).GetFiles())
        {
            if (DateTime.UtcNow - file.LastWriteTimeUtc > s_keepUnused)
            {
                file.Delete();
            }
        }
    }
}
