/*
 * Runs this assembly's vehicle benchmarks, as selected by the command-line arguments.
 */
using BenchmarkDotNet.Running;

BenchmarkSwitcher.FromAssembly(typeof(Roadworthy.Game.Bench.VehicleStepBenchmarks).Assembly).Run(args);
