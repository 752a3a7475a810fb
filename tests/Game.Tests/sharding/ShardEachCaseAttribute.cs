namespace Game.Tests.Sharding;

/// <summary>
/// Spreads a theory's cases over the shards one by one, in turn, instead of keeping them all in one shard: for a
/// theory whose every case is a long play.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShardEachCaseAttribute : Attribute;
