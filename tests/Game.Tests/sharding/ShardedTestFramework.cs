using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests.Sharding;

/// <summary>xunit's own framework, limited to this assembly's shard of the test classes (see GameTests.props).</summary>
public sealed class ShardedTestFramework(IMessageSink diagnostics) : XunitTestFramework(diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer(IAssemblyInfo assemblyInfo) =>
        new ShardDiscoverer(assemblyInfo, SourceInformationProvider, DiagnosticMessageSink);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new ShardExecutor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
}
