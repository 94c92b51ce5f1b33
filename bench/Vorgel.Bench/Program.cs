/*
 * Lets BenchmarkDotNet run the benchmarks of this assembly that args select.
 */
using BenchmarkDotNet.Running;
using Vorgel.Bench;

BenchmarkSwitcher.FromAssembly(typeof(EngineFrameBenchmark).Assembly).Run(args);
return 0;
