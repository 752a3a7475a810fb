using Xunit.Abstractions;
using Xunit.Sdk;

namespace Game.Tests.Sharding;

/// <summary>
/// Passes on the discovered cases of one theory that fall to this shard: the cases in turn, starting at the shard
/// the theory's name gives, so the cases of several such theories do not pile up on the first shards.
/// </summary>
public sealed class CaseShardFilter(IMessageBus inner, TestShard shard, string theoryName) : IMessageBus
{
    private int _next = TestShard.Hash(theoryName) is var hash ? (int)(hash % (uint)shard.Count) : 0;

    public bool QueueMessage(IMessageSinkMessage message)
    {
        if (message is not ITestCaseDiscoveryMessage) return inner.QueueMessage(message);
        int falls = _next;
        _next = (_next + 1) % shard.Count;
        return falls != shard.Index - 1 || inner.QueueMessage(message);
    }

    /// <summary>The bus belongs to the discoverer that lent it.</summary>
    public void Dispose()
    {
    }
}
