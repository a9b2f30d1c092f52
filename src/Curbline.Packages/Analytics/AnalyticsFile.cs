using System.Globalization;
using System.Text;
using System.Text.Json;
using Curbline.Engine.Platform;
using Curbline.Engine.Storage;

namespace Curbline.Packages.Analytics;

/// <summary>
/// Appends one JSON line per event, <c>{"time":"2025-05-01T09:30:00.000Z","event":"User_Clicked_Play"}</c>, to
/// analytics.jsonl in the data folder. Once the file would pass <see cref="MaxBytes"/> it becomes
/// analytics.old.jsonl (replacing the previous old file) and a fresh file starts, so the folder never holds more
/// than two files' worth; a link in its place is refused, never written through. Nothing is recorded while another
/// game holds the folder. Analytics must never cost the player anything: a failed write is logged once per run of
/// failures and otherwise ignored.
/// </summary>
public sealed class AnalyticsFile(DataFolder folder, DebugLog log, Func<DateTime>? utcNow = null)
{
    public const string FileName = "analytics.jsonl";
    internal const string OldFileName = "analytics.old.jsonl";
    internal const long MaxBytes = 1024 * 1024;

    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    readonly Func<DateTime> clock = utcNow ?? (() => WallClock.UtcNow);
    bool failing;

    public string FilePath => folder.PathOf(FileName);
    internal string OldFilePath => folder.PathOf(OldFileName);

    internal void Append(string eventName)
    {
        if (folder.ReadOnly) return;
        var line = Line(clock(), eventName);
        try
        {
            folder.EnsureExists();
            RotateIfFull(line.Length);
            using (var stream = DurableFile.OpenAppend(FilePath))
                stream.Write(line);
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing) log.Line($"Could not record analytics event to {FilePath} ({e.Message}); events are dropped until writing works again.");
            failing = true;
        }
    }

    /// <summary>The bytes of one event line, newline included.</summary>
    internal static byte[] Line(DateTime utcTime, string eventName)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utcTime.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("event", eventName);
            json.WriteEndObject();
        }
        buffer.Write(Utf8.GetBytes("\n"));
        return buffer.ToArray();
    }

    void RotateIfFull(int incomingBytes)
    {
        var current = new FileInfo(FilePath);
        if (!current.Exists || current.Length == 0 || current.Length + incomingBytes <= MaxBytes) return;
        File.Move(FilePath, OldFilePath, overwrite: true);
    }
}
