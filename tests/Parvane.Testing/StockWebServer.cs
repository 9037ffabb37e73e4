using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace Parvane.Testing;

/// <summary>
/// The system's nginx serving a folder, on a loopback address and port of its own. It runs as a single foreground child
/// process with its configuration, logs and temporary files in a folder of its own, and is killed with the test.
/// </summary>
public sealed class StockWebServer : IDisposable
{
    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("parvane-nginx");
    private readonly Process server;

    /// <param name="root">Served as "/".</param>
    /// <param name="slowFiles">Names of files that are served under <paramref name="slowRules"/>.</param>
    /// <param name="slowRules">nginx directives, such as a rate limit.</param>
    public StockWebServer(string root, IEnumerable<string>? slowFiles = null, string slowRules = "")
    {
        IPAddress address = Loopback.Next();
        int port = FreePort(address);
        Address = $"http://{address}:{port}";
        string conf = Path.Combine(home.FullName, "nginx.conf");
        string slow = string.Join('|', (slowFiles ?? []).Select(Regex.Escape).DefaultIfEmpty("$^"));
        File.WriteAllText(conf, Configuration(Path.GetFullPath(root), $"{address}:{port}", $"location ~ /({slow})$ {{ {slowRules} }}"));
        server = Process.Start(new ProcessStartInfo(Program, ["-e", Path.Combine(home.FullName, "error.log"), "-p", home.FullName, "-c", conf])
        {
            RedirectStandardError = true,
        }) ?? throw new InvalidOperationException("nginx did not start.");
        WaitUntilListening(address, port);
    }

    /// <summary>Its base address, without a trailing "/".</summary>
    public string Address { get; }

    public static string Trickle(int bytesPerSecond) => $"limit_rate {bytesPerSecond};";

    /// <summary>
    /// Stops the server where it stands: connections stay open and new ones are taken in by the system, but nothing more
    /// is sent. nginx has no setting for that, since even at its lowest rate limit a byte a second still flows.
    /// </summary>
    public void Pause() => Signal("STOP");

    public void Resume() => Signal("CONT");

    public void Dispose()
    {
        if (!server.HasExited)
        {
            Resume();
            server.Kill();
        }
        server.WaitForExit();
        home.Delete(recursive: true);
    }

    private void Signal(string name) => Process.Start("kill", [$"-{name}", $"{server.Id}"])!.WaitForExit();

    private static string Program =>
        new[] { "/usr/sbin/nginx", "/usr/local/sbin/nginx" }.FirstOrDefault(File.Exists)
            ?? throw new InvalidOperationException("nginx is missing; scripts/setup.sh installs it, as ./test does.");

    private string Configuration(string root, string listen, string slowLocation)
    {
        string Temp(string kind) => $"{kind}_temp_path {Path.Combine(home.FullName, kind)};";

        // Started as root, nginx would hand its work to a user that cannot read a test's private folders.
        string user = Environment.IsPrivilegedProcess ? $"user {Environment.UserName};" : "";
        return $$"""
            daemon off;
            master_process off;
            {{user}}
            pid {{Path.Combine(home.FullName, "nginx.pid")}};
            error_log {{Path.Combine(home.FullName, "error.log")}};
            events { worker_connections 256; }
            http {
                access_log off;
                {{Temp("client_body")}} {{Temp("proxy")}} {{Temp("fastcgi")}} {{Temp("uwsgi")}} {{Temp("scgi")}}
                default_type application/octet-stream;
                server {
                    listen {{listen}};
                    root {{root}};
                    {{slowLocation}}
                }
            }
            """;
    }

    private static int FreePort(IPAddress address)
    {
        using var probe = new TcpListener(address, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private void WaitUntilListening(IPAddress address, int port)
    {
        for (var waited = Stopwatch.StartNew(); ; Thread.Sleep(20))
        {
            if (server.HasExited)
                throw new InvalidOperationException($"nginx ended at once: {server.StandardError.ReadToEnd()}");
            try
            {
                using var client = new TcpClient();
                client.Connect(address, port);
                return;
            }
            catch (SocketException) when (waited.Elapsed.TotalSeconds < 20)
            {
            }
        }
    }
}
