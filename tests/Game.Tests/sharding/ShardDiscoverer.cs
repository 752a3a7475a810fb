/*
 * Limits xunit's discovery to one shard, read once from the assembly's metadata. An ordinary
 * method is kept or dropped whole by the hash of its full name, while a method marked
 * ShardEachCase is always discovered, with CaseShardFilter dropping the cases of other shards.
 */
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests.Sharding;

/// <summary>Finds the test methods of this assembly's shard only.</summary>
public sealed class ShardDiscoverer(IAssemblyInfo assembly, ISourceInformationProvider sources, IMessageSink diagnostics)
    : XunitTestFrameworkDiscoverer(assembly, sources, diagnostics)
{
    private readonly TestShard _shard = TestShard.Of(assembly);

    protected override bool FindTestsForMethod(ITestMethod testMethod, bool includeSourceInformation, IMessageBus messageBus,
        ITestFrameworkDiscoveryOptions discoveryOptions)
    {
        var name = $"{testMethod.TestClass.Class.Name}.{testMethod.Method.Name}";
        if (testMethod.Method.GetCustomAttributes(typeof(ShardEachCaseAttribute)).Any())
            return base.FindTestsForMethod(testMethod, includeSourceInformation, new CaseShardFilter(messageBus, _shard, name), discoveryOptions);
        // A method of another shard reports true without being searched, because false would tell
        // xunit to stop discovering.
        return !_shard.Runs(name) || base.FindTestsForMethod(testMethod, includeSourceInformation, messageBus, discoveryOptions);
    }
}
