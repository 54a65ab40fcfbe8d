namespace Orbiqa;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.WriteLine("Orbiqa");
        return 0;
    }
}
