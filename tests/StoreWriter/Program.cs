using SummitRun.Platform.Core;
using SummitRun.Platform.Storage;

namespace SummitRun.StoreWriter;

/// <summary>
/// Writes to a preferences store until it is killed, for the crash test: round r sets key0..key{Keys-1} to r, in
/// that order. Prints "started" after the first write and the round number after each round.
/// </summary>
public static class Program
{
    /// <summary>How many keys each round writes.</summary>
    public const int Keys = 4;

    /// <summary>A bound, so a writer nobody kills still ends.</summary>
    const int MaxRounds = 1_000_000;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: SummitRun.StoreWriter STORE-PATH");
            return 2;
        }
        Log.EchoToConsole = false;
        var store = new SqlitePreferences(args[0]);
        if (!store.IsPersistent)
        {
            Console.Error.WriteLine("the store could not be opened");
            return 1;
        }
        for (int round = 0; round < MaxRounds; round++)
        {
            for (int k = 0; k < Keys; k++)
            {
                store.SetInt("key" + k, round);
                if (round == 0 && k == 0) Console.Out.WriteLine("started");
            }
            Console.Out.WriteLine(round);
        }
        store.Dispose();
        Console.Out.WriteLine("done");
        return 0;
    }
}
