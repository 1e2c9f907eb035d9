namespace SummitRun.Bench;

/// <summary>Benchmark 'physics'.</summary>
public static class PhysicsBench
{
    public static int Run(string[] args)
    {
        Console.Error.WriteLine("benchmark 'physics' is not built yet");
        return 1;
    }
}
