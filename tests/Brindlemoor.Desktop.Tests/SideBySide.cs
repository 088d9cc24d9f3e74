using System.Reflection;
using Brindlemoor.Dev;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("Brindlemoor.Desktop.Tests.SideBySide", "Brindlemoor.Desktop.Tests")]

namespace Brindlemoor.Desktop.Tests;

/// <summary>
/// Runs the window tests side by side, as many at a time as the runner's thread count: each plays its own game on its
/// own display and spends most of its time waiting for it. The classes run side by side, and so do the cases of a class
/// whose constructor takes nothing, as they share nothing; the cases of a class that is given a display or anything
/// else run one after another. The games that tests stage without a window take turns, as the engine holds one run in
/// a process.
/// </summary>
public sealed class SideBySide : XunitTestFramework
{
    public SideBySide(IMessageSink messageSink)
        : base(messageSink)
    {
        HeadlessGame.OneAtATime = true;
    }

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageSink execution,
        ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        private readonly Turns _turns = new(options.DisableParallelizationOrDefault() ? 1 : options.MaxParallelThreadsOrDefault());

        protected override Task<RunSummary> RunTestCollectionAsync(
            IMessageBus messageBus, ITestCollection testCollection, IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellation) =>
            new CollectionRunner(_turns, testCollection, testCases, DiagnosticMessageSink, messageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), cancellation).RunAsync();
    }

    private sealed class CollectionRunner(
        Turns turns,
        ITestCollection collection,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageBus messageBus,
        ITestCaseOrderer orderer,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation)
        : XunitTestCollectionRunner(collection, testCases, diagnostics, messageBus, orderer, aggregator, cancellation)
    {
        protected override Task<RunSummary> RunTestClassesAsync() => Together(
            TestCases.GroupBy(testCase => testCase.TestMethod.TestClass, TestClassComparer.Instance),
            group => RunTestClassAsync(group.Key, (IReflectionTypeInfo)group.Key.Class, group));

        protected override Task<RunSummary> RunTestClassAsync(ITestClass testClass, IReflectionTypeInfo @class, IEnumerable<IXunitTestCase> testCases) =>
            new ClassRunner(turns, testClass, @class, testCases, DiagnosticMessageSink, MessageBus, TestCaseOrderer, new ExceptionAggregator(Aggregator), CancellationTokenSource, CollectionFixtureMappings).RunAsync();
    }

    private sealed class ClassRunner(
        Turns turns,
        ITestClass testClass,
        IReflectionTypeInfo @class,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageBus messageBus,
        ITestCaseOrderer orderer,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation,
        IDictionary<Type, object> collectionFixtures)
        : XunitTestClassRunner(testClass, @class, testCases, diagnostics, messageBus, orderer, aggregator, cancellation, collectionFixtures)
    {
        /// <summary>A class whose constructor takes nothing gives each case its own of everything.</summary>
        private bool SharesNothing => Class.Type.GetConstructors().All(constructor => constructor.GetParameters().Length == 0);

        protected override Task<RunSummary> RunTestMethodsAsync()
        {
            if (!SharesNothing)
            {
                return base.RunTestMethodsAsync();
            }
            var arguments = CreateTestClassConstructorArguments();
            return Together(
                TestCases.GroupBy(testCase => testCase.TestMethod, TestMethodComparer.Instance),
                group => RunTestMethodAsync(group.Key, (IReflectionMethodInfo)group.Key.Method, group, arguments));
        }

        protected override Task<RunSummary> RunTestMethodAsync(
            ITestMethod testMethod, IReflectionMethodInfo method, IEnumerable<IXunitTestCase> testCases, object[] constructorArguments) =>
            new MethodRunner(turns, SharesNothing, testMethod, Class, method, testCases, DiagnosticMessageSink, MessageBus, new ExceptionAggregator(Aggregator), CancellationTokenSource, constructorArguments).RunAsync();
    }

    private sealed class MethodRunner(
        Turns turns,
        bool sideBySide,
        ITestMethod testMethod,
        IReflectionTypeInfo @class,
        IReflectionMethodInfo method,
        IEnumerable<IXunitTestCase> testCases,
        IMessageSink diagnostics,
        IMessageBus messageBus,
        ExceptionAggregator aggregator,
        CancellationTokenSource cancellation,
        object[] constructorArguments)
        : XunitTestMethodRunner(testMethod, @class, method, testCases, diagnostics, messageBus, aggregator, cancellation, constructorArguments)
    {
        protected override async Task<RunSummary> RunTestCasesAsync()
        {
            if (sideBySide)
            {
                return await Together(TestCases, InTurn);
            }
            var summary = new RunSummary();
            foreach (var testCase in TestCases)
            {
                summary.Aggregate(await InTurn(testCase));
                if (CancellationTokenSource.IsCancellationRequested)
                {
                    break;
                }
            }
            return summary;
        }

        private async Task<RunSummary> InTurn(IXunitTestCase testCase)
        {
            if (await turns.Take(CancellationTokenSource.Token) is not { } turn)
            {
                return new RunSummary();
            }
            using (turn)
            {
                return await RunTestCaseAsync(testCase);
            }
        }
    }

    /// <summary>Starts each on a thread of its own, and adds up what they ran once all are done.</summary>
    private static async Task<RunSummary> Together<T>(IEnumerable<T> items, Func<T, Task<RunSummary>> run)
    {
        var summary = new RunSummary();
        foreach (var done in await Task.WhenAll(items.Select(item => Task.Run(() => run(item)))))
        {
            summary.Aggregate(done);
        }
        return summary;
    }

    /// <summary>Lets as many cases run at a time as there are threads to run them; with no limit set, all of them.</summary>
    private sealed class Turns(int count)
    {
        private readonly SemaphoreSlim? _free = count > 0 ? new(count, count) : null;

        /// <summary>Waits for a turn; none comes once the run is cancelled.</summary>
        public async Task<IDisposable?> Take(CancellationToken cancellation)
        {
            if (_free is null)
            {
                return new Turn(null);
            }
            try
            {
                await _free.WaitAsync(cancellation);
            }
            catch (OperationCanceledException)
            {
                return null;
            }
            return new Turn(_free);
        }

        private sealed class Turn(SemaphoreSlim? free) : IDisposable
        {
            public void Dispose() => free?.Release();
        }
    }
}
