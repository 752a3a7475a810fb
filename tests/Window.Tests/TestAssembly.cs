// The engine keeps static state and raylib allows one window per process: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
