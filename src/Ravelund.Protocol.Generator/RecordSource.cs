/*
 * Emits a partial class for one record, with a Write that takes the fields in order and a Read
 * that loops over whatever arrives and switches on the field number. Append assembles them from
 * the one-line statements of WriteField and ReadField. The name of a FieldKind completes the name
 * of the reader's or writer's method, so a new kind needs a match on both or a case of its own
 * here.
 */
namespace Ravelund.Protocol.Generator;

/// <summary>The straight-line reading and writing of one record.</summary>
static class RecordSource
{
    public static void Append(SourceBuilder source, string name, int? messageId, List<Field> fields) =>
        source.Block($"partial class {name}", () =>
        {
            // Without an id the inherited null FrameId stands, and FrameCodec refuses to encode
            // the record unless it is given one.
            if (messageId is not null)
                source.Line($"public override ProtocolMessagesIdsEnum? FrameId => (ProtocolMessagesIdsEnum){messageId};");

            source.Block("internal override void Write(ref WireWriter writer)", () =>
            {
                foreach (var field in fields)
                    source.Line(WriteField(field));
                source.Line("WriteUnknownFields(ref writer);");
            });

            source.Block("internal override void Read(ref WireReader reader)", () =>
                source.Block("while (reader.NextField()) switch (reader.FieldNumber)", () =>
                {
                    foreach (var field in fields)
                        source.Line($"case {field.Number}: {ReadField(field)} break;");
                    source.Line("default: KeepUnknownField(ref reader); break;");
                }));
        });

    static string WriteField(Field field)
    {
        var member = $"this.{field.Name}";
        if (field.IsList)
            return $"foreach (var element in {member}) {WriteValue(field, "element")}";
        return WriteCondition(field, member) is { } condition ? $"if ({condition}) {WriteValue(field, member)}" : WriteValue(field, member);
    }

    /// <summary>
    /// Null means that the field is written unconditionally. Strings and records come before the
    /// required case, since a null must be skipped even there. A required int of 0 is written and
    /// an optional one is not; an optional enum that starts at 1 omits 1 but writes 0.
    /// </summary>
    static string? WriteCondition(Field field, string member) => (field.Kind, field.IsOptional) switch
    {
        (FieldKind.String, true) => $"!string.IsNullOrEmpty({member})",
        (FieldKind.String or FieldKind.Record, _) => $"{member} is not null",
        (_, false) => null,
        (FieldKind.Bool, _) => member,
        (FieldKind.Enum, _) => $"(int){member} != {field.InitialValue ?? 0}",
        _ => $"{member} != 0",
    };

    static string WriteValue(Field field, string value) => field.Kind == FieldKind.Enum
        ? $"writer.WriteInt32({field.Number}, (int)KnownTypes.Member({value}, writer.Position));"
        : $"writer.Write{field.Kind}({field.Number}, {value});";

    static string ReadField(Field field)
    {
        var member = $"this.{field.Name}";
        var value = field.Kind switch
        {
            // A nested record that occurs twice is merged into the first.
            FieldKind.Record => $"reader.ReadRecord({(field.IsList ? "" : $"{member} ?? ")}new {field.TypeName}())",
            FieldKind.Enum => $"KnownTypes.Member(({field.TypeName})reader.ReadInt32(), reader.Position)",
            _ => $"reader.Read{field.Kind}()",
        };
        if (!field.IsList)
            return $"{member} = {value};";
        if (field.Kind is FieldKind.String or FieldKind.Record)
            return $"{member}.Add({value});";
        // Elements are written one by one, but a packed run is accepted as well. Strings and
        // records have returned above, as they cannot be packed. The field number in the
        // variable's name keeps it apart from those of other lists in the same switch.
        var packing = field.Kind == FieldKind.Float ? "WireType.Fixed32" : "WireType.Varint";
        return $"if (reader.OpenPacked({packing}) is {{ }} outer{field.Number}) "
            + $"{{ while (reader.NextPacked(outer{field.Number})) {member}.Add({value}); }} else {member}.Add({value});";
    }
}
