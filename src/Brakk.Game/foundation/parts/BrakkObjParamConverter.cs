/*
 * Writes the text of BrakkObjParam.ToString as raw JSON, and reads through a plain Members object
 * that is then copied into a new part. Since the text goes out unvalidated, ToString must produce
 * valid JSON by itself.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Brakk.Game;

/// <summary>Writes a part record in its compact text wherever it appears; a member left out reads as its default.</summary>
public sealed class BrakkObjParamConverter : JsonConverter<BrakkObjParam>
{
    public override void Write(Utf8JsonWriter writer, BrakkObjParam value, JsonSerializerOptions options) =>
        writer.WriteRawValue(value.ToString(), skipInputValidation: true);

    public override BrakkObjParam Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var members = JsonSerializer.Deserialize<Members>(ref reader, Json.Options)!;
        return new BrakkObjParam(members.Id, members.Lv)
        {
            hullPointIndex = members.HullPointIndex,
            objRotate = members.ObjRotate,
        };
    }

    /// <summary>
    /// BrakkObjParam names this converter in its attribute, so deserializing it directly in Read
    /// would call Read again without end.
    /// </summary>
    private sealed class Members
    {
        public int Id { get; set; }
        public int Lv { get; set; } = 1;
        public int HullPointIndex { get; set; } = BrakkObjParam.NotMounted;
        public int ObjRotate { get; set; } = BrakkObjParam.DefaultRotation;
    }
}
