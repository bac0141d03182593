/*
 * Lets the command-line arguments choose which of this assembly's benchmarks run.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Roadworthy.Engine.Bench.FrameBenchmarks).Assembly).Run(args);
