/*
 * Replaces the discoverer that xunit's executor creates, so a run that finds its own tests also
 * goes through ShardDiscoverer and keeps to this shard.
 */
using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests.Sharding;

/// <summary>Runs what <see cref="ShardDiscoverer"/> finds.</summary>
public sealed class ShardExecutor(AssemblyName assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
    : XunitTestFrameworkExecutor(assembly, sources, diagnostics)
{
    protected override ITestFrameworkDiscoverer CreateDiscoverer() => new ShardDiscoverer(AssemblyInfo, SourceInformationProvider, DiagnosticMessageSink);
}
