using System;

namespace Emberwake.Content;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: dotnet run --project src/Content -- check");
        return args.Length == 0 ? 2 : 0;
    }
}
