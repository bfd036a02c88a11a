// Each window test starts its own `xvfb-run -a`; started at the same moment, two of them can pick
// the same display number, so the window tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
