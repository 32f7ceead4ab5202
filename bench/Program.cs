/*
 * Sends "soak" runs to SoakCommand and other arguments to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;
using Huewright.Benchmarks.Soak;

if (args.Length > 0 && args[0] == "soak")
{
    return SoakCommand.Run(args[1..]);
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
return 0;
