using Quillet.Platform.Tests.Cloud;

namespace Quillet.Platform.Tests;

/// <summary>Entry point of the test assembly when it is started as a child process.</summary>
public static class Program
{
    /// <summary>Runs the child mode named by the arguments.</summary>
    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[0] == SaveLoopChild.Argument)
        {
            return SaveLoopChild.Run(args[1]);
        }

        Console.Error.WriteLine("This assembly holds tests; run it with dotnet test.");
        return 2;
    }
}
