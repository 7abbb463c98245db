// Measures record writes against a running server:
//   dotnet run --project src/Quillet.Server -c Release -- --urls http://127.0.0.1:5080
//   dotnet run scripts/measure-server.cs -- 8      (number of concurrent clients)
using System.Diagnostics;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text;

var http = new HttpClient { BaseAddress = new Uri("http://127.0.0.1:5080") };
int clients = int.Parse(args.Length > 0 ? args[0] : "8"); var seconds = 8; // each client sends one 4 KB record at a time
var accounts = new List<(string id, string token)>();
for (int i = 0; i < clients; i++)
{
    var r = await http.PostAsync("/accounts/anonymous", null);
    using var a = System.Text.Json.JsonDocument.Parse(await r.Content.ReadAsStringAsync());
    accounts.Add((a.RootElement.GetProperty("id").GetString()!, a.RootElement.GetProperty("token").GetString()!));
}
string doc = "{\"pad\":\"" + new string('x', 4000) + "\"}";
var latencies = new System.Collections.Concurrent.ConcurrentBag<double>();
var stop = Stopwatch.StartNew();
var per = new int[clients];
await Task.WhenAll(Enumerable.Range(0, clients).Select(async c =>
{
    using var client = new HttpClient { BaseAddress = http.BaseAddress };
    client.DefaultRequestHeaders.Authorization = new AuthenticationHeaderValue("Bearer", accounts[c].token);
    while (stop.Elapsed.TotalSeconds < seconds)
    {
        var t = Stopwatch.StartNew();
        var r = await client.PutAsync("/userlist/" + accounts[c].id, new StringContent(doc, Encoding.UTF8, "application/json"));
        r.EnsureSuccessStatusCode();
        latencies.Add(t.Elapsed.TotalMilliseconds);
        per[c]++;
    }
}));
var sorted = latencies.OrderBy(x => x).ToArray();
Console.WriteLine($"{sorted.Length} PUTs of 4 KB in {stop.Elapsed.TotalSeconds:F1} s by {clients} clients: {sorted.Length / stop.Elapsed.TotalSeconds:F0}/s, p50 {sorted[sorted.Length / 2]:F2} ms, p99 {sorted[(int)(sorted.Length * 0.99)]:F2} ms, per client min {per.Min()} max {per.Max()}");
