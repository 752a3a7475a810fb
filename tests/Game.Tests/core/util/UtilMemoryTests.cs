/*
 * Counts full garbage collections to show that Util.ClearMemory collects once after
 * OnModuleUnloaded and otherwise leaves memory alone, unless CollectsAfterUnload is off.
 */
namespace Game.Tests.core.util;

public class UtilMemoryTests
{
    [Fact]
    public void Screens_and_steps_clearing_memory_collect_fully_only_once_after_each_module_unload()
    {
        // An unload followed by a clear uses up any collection still owed from earlier tests, so
        // counting starts with none pending.
        Util.OnModuleUnloaded();
        Util.ClearMemory();
        int start = GC.CollectionCount(2);

        for (int i = 0; i < 10; i++) Util.ClearMemory();
        int withoutUnload = GC.CollectionCount(2) - start;
        Util.OnModuleUnloaded();
        for (int i = 0; i < 10; i++) Util.ClearMemory();
        // Subtracting both earlier figures leaves the collections of the second loop alone: one
        // for ten calls.
        int afterUnload = GC.CollectionCount(2) - start - withoutUnload;

        Assert.Equal(0, withoutUnload);
        Assert.Equal(1, afterUnload);
    }

    [Fact]
    public void A_host_that_leaves_memory_to_the_runtime_gets_no_collection_after_an_unload()
    {
        // The switch is static and outlives this test, hence its return to true in the finally
        // block.
        Util.CollectsAfterUnload = false;
        try
        {
            int start = GC.CollectionCount(2);
            Util.OnModuleUnloaded();
            for (int i = 0; i < 10; i++) Util.ClearMemory();
            Assert.Equal(0, GC.CollectionCount(2) - start);
        }
        finally
        {
            Util.CollectsAfterUnload = true;
        }
    }
}
