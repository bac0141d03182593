// Each photograph starts its own virtual screen on the first free display number: one at a time, or two pick the same.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
