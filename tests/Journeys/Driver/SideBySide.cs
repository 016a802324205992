using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Solvaren.Journeys.SideBySide", "Solvaren.Journeys")]
[assembly: TestCollectionOrderer("Solvaren.Journeys.SideBySide", "Solvaren.Journeys")]

namespace Solvaren.Journeys;

/// <summary>
/// Runs every journey side by side with the others, not only every class: each plays its games in processes of their
/// own, from a data folder of its own, so the tests of one class share nothing. The longest journeys start first, then
/// the other real-time ones; a collection that runs alone still runs alone, after all the others.
/// </summary>
public sealed class SideBySide(IMessageSink sink) : XunitTestFramework(sink), ITestCollectionOrderer
{
    /// <summary>For xunit, which makes the orderer with no arguments.</summary>
    public SideBySide()
        : this(new NullMessageSink())
    {
    }

    public IEnumerable<ITestCollection> OrderTestCollections(IEnumerable<ITestCollection> testCollections) =>
        testCollections.OrderByDescending(collection => collection.DisplayName == RealTime.Name)
            .ThenBy(collection => collection.DisplayName, StringComparer.Ordinal);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider source, IMessageSink sink)
        : XunitTestFrameworkExecutor(name, source, sink)
    {
        protected override async void RunTestCases(
            IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink,
            ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new Runner(
                TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class Runner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageSink execution, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        /// <summary>As many as the runner would run at once; none for no limit.</summary>
        private readonly SemaphoreSlim m_turns = new(
            options.MaxParallelThreadsOrDefault() is > 0 and int threads ? threads : int.MaxValue);

        /// <summary>
        /// Runs each test of a class's own collection, or of the real-time one, as a collection alone, the longest first,
        /// then in the order of their collections; then the collections that run alone, one after another.
        /// </summary>
        protected override async Task<RunSummary> RunTestCollectionsAsync(
            IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            List<Tuple<ITestCollection, List<IXunitTestCase>>> collections = OrderTestCollections();
            // Each test waits for its turn now, in that order, so that they start in it.
            Task<RunSummary>[] runs =
            [
                .. collections.Where(collection => SplitsUp(collection.Item1))
                    .SelectMany(collection => collection.Item2.Select(testCase => (Collection: collection.Item1, Case: testCase)))
                    .OrderByDescending(test => SlowestJourneys.Seconds(test.Case.DisplayName))
                    .Select(test => RunAloneAsync(messageBus, test.Collection, test.Case, cancellationTokenSource)),
            ];
            var total = new RunSummary();
            foreach (RunSummary summary in await Task.WhenAll(runs))
            {
                total.Aggregate(summary);
            }

            foreach ((ITestCollection collection, List<IXunitTestCase> testCases) in collections.Where(each => !SplitsUp(each.Item1)))
            {
                total.Aggregate(await RunTestCollectionAsync(messageBus, collection, testCases, cancellationTokenSource));
            }

            return total;
        }

        private static bool SplitsUp(ITestCollection collection) =>
            collection.CollectionDefinition is null || collection.DisplayName == RealTime.Name;

        /// <summary>Once no more than the runner allows are running, runs the test on a thread of its own, since a
        /// journey waits for its game.</summary>
        private async Task<RunSummary> RunAloneAsync(
            IMessageBus messageBus, ITestCollection testCollection, IXunitTestCase testCase,
            CancellationTokenSource cancellationTokenSource)
        {
            await m_turns.WaitAsync(cancellationTokenSource.Token);
            try
            {
                return await Task.Factory.StartNew(
                    () => RunAlone(messageBus, testCollection, testCase, cancellationTokenSource),
                    cancellationTokenSource.Token,
                    TaskCreationOptions.LongRunning,
                    TaskScheduler.Default).Unwrap();
            }
            finally
            {
                m_turns.Release();
            }
        }

        private Task<RunSummary> RunAlone(
            IMessageBus messageBus, ITestCollection testCollection, IXunitTestCase testCase,
            CancellationTokenSource cancellationTokenSource) => new AloneRunner(
            new TestCollection(
                testCollection.TestAssembly, testCollection.CollectionDefinition,
                $"{testCollection.DisplayName}: {testCase.DisplayName}"),
            [testCase], DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator),
            cancellationTokenSource).RunAsync();
    }

    /// <summary>
    /// Runs a collection of one test, under a class and a method of its own: the runner's reports name each by an
    /// identity that must be unique among those that run at once.
    /// </summary>
    private sealed class AloneRunner(
        ITestCollection collection, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageBus bus,
        ITestCaseOrderer orderer, ExceptionAggregator aggregator, CancellationTokenSource cancellation)
        : XunitTestCollectionRunner(collection, testCases, diagnostics, bus, orderer, aggregator, cancellation)
    {
        protected override Task<RunSummary> RunTestClassAsync(
            ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(
                new TestClass(TestCollection, testClass.Class), @class, testCases, DiagnosticMessageSink, MessageBus,
                TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource,
                CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(
        ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics, IMessageBus bus, ITestCaseOrderer orderer, ExceptionAggregator aggregator,
        CancellationTokenSource cancellation, IDictionary<Type, object> collectionFixtures)
        : XunitTestClassRunner(
            testClass, @class, testCases, diagnostics, bus, orderer, aggregator, cancellation, collectionFixtures)
    {
        protected override Task<RunSummary> RunTestMethodAsync(
            ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases,
            object[] constructorArguments) => base.RunTestMethodAsync(
            new TestMethod(TestClass, testMethod.Method), method, testCases, constructorArguments);
    }
}
