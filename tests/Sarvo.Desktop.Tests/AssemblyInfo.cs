// Each window run has a server of its own, but they share the machine's cores: the window tests run one class at
// a time so their frame timings stay steady.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
