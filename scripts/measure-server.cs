// Measures record writes of the server on PostgreSQL against a raw Npgsql upsert loop of the
// same 4 KB records, with the same numbers of clients, in one run:
//   dotnet run scripts/measure-server.cs                 (starts its own PostgreSQL)
//   dotnet run scripts/measure-server.cs -- "Host=...;Username=...;Password=...;Database=postgres"
// Prints, for 8 and 64 clients, writes per second of both and the ratio; then p99 latency of
// the server at half its 64-client rate (an open-loop load at a fixed rate).
#:package Npgsql
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using Npgsql;

// A constant, because the static local functions Closed and Open read it and could not capture an
// ordinary local variable.
const int Seconds = 8;
// Keep the largest count last: rateAt64 holds the rate of the last pass, while the half-load run
// uses clientCounts.Max() clients.
int[] clientCounts = [8, 64];
string root = FindRoot();
string record = MakeRecord(4096);

// Stays null when a connection string is given, so the cleanup stops only a PostgreSQL that this
// run started.
string? ownPostgres = null;
string admin = args.Length > 0 ? args[0] : StartPostgres(out ownPostgres);
Process? server = null;
try
{
    string rawDatabase = CreateDatabase(admin, "measure_raw");
    string serverDatabase = CreateDatabase(admin, "measure_server");
    Uri address = StartServer(serverDatabase, out server);
    // The connection limit is above the 64 clients, so a request does not queue in the client for
    // a free connection and add to the latency.
    using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 }) { BaseAddress = address };
    var accounts = new List<(string Id, string Token)>();
    // One account for each client of the largest run. Client c uses accounts[c] on both sides, so
    // two clients never write the same row at once.
    for (int i = 0; i < clientCounts.Max(); i++)
    {
        using var created = JsonDocument.Parse(await (await http.PostAsync("/accounts/anonymous", null)).Content.ReadAsStringAsync());
        accounts.Add((created.RootElement.GetProperty("id").GetString()!, created.RootElement.GetProperty("token").GetString()!));
    }

    await using var rawSource = NpgsqlDataSource.Create(rawDatabase);
    await using (var create = rawSource.CreateCommand("CREATE TABLE records (player_id TEXT PRIMARY KEY, json TEXT NOT NULL, updated_ms BIGINT NOT NULL)"))
    {
        await create.ExecuteNonQueryAsync();
    }

    Console.WriteLine($"4 KB records, {Seconds} s per run, {Environment.ProcessorCount} cores, load average {LoadAverage()}");
    double rateAt64 = 0;
    foreach (int clients in clientCounts)
    {
        Result raw = await Closed(clients, async c =>
        {
            // Only a client's first write inserts its row; the later ones replace it, so the run
            // measures mostly updates.
            await using var command = rawSource.CreateCommand(
                "INSERT INTO records (player_id, json, updated_ms) VALUES ($1, $2, $3) ON CONFLICT (player_id) DO UPDATE SET json = excluded.json, updated_ms = excluded.updated_ms");
            command.Parameters.Add(new NpgsqlParameter { Value = accounts[c].Id });
            command.Parameters.Add(new NpgsqlParameter { Value = record });
            command.Parameters.Add(new NpgsqlParameter { Value = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() });
            await command.ExecuteNonQueryAsync();
        });
        // Read just before the run, so that start-up and account creation stay out of the figure.
        // For example, 2 s of CPU over 40,000 writes gives 2 / 40,000 * 1e6 = 50 µs a write.
        double cpuBefore = CpuSeconds(server.Id);
        Result served = await Closed(clients, c => Put(http, accounts[c], record));
        double cpuPerWrite = (CpuSeconds(server.Id) - cpuBefore) / served.Count * 1e6;
        rateAt64 = served.Rate;
        Console.WriteLine($"{clients,3} clients: raw Npgsql {raw}; server {served}; server/raw {served.Rate / raw.Rate:P0}; server CPU {cpuPerWrite:F0} µs a write");
    }

    Result half = await Open(clientCounts.Max(), rateAt64 / 2, c => Put(http, accounts[c], record));
    Console.WriteLine($"half load ({rateAt64 / 2:F0}/s offered, {clientCounts.Max()} clients): server {half}");
    Console.WriteLine($"load average at the end {LoadAverage()}");
}
finally
{
    // StartServer's out argument writes straight into this variable, so a server that started but
    // did not become healthy is killed here too. It is null if the build failed.
    if (server is { HasExited: false })
    {
        server.Kill(entireProcessTree: true);
    }

    if (ownPostgres is not null)
    {
        Run("bash", Path.Combine(root, "scripts", "test-postgres.sh"), "stop", ownPostgres);
    }
}

