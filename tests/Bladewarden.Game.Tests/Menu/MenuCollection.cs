// The menu, the level flow and the ad facade share run-wide statics (the ad networks, the
// return panel, the story flag), so this project's tests run one class at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
