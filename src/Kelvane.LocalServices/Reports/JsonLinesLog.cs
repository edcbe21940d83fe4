using System.Buffers;
using System.Text.Json;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.LocalServices.Reports;

/// <summary>A file of one JSON object a line. When full it replaces its one predecessor, which bounds the two.</summary>
/// <param name="warn">
/// Is told, in one line, of something in the log's place that is no file of the folder's own, or that cannot be opened,
/// which is then set aside.
/// </param>
internal sealed class JsonLinesLog(IDataFolder folder, string stem, TimeProvider clock, bool writeOffThread, Action<string> warn)
{
    public const int MaxBytes = 512 * 1024;

    private readonly string name = $"{stem}.jsonl";
    private Task writing = Task.CompletedTask;

    public void Add(params EventParameter[] fields)
    {
        var line = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(line))
        {
            WriteValue(json, (EventParameter[])[new("time", clock.GetUtcNow()), .. fields]);
        }

        line.Write("\n"u8);
        if (writeOffThread)
        {
            writing = writing.ContinueWith(_ => Append(line.WrittenSpan), TaskScheduler.Default);
        }
        else
        {
            Append(line.WrittenSpan);
        }
    }

    public void Flush() => writing.Wait();

    private static void WriteValue(Utf8JsonWriter json, object value)
    {
        switch (value)
        {
            case EventParameter[] fields:
                json.WriteStartObject();
                foreach (var field in fields)
                {
                    json.WritePropertyName(field.Name);
                    WriteValue(json, field.Value);
                }

                json.WriteEndObject();
                break;
            case double number when double.IsFinite(number):
                json.WriteNumberValue(number);
                break;
            case int number:
                json.WriteNumberValue(number);
                break;
            case DateTimeOffset time:
                json.WriteStringValue(time);
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    private void Append(ReadOnlySpan<byte> line)
    {
        try
        {
            if (folder.Exists(name) && folder.SizeOf(name) + line.Length > MaxBytes)
            {
                string previous = $"{stem}.previous.jsonl";
                if (DamagedCopies.RenameOnto(folder, name, previous, previous) is { } aside)
                {
                    warn($"{previous}: it is no file that a log can replace; it is kept as {aside}.");
                }
            }

            AppendOrSetAside(line);
        }
        catch (IOException)
        {
            // A report is not worth interrupting play for; the save tells the player of a disk that refuses.
        }
    }

    private void AppendOrSetAside(ReadOnlySpan<byte> line)
    {
        try
        {
            folder.Append(name, line);
        }
        catch (Exception error) when (error is DamagedFileException or AccessRefusedException)
        {
            string problem = error is AccessRefusedException ? "it cannot be opened" : error.Message;
            warn($"{name}: {problem}; it is kept as {DamagedCopies.SetAside(folder, name)}, and a new log begins.");
            folder.Append(name, line);
        }
    }
}
