// The board locator, the board state and the log facade are process-wide, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
