// The engine keeps process-wide state (clock, input, scenes), so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
