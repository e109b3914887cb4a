// The bundle library and the log facade are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