static async Task Put(HttpClient http, (string Id, string Token) account, string record)
{
    using var request = new HttpRequestMessage(HttpMethod.Put, "/userlist/" + account.Id) { Content = new StringContent(record, Encoding.UTF8, "application/json") };
    request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", account.Token);
    using HttpResponseMessage response = await http.SendAsync(request);
    // Any answer but 204 throws and ends the measurement, so refused writes cannot count as fast
    // ones.
    if (response.StatusCode != HttpStatusCode.NoContent)
    {
        throw new InvalidOperationException("The server answered " + (int)response.StatusCode);
    }
}

// Every client writes again as soon as its last write is acknowledged.
static async Task<Result> Closed(int clients, Func<int, Task> write)
{
    // Each task fills only its own list, so no lock is needed; the lists are merged after all
    // tasks end.
    var latencies = new List<double>[clients];
    var clock = Stopwatch.StartNew();
    await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
    {
        latencies[c] = [];
        // The time is checked only before a write, so the last one may end after the limit. It
        // still counts, and the rate divides by the time really elapsed.
        while (clock.Elapsed.TotalSeconds < Seconds)
        {
            long start = Stopwatch.GetTimestamp();
            await write(c);
            latencies[c].Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
    })));
    return Result.Of(latencies, clock.Elapsed);
}

// Writes start on a fixed schedule, whatever the answers do; latency counts from the scheduled start.
static async Task<Result> Open(int clients, double rate, Func<int, Task> write)
{
    var latencies = new List<double>[clients];
    // Each client takes an equal share of the rate: 64 clients at 5,000 writes a second each write
    // every 64 / 5,000 s = 12.8 ms.
    TimeSpan interval = TimeSpan.FromSeconds(clients / rate);
    var clock = Stopwatch.StartNew();
    await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
    {
        latencies[c] = [];
        // Spreads the first writes over one interval, here 0.2 ms apart, instead of sending them
        // in one burst.
        TimeSpan next = interval * c / clients;
        // The limit applies to the schedule, not the clock: a late client still sends all its
        // planned writes, so the run can last longer than Seconds.
        while (next.TotalSeconds < Seconds)
        {
            TimeSpan wait = next - clock.Elapsed;
            if (wait > TimeSpan.Zero)
            {
                await Task.Delay(wait);
            }

            await write(c);
            // A write due at 100 ms that starts at 130 ms, because the one before was slow, and
            // ends at 135 ms counts as 35 ms, not 5.
            latencies[c].Add((clock.Elapsed - next).TotalMilliseconds);
            next += interval;
        }
    })));
    return Result.Of(latencies, clock.Elapsed);
}

string StartPostgres(out string? folder)
{
    folder = Path.Combine(Path.GetTempPath(), "quillet-measure-pg-" + Environment.ProcessId);
    // What the script prints is the administrator's connection string; the trim removes its line
    // end.
    return Run("bash", Path.Combine(root, "scripts", "test-postgres.sh"), "start", folder).Trim();
}

static string CreateDatabase(string admin, string name)
{
    using var connection = new NpgsqlConnection(admin);
    connection.Open();
    // FORCE disconnects sessions still open on the database, so each run starts with an empty one.
    // Drop and create are separate commands because PostgreSQL refuses either inside a transaction
    // block.
    using (var drop = new NpgsqlCommand("DROP DATABASE IF EXISTS " + name + " WITH (FORCE)", connection))
    {
        drop.ExecuteNonQuery();
    }

    using (var create = new NpgsqlCommand("CREATE DATABASE " + name, connection))
    {
        create.ExecuteNonQuery();
    }

    return new NpgsqlConnectionStringBuilder(admin) { Database = name, MaxPoolSize = 100 }.ToString();
}

