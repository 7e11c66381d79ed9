/*
 * Runs HttpSpreadsheet against an HttpListener on the loopback address and checks the requests it
 * sends and how it completes. Serve answers in the background and records what arrives in
 * requests. The service hands its completions to mainThread, and they run only when a test calls
 * Drain. A test therefore starts a call, drains once, and then looks at the result and the
 * recorded requests.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using SummerFan;
using SummerFan.Data.Tables;
using SummerFan.Desktop;
using Xunit;
using static SummerFan.Tests.Data.TableFixture;

namespace SummerFan.Tests.Data;

/// <summary>The desktop spreadsheet against a local fake web service on 127.0.0.1.</summary>
public class HttpSpreadsheetTests : IDisposable
{
    private readonly HttpListener listener = new();
    private readonly string address;
    /// <summary>
    /// Filled by the Serve task and read by the test thread, hence the concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<(string Method, string Path, string Body)> requests = new();
    /// <summary>
    /// Plays the part of the game's main thread: callbacks wait here until Drain takes them out.
    /// </summary>
    private readonly ConcurrentQueue<Action> mainThread = new();

    public HttpSpreadsheetTests()
    {
        // Port 0 lets the system choose a free port. The listener's prefix needs a definite
        // number, so the probe finds one and gives it up before the listener starts.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        address = $"http://127.0.0.1:{port}/sheets/";
        listener.Prefixes.Add(address);
        listener.Start();
        _ = Task.Run(Serve);
    }

    public void Dispose() => listener.Close();

    private async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            // Closing the listener in Dispose makes the waiting call throw, and that ends the
            // loop.
            try { context = await listener.GetContextAsync(); }
            catch (Exception) { return; }
            var body = await new StreamReader(context.Request.InputStream).ReadToEndAsync();
            var path = context.Request.Url!.AbsolutePath;
            // Recorded before the answer is sent, so once a completion has arrived its request is
            // already in the queue.
            requests.Enqueue((context.Request.HttpMethod, path, body));
            // A path ending in /missing gets 404 whatever the method; otherwise a GET receives a
            // table with two fans and anything else the text written.
            var (status, answer) = path.EndsWith("/missing") ? (404, "") : context.Request.HttpMethod == "GET"
                ? (200, Resource(FanColumns("BasicFan", "GoldFan")))
                : (200, "written");
            context.Response.StatusCode = status;
            var bytes = Encoding.UTF8.GetBytes(answer);
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    private HttpSpreadsheet Sheet() => new(new Uri(address), mainThread.Enqueue);

    /// <summary>Runs what the service handed to the main thread, waiting for it to arrive.</summary>
    private void Drain()
    {
        // Polls every 10 ms for up to ten seconds, so a lost completion fails the test instead of
        // hanging it. One call runs one completion.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (mainThread.IsEmpty && DateTime.UtcNow < deadline) Thread.Sleep(10);
        Assert.True(mainThread.TryDequeue(out var completion), "no completion arrived");
        completion!();
    }

    [Fact]
    public void Reads_a_document_and_completes_on_the_main_thread()
    {
        IReadOnlyDictionary<string, IReadOnlyList<TableColumn>>? document = null;
        Sheet().Read("fan doc", d => document = d, e => throw new InvalidOperationException(e));
        // Still null even if the answer is already in, because the callback has only been queued
        // and not run.
        Assert.Null(document);
        Drain();

        var columns = document!["Data"];
        Assert.Equal(15, columns.Count);
        Assert.Equal(new[] { "BasicFan", "GoldFan" }, columns[1].Cells);
        // The space in the id has to travel as %20 within a single path segment.
        Assert.Contains(requests, r => r.Method == "GET" && r.Path == "/sheets/fan%20doc");
    }

    [Fact]
    public void Writes_one_row_as_key_and_values()
    {
        SpreadsheetWriteResult? result = null;
        Sheet().WriteRow("fan-doc", "sheet-9", "12", new[] { "12", "GoldFan", "0.55" }, r => result = r, e => throw new InvalidOperationException(e));
        Drain();

        Assert.Equal(new SpreadsheetWriteResult("12", "written"), result);
        // Document id and sheet id go into the path, key and values into the JSON body. The values
        // are sent as strings, so 0.55 keeps its exact text.
        var post = Assert.Single(requests, r => r.Method == "POST");
        Assert.Equal("/sheets/fan-doc/sheet-9", post.Path);
        using var body = JsonDocument.Parse(post.Body);
        Assert.Equal("12", body.RootElement.GetProperty("key").GetString());
        Assert.Equal(new[] { "12", "GoldFan", "0.55" }, body.RootElement.GetProperty("values").EnumerateArray().Select(v => v.GetString()));
    }

    [Fact]
    public void A_failed_request_reports_through_the_error_callback()
    {
        string? error = null;
        Sheet().Read("missing", _ => throw new InvalidOperationException("must not load"), e => error = e);
        Drain();
        Assert.Contains("404", error);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("file:///etc/passwd")]
    public void Without_a_usable_address_the_service_says_none_is_configured(string? setting)
    {
        string? error = null;
        HttpSpreadsheet.Create(setting, mainThread.Enqueue).Read("doc", _ => { }, e => error = e);
        // Even an error known without any request goes through the main-thread queue, so callers
        // never get it inside their own call.
        Assert.Null(error);
        Drain();
        Assert.Equal(UnconfiguredSpreadsheet.NotConfigured, error);
    }

    [Theory]
    [InlineData("?key=abc", "doc1", "/sheets/doc1")]
    [InlineData("", "a b/c", "/sheets/a%20b%2Fc")]
    public void TheIdsBecomePathSegmentsOfTheConfiguredAddress(string query, string id, string path)
    {
        new HttpSpreadsheet(new Uri(address + query), mainThread.Enqueue).Read(id, _ => { }, _ => { });
        Drain();
        // Either form of the path is accepted. For the id a b/c that is /sheets/a%20b%2Fc or
        // /sheets/a b/c.
        Assert.Contains(requests, r => r.Path == Uri.UnescapeDataString(path) || r.Path == path);
    }

    [Theory]
    [InlineData("..")]
    [InlineData(".")]
    [InlineData("")]
    public void AnIdThatWouldLeaveTheConfiguredPathIsRefused(string id)
    {
        string? error = null;
        Sheet().Read(id, _ => { }, e => error = e);
        Drain();
        Assert.Contains("not a spreadsheet id", error);
        // The refusal comes before anything is sent. As path segments, the dot ids would resolve
        // to the configured folder or its parent.
        Assert.Empty(requests);
    }
}
