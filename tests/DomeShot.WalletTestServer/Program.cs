/*
 * Runs the wallet test server as a console process. Main reads the options in name and value
 * pairs, builds the script from a file or from defaults, starts the server and then blocks on an
 * event until Ctrl+C or process exit sets it. An unknown option ends the run with code 2 before a
 * server is started.
 */
namespace DomeShot.WalletTestServer
{
    /// <summary>Serves the test backend for a scripted desktop run: --port N [--script FILE] [--base-path PATH].</summary>
    public static class Program
    {
        public static int Main(string[] args)
        {
            int port = 0;
            string scriptFile = null, basePath = WalletTestServer.DefaultBasePath;
            for (int i = 0; i + 1 < args.Length; i += 2)
            {
                switch (args[i])
                {
                    case "--port": port = int.Parse(args[i + 1], System.Globalization.CultureInfo.InvariantCulture); break;
                    case "--script": scriptFile = args[i + 1]; break;
                    case "--base-path": basePath = args[i + 1]; break;
                    default:
                        Console.Error.WriteLine($"unknown option {args[i]}");
                        return 2;
                }
            }
            WalletScript script = scriptFile == null ? new WalletScript() : WalletScript.Read(File.ReadAllText(scriptFile));
            using var server = new WalletTestServer(script, port, basePath);
            Console.WriteLine($"wallet test server at {server.BaseAddress}");
            using var stop = new ManualResetEventSlim();
            Console.CancelKeyPress += (_, e) =>
            {
                // Cancelling the default action keeps Ctrl+C from killing the process at once, so
                // Main can return and dispose the server.
                e.Cancel = true;
                stop.Set();
            };
            AppDomain.CurrentDomain.ProcessExit += (_, _) => stop.Set();
            stop.Wait();
            return 0;
        }
    }
}
