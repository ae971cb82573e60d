namespace DomeShot.Desktop
{
    public static class Program
    {
        public static int Main(string[] args)
        {
            Console.WriteLine("DomeShot desktop host is being built.");
            return 0;
        }
    }
}
