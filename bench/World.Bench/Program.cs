/*
 * Lets the command line choose which of this assembly's road benchmarks run.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Roadworthy.World.Bench.RoadBenchmarks).Assembly).Run(args);
