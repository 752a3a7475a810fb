// The settings these tests change are process-wide: tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
