// Reading levels goes through the board's process-wide locator, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
