/*
 * Replaces xunit's runners from the assembly down to the single test, so that a test method is
 * finally invoked through Sandbox.Invoke. The executor hands the cases to AssemblyRunner, which
 * runs those of a collection one after another and chooses FactRunner or TheoryRunner for each.
 * Both lead to TestRunner, which does the invoking on a new thread. Tests therefore overlap only
 * between collections, not inside one.
 */
using System.Diagnostics;
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Vantaro.Tests;

/// <summary>
/// Runs every test in a <see cref="Sandbox"/> of its own, so that no test sees another's statics and all can run side
/// by side. A test class has a parameterless constructor and no fixtures.
/// </summary>
public sealed class SandboxedTests(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName name, ISourceInformationProvider sources, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(name, sources, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> cases, IMessageSink results, ITestFrameworkExecutionOptions options)
        {
            // Screenshots need a window, and a process has only one at a time.
            if (Environment.GetEnvironmentVariable("VANTARO_SHOTS") is not null)
            {
                // Has to be set before RunAsync, where the assembly runner reads its options.
                options.SetValue("xunit.execution.DisableParallelization", true);
            }

            using var runner = new AssemblyRunner(TestAssembly, cases, DiagnosticMessageSink, results, options);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(
        ITestAssembly assembly, IEnumerable<IXunitTestCase> cases, IMessageSink diagnostics, IMessageSink results, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, cases, diagnostics, results, options)
    {
        protected override async Task<RunSummary> RunTestCollectionAsync(
            IMessageBus bus, ITestCollection collection, IEnumerable<IXunitTestCase> cases, CancellationTokenSource cancellation)
        {
            var summary = new RunSummary();
            foreach (var testCase in cases)
            {
                // An XunitTheoryTestCase finds its data rows only at run time and needs a runner
                // that makes a test of each. A row already found at discovery is an ordinary case
                // that carries its arguments, so it goes the way of a fact.
                XunitTestCaseRunner runner = testCase switch
                {
                    XunitTheoryTestCase => new TheoryRunner(testCase, DiagnosticMessageSink, bus, cancellation),
                    _ => new FactRunner(testCase, bus, cancellation),
                };
                summary.Aggregate(await runner.RunAsync());
            }

            return summary;
        }
    }

    private sealed class FactRunner(IXunitTestCase testCase, IMessageBus bus, CancellationTokenSource cancellation)
        : XunitTestCaseRunner(testCase, testCase.DisplayName, testCase.SkipReason, [], testCase.TestMethodArguments, bus, new(), cancellation)
    {
        protected override Task<RunSummary> RunTestAsync() =>
            new TestRunner(CreateTest(TestCase, DisplayName), MessageBus, TestMethod, TestMethodArguments, SkipReason, CancellationTokenSource).RunAsync();
    }

    private sealed class TheoryRunner(IXunitTestCase testCase, IMessageSink diagnostics, IMessageBus bus, CancellationTokenSource cancellation)
        : XunitTheoryTestCaseRunner(testCase, testCase.DisplayName, testCase.SkipReason, [], diagnostics, bus, new(), cancellation)
    {
        /// <summary>
        /// The constructor arguments, hooks and aggregator offered here are not passed on;
        /// TestRunner starts with empty ones, just as it does for a fact.
        /// </summary>
        protected override XunitTestRunner CreateTestRunner(
            ITest test, IMessageBus messageBus, Type testClass, object[] constructorArguments, MethodInfo testMethod, object[] arguments,
            string skipReason, IReadOnlyList<BeforeAfterTestAttribute> hooks, ExceptionAggregator aggregator, CancellationTokenSource source) =>
            new TestRunner(test, messageBus, testMethod, arguments, skipReason, source);
    }

    private sealed class TestRunner(ITest test, IMessageBus bus, MethodInfo method, object[]? arguments, string skipReason, CancellationTokenSource source)
        : XunitTestRunner(test, bus, method.ReflectedType, [], method, arguments, skipReason, [], new(), source)
    {
        protected override Task<decimal> InvokeTestMethodAsync(ExceptionAggregator aggregator)
        {
            // A thread of its own, so that a test may block on a task without starving the runner.
            var watch = Stopwatch.StartNew();
            // The aggregator catches what the test throws while still on the new thread, where an
            // unhandled exception would end the whole process. The base class later reads the
            // aggregator to decide between pass and fail.
            var thread = new Thread(() => aggregator.Run(() => Sandbox.Invoke(TestMethod, target: null, TestMethodArguments ?? [])));
            thread.Start();
            // Joining keeps the cases of a collection in sequence: the returned task is already
            // complete, and the time reported includes starting the thread and the sandbox's own
            // work.
            thread.Join();
            return Task.FromResult((decimal)watch.Elapsed.TotalSeconds);
        }
    }
}
