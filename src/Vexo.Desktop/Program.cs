namespace Vexo.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Vexo, a match-3 puzzle game (desktop build).");
        return 0;
    }
}
