namespace Hatchery.AssetGen;

internal static class Program
{
    private static int Main(string[] args)
    {
        Console.WriteLine("Hatchery asset generator: nothing to generate yet.");
        return args.Length >= 0 ? 0 : 1;
    }
}
