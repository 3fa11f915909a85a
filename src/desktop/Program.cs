namespace CoinLine.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("coinline: the desktop app is being assembled.");
        return args.Length == 0 ? 0 : 2;
    }
}
