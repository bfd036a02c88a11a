namespace Sarvo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Sarvo Arcade");
        return 0;
    }
}
