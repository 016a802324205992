/*
 * Proves that the content check notices a broken link: each case finds a stored item that holds
 * the link, sees that it is reported whole, cuts it in memory and inspects it again.
 */
namespace Solvaren.Content.Tests.Build;

/// <summary>The content check fails on each link of a flow that is left unbound.</summary>
public sealed class FlowLinkTests : EngineFixture
{
    /// <summary>
    /// Indices follow the list, so a link added to FlowLinks.All gets its own case.
    /// </summary>
    public static TheoryData<int> Links => [.. Enumerable.Range(0, FlowLinks.All.Count)];

    private static IEnumerable<BundleItem> Items =>
        Directory.GetFiles(BuiltContent.Folder.BuiltIn).Concat(BuiltContent.BundleFiles).SelectMany(BundleFormat.ReadAll);

    [Theory]
    [MemberData(nameof(Links))]
    public void Cutting_one_link_fails_the_check_on_that_link_alone(int index)
    {
        BuiltContent.Mount();
        var link = FlowLinks.All[index];
        foreach (BundleItem item in Items)
        {
            // A new inspector for each item keeps the problems of others out.
            var inspector = new StoredInspector();
            inspector.Inspect(item.Path, Templates.Author(() => Serializer.Read(item.Data)));
            if (inspector.Components.Find(link.Holder.IsInstanceOfType) is not { } holder)
            {
                continue;
            }

            Assert.DoesNotContain(inspector.Problems, problem => problem.Contains(link.What, StringComparison.Ordinal));
            link.Cut(holder);
            var after = new StoredInspector();
            // Inspects the live objects from their root, since reading item.Data again would bring
            // the link back.
            after.Inspect(item.Path, holder.Entity.Transform.Root.Entity);
            string problem = Assert.Single(after.Problems);
            Assert.Contains($"{link.What} of {holder} does not lead to '{link.Handler}'", problem, StringComparison.Ordinal);
            return;
        }

        // Without this, a link that no item holds would pass untested.
        Assert.Fail($"Nothing in the content holds {link.What}.");
    }
}
