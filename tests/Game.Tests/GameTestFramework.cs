using System.Collections.Concurrent;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

[assembly: TestFramework("GameTestFramework", "Frostclimb.Game.Tests")]

/// <summary>
/// Runs test classes in parallel where they can be. The engine and the game keep process-wide
/// state, so classes that work inside this process take turns (see <see cref="InProcess"/>);
/// a class of window tests, or one marked <see cref="OwnProcessesAttribute"/>, runs the game
/// only as processes of its own and goes alongside them. A class marked <see cref="RunsAloneAttribute"/>
/// waits until every other class is done.
/// </summary>
public sealed class GameTestFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sources, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics,
        IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, executionMessageSink, executionOptions)
    {
        // A line of progress this often, so a long run never looks stuck.
        private static readonly TimeSpan ProgressEvery = TimeSpan.FromSeconds(15);

        private readonly ConcurrentDictionary<string, bool> running = new();
        private readonly TaskCompletionSource othersDone = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private int classes;
        private int others;
        private int finished;
        private int othersFinished;

        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            var collections = TestCases.GroupBy(c => c.TestMethod.TestClass.TestCollection.UniqueID).ToList();
            classes = collections.Count;
            others = collections.Count(group => !group.Any(RunsAlone));
            if (others == 0) othersDone.SetResult();
            using var progress = new Timer(_ => ReportProgress(), null, ProgressEvery, ProgressEvery);
            return await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);
        }

        protected override async Task<RunSummary> RunTestCollectionAsync(IMessageBus messageBus, ITestCollection testCollection,
            IEnumerable<IXunitTestCase> testCases, CancellationTokenSource cancellationTokenSource)
        {
            bool alone = testCases.Any(RunsAlone);
            if (alone) await othersDone.Task;
            bool apart = !alone && testCases.Any(RunsApart);
            if (!apart) await InProcess.TakeForClass();
            string name = testCases.First().TestMethod.TestClass.Class.Name;
            running[name] = true;
            try { return await base.RunTestCollectionAsync(messageBus, testCollection, testCases, cancellationTokenSource); }
            finally
            {
                running.TryRemove(name, out _);
                Interlocked.Increment(ref finished);
                if (!apart) InProcess.Release();
                if (!alone && Interlocked.Increment(ref othersFinished) == others) othersDone.TrySetResult();
            }
        }

        private void ReportProgress() =>
            DiagnosticMessageSink.OnMessage(new DiagnosticMessage(
                $"progress: {Volatile.Read(ref finished)} of {classes} test classes done; running {string.Join(", ", running.Keys.Order())}"));

        private static bool RunsApart(IXunitTestCase testCase) => testCase is WindowTestCase || Marked<OwnProcessesAttribute>(testCase);

        private static bool RunsAlone(IXunitTestCase testCase) => Marked<RunsAloneAttribute>(testCase);

        private static bool Marked<T>(IXunitTestCase testCase) where T : Attribute =>
            testCase.TestMethod.TestClass.Class.GetCustomAttributes(typeof(T)).Any();
    }
}

/// <summary>On a test class whose tests use nothing of this process's state: they only start programs.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class OwnProcessesAttribute : Attribute;

/// <summary>On a test class that measures the whole test process (its memory), which tests running beside it would disturb.</summary>
[AttributeUsage(AttributeTargets.Class)]
internal sealed class RunsAloneAttribute : Attribute;
