namespace Curbline.Desktop;

static class Program
{
    static int Main(string[] args)
    {
        Console.WriteLine("Curbline: the window is not built yet.");
        return 0;
    }
}
