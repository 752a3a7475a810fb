// The engine keeps static state (time, input, scenes, the event bus): tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
