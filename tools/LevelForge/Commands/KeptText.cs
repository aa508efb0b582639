using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Varnholt.LevelForge.Commands;

/// <summary>
/// A set file in which the levels kept from the file before keep their text as it stood. Read and
/// written again, a layout's turned cards come back with their rotations normalised in the last digits,
/// so a partial remake would otherwise change levels it did not make.
/// </summary>
public static class KeptText
{
    const string LevelsProperty = "levels";

    /// <param name="made">the new set as the serializer wrote it</param>
    /// <param name="before">the file it replaces, holding as many levels</param>
    /// <param name="kept">whether a level was kept from that file</param>
    public static string Splice(string made, byte[] before, Func<int, bool> kept)
    {
        using var madeDoc = JsonDocument.Parse(made);
        using var beforeDoc = JsonDocument.Parse(before);
        var old = beforeDoc.RootElement.GetProperty(LevelsProperty).EnumerateArray().ToList();
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var property in madeDoc.RootElement.EnumerateObject())
            {
                if (property.Name != LevelsProperty)
                {
                    property.WriteTo(writer);
                    continue;
                }
                writer.WritePropertyName(LevelsProperty);
                writer.WriteStartArray();
                var level = 0;
                foreach (var layout in property.Value.EnumerateArray())
                {
                    writer.WriteRawValue(kept(level) ? old[level].GetRawText() : layout.GetRawText(), skipInputValidation: true);
                    level++;
                }
                writer.WriteEndArray();
            }
            writer.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}
