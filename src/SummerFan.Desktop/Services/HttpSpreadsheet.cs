using System.Buffers;
using System.Text;
using System.Text.Json;
using SummerFan;
using SummerFan.Data.Tables;

namespace SummerFan.Desktop;

/// <summary>
/// The web spreadsheet over HTTP: GET {address}/{document} answers a document in the table resource
/// shape; POST {address}/{document}/{sheet} with {"key", "values"} writes one row. Completions are
/// handed to the main thread through <c>toMainThread</c>.
/// </summary>
public sealed class HttpSpreadsheet : ISpreadsheetService
{
    private readonly Uri address;
    private readonly Action<Action> toMainThread;
    private readonly HttpClient client;

    public HttpSpreadsheet(Uri address, Action<Action> toMainThread, HttpClient? client = null)
    {
        if (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps)
            throw new ArgumentException("The spreadsheet address must be http or https", nameof(address));
        this.address = address;
        this.toMainThread = toMainThread;
        this.client = client ?? new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
    }

    /// <summary>The spreadsheet of a settings address; without a usable address, the one that says none is configured.</summary>
    public static ISpreadsheetService Create(string? settingsAddress, Action<Action> toMainThread) =>
        // No address, the usual case, is told without loading the address parser.
        string.IsNullOrWhiteSpace(settingsAddress) ? new UnconfiguredSpreadsheet(toMainThread) : Parsed(settingsAddress, toMainThread);

    private static ISpreadsheetService Parsed(string settingsAddress, Action<Action> toMainThread) =>
        Uri.TryCreate(settingsAddress, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? new HttpSpreadsheet(uri, toMainThread)
            : new UnconfiguredSpreadsheet(toMainThread);

    public void Read(string spreadSheetId, Action<IReadOnlyDictionary<string, IReadOnlyList<TableColumn>>> onLoaded, Action<string> onError) =>
        Run(async () =>
        {
            using var response = await client.GetAsync(Address(spreadSheetId));
            var text = await Body(response);
            var content = TableJson.ParseResource(text);
            return () => onLoaded(content);
        }, onError);

    public void WriteRow(string spreadSheetId, string sheetId, string key, IReadOnlyList<string> values,
        Action<SpreadsheetWriteResult> onWritten, Action<string> onError) =>
        Run(async () =>
        {
            var body = RowBody(key, values);
            using var request = new StringContent(body, Encoding.UTF8, "application/json");
            using var response = await client.PostAsync(Address(spreadSheetId, sheetId), request);
            var text = await Body(response);
            return () => onWritten(new SpreadsheetWriteResult(key, text));
        }, onError);

    /// <summary>{"key":…,"values":[…]}, written by hand: a start of the program needs no serializer for it.</summary>
    private static string RowBody(string key, IReadOnlyList<string> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("key", key);
            w.WriteStartArray("values");
            foreach (var value in values) w.WriteStringValue(value);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// The configured address with the ids appended to its path (its query kept). An id is one
    /// escaped path segment; "." and ".." are refused so an id can never leave the configured path.
    /// </summary>
    private Uri Address(params string[] parts)
    {
        foreach (var part in parts)
            if (part.Length == 0 || part == "." || part == "..")
                throw new ArgumentException($"\"{part}\" is not a spreadsheet id");
        var builder = new UriBuilder(address);
        builder.Path = builder.Path.TrimEnd('/') + "/" + string.Join("/", parts.Select(Uri.EscapeDataString));
        return builder.Uri;
    }

    private static async Task<string> Body(HttpResponseMessage response)
    {
        var text = await response.Content.ReadAsStringAsync();
        if (!response.IsSuccessStatusCode) throw new HttpRequestException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
        return text;
    }

    private void Run(Func<Task<Action>> request, Action<string> onError) =>
        _ = Task.Run(async () =>
        {
            Action done;
            try { done = await request(); }
            catch (Exception e)
            {
                var message = e.Message;
                done = () => onError(message);
            }
            toMainThread(done);
        });
}
