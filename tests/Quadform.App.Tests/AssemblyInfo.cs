// The engine keeps one world per process (time, input, the loaded scene), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
