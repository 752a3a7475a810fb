using Xunit.Abstractions;

namespace Game.Tests.Sharding;

/// <summary>
/// Which share of the test methods this assembly runs: shard <see cref="Index"/> of <see cref="Count"/>, from the
/// assembly's metadata. A method (with all its cases) belongs to one shard by a stable hash of its class's full name
/// and its own, so every test runs exactly once across the shards; a slow class's methods spread over several, and
/// the cases of a theory marked <see cref="ShardEachCaseAttribute"/> one by one (<see cref="CaseShardFilter"/>).
/// </summary>
public readonly record struct TestShard(int Index, int Count)
{
    public static TestShard Of(IAssemblyInfo assembly)
    {
        int index = 1, count = 1;
        foreach (var attribute in assembly.GetCustomAttributes(typeof(System.Reflection.AssemblyMetadataAttribute)))
        {
            var arguments = attribute.GetConstructorArguments().ToArray();
            if (arguments is not [string key, string value] || !int.TryParse(value, out int number)) continue;
            if (key == "TestShard") index = number;
            else if (key == "TestShardCount") count = number;
        }
        return new TestShard(index, Math.Max(1, count));
    }

    public bool Runs(string testName) => Hash(testName) % (uint)Count == (uint)(Index - 1);

    /// <summary>FNV-1a: string.GetHashCode changes from process to process.</summary>
    public static uint Hash(string text)
    {
        uint hash = 2166136261;
        foreach (char c in text) hash = (hash ^ c) * 16777619;
        return hash;
    }
}