Uri StartServer(string database, out Process process)
{
    Run("dotnet", "build", Path.Combine(root, "src", "Quillet.Server"), "-c", "Release", "-p:UseSharedCompilation=false", "-nodeReuse:false", "-v", "q");
    // Port 0 lets the system pick a free port, which must be read before the listener stops and is
    // then passed to the server.
    using var listener = new TcpListener(IPAddress.Loopback, 0);
    listener.Start();
    int port = ((IPEndPoint)listener.LocalEndpoint).Port;
    listener.Stop();
    string bin = Path.Combine(root, "src", "Quillet.Server", "bin", "Release", "net10.0");
    var start = new ProcessStartInfo("dotnet") { WorkingDirectory = bin };
    // The limits are set far above what the run needs, since one refused write would end it in
    // Put.
    foreach (string argument in new[]
    {
        Path.Combine(bin, "Quillet.Server.dll"), "--urls", "http://127.0.0.1:" + port,
        "--Quillet:PostgresConnection=" + database,
        "--Quillet:DataFolder=" + Path.Combine(Path.GetTempPath(), "quillet-measure-" + Environment.ProcessId),
        "--Quillet:Limits:AccountsPerAddress=100000", "--Quillet:Limits:WriteBurst=1000000", "--Quillet:Limits:WritesPerMinute=60000000",
    })
    {
        start.ArgumentList.Add(argument);
    }

    process = Process.Start(start)!;
    var address = new Uri("http://127.0.0.1:" + port);
    using var probe = new HttpClient();
    // Waits about 20 s (200 pauses of 100 ms) plus the time of the requests. Result wraps a
    // refused connection in an AggregateException, which only means another try.
    for (int attempt = 0; attempt < 200; attempt++)
    {
        try
        {
            if (probe.GetAsync(new Uri(address, "/health")).Result.IsSuccessStatusCode)
            {
                return address;
            }
        }
        catch (AggregateException)
        {
        }

        Thread.Sleep(100);
    }

    throw new InvalidOperationException("The server did not start.");
}

static string Run(string file, params string[] arguments)
{
    var start = new ProcessStartInfo(file) { RedirectStandardOutput = true };
    foreach (string argument in arguments)
    {
        start.ArgumentList.Add(argument);
    }

    using Process process = Process.Start(start)!;
    // Read to the end before waiting: a child that fills the output pipe would otherwise block and
    // never exit.
    string output = process.StandardOutput.ReadToEnd();
    process.WaitForExit();
    return process.ExitCode == 0 ? output : throw new InvalidOperationException(file + " " + string.Join(' ', arguments) + " failed");
}

// User and system time of a process so far (Linux), to see what a write costs the server apart from waiting.
static double CpuSeconds(int pid)
{
    // The program name in parentheses may hold spaces, so fields are counted after it. Indexes 11
    // and 12 are then user and system time in ticks, taken as 100 a second: 250 and 50 give 3 s.
    string[] fields = File.ReadAllText($"/proc/{pid}/stat").Split(')')[1].Split(' ', StringSplitOptions.RemoveEmptyEntries);
    return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
}

static string LoadAverage() => File.Exists("/proc/loadavg") ? string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3)) : "unknown";

static string FindRoot()
{
    for (string? folder = Directory.GetCurrentDirectory(); folder is not null; folder = Path.GetDirectoryName(folder))
    {
        if (File.Exists(Path.Combine(folder, "Quillet.slnx")))
        {
            return folder;
        }
    }

    throw new InvalidOperationException("Run this from inside the repository.");
}

static string MakeRecord(int bytes)
{
    const string Head = "{\"version\":3,\"language\":\"en\",\"noAds\":false,\"totalPayment\":0,\"note\":\"";
    // The 2 is for the closing quote and brace. All characters are ASCII, so the length in
    // characters is also the length in UTF-8 bytes.
    return Head + new string('q', bytes - Head.Length - 2) + "\"}";
}

sealed record Result(double Rate, double P50, double P99, int Count)
{
    public static Result Of(List<double>[] latencies, TimeSpan elapsed)
    {
        double[] all = latencies.SelectMany(list => list).Order().ToArray();
        // Percentiles are picked by index from the sorted list: of 1,000 latencies, p50 is element
        // 500 and p99 element 990. At least one latency is needed.
        return new Result(all.Length / elapsed.TotalSeconds, all[all.Length / 2], all[(int)(all.Length * 0.99)], all.Length);
    }

    public override string ToString() => $"{Rate:F0}/s (p50 {P50:F2} ms, p99 {P99:F2} ms)";
}
