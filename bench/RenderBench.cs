namespace SummitRun.Bench;

/// <summary>Benchmark 'render'.</summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("benchmark 'render' is not built yet");
        return 1;
    }
}
