/*
 * Builds a record and its expected bytes side by side, using reflection for the properties and
 * CodedOutputStream for the bytes, so that the serializer under test is compared with a separate
 * writer. Make starts from a record that has read some unknown fields, and Fill then sets each
 * property and writes the same value. Nested records come from Value calling Make again. All
 * choices come from one seeded Random, so the same seed and the same order of calls repeat the
 * same records.
 */
using System.Collections;
using System.Reflection;
using Google.Protobuf;

namespace Ravelund.Protocol.Tests;

/// <summary>Makes random valid records, together with the bytes that an independent Protocol Buffers writer gives for them.</summary>
sealed class RandomRecords(int seed)
{
    /// <summary>
    /// Unknown fields take numbers from here upwards. It must stay above the highest number that
    /// any record declares, or the bytes would be read as a known field.
    /// </summary>
    const int FirstUnusedField = 28;

    /// <summary>
    /// Each é takes two bytes in UTF-8, so this is 18,000 bytes long and needs a three-byte length
    /// prefix.
    /// </summary>
    static readonly string VeryLong = new('é', 9000);

    readonly Random random = new(seed);

    public (object Record, byte[] Body) Make(Type type)
    {
        // Unknown fields can only get into a record by being read.
        var unknown = UnknownFields();
        var record = Serializer.Deserialize(type, unknown);
        var known = Written(output =>
        {
            // A property's place in the declaration is taken as its field number: index 0 is field
            // 1. A record that skipped a number would get wrong expected bytes.
            foreach (var (index, property) in Fields(type).Index())
                Fill(record, property, index + 1, output);
        });
        // Unknown fields go last because the serializer writes them behind the known ones.
        return (record, [.. known, .. unknown]);
    }

    /// <summary>
    /// Reflection promises no order for properties, so they are sorted by metadata token, which
    /// follows their declaration. FrameId is left out since it belongs to the frame header and not
    /// to the body.
    /// </summary>
    static IEnumerable<PropertyInfo> Fields(Type type) =>
        type.GetProperties().Where(property => property.Name != nameof(ProtocolRecord.FrameId)).OrderBy(property => property.MetadataToken);

    void Fill(object record, PropertyInfo property, int field, CodedOutputStream output)
    {
        var initial = property.GetValue(record);
        if (initial is IList list)
        {
            // Zero to three elements are added to the record's own list, each written with its own
            // tag, never packed.
            for (var count = random.Next(4); count > 0; count--)
            {
                var (element, writeElement) = Value(property.PropertyType.GenericTypeArguments[0], field);
                list.Add(element);
                writeElement(output);
            }
            return;
        }

        // One time in four, text or a nested record that starts as null stays null, which must
        // leave no bytes at all.
        if (initial is null && random.Next(4) == 0)
            return;
        var (value, write) = Value(property.PropertyType, field);
        property.SetValue(record, value);
        var isOptional = property.CustomAttributes.Any(attribute => attribute.AttributeType.Name == "OptionalAttribute");
        // An optional value equal to the one the record started with is not written; other fields
        // are written whatever they hold.
        if (!isOptional || !value.Equals(initial))
            write(output);
    }

    (object Value, Action<CodedOutputStream> Write) Value(Type type, int field)
    {
        if (type.IsSubclassOf(typeof(ProtocolRecord)))
        {
            var (record, body) = Make(type);
            return (record, output => Write(output, field, body));
        }

        // Enums are handled first because GetTypeCode would report their underlying number type
        // and yield values that are no members. The shifts spread the numbers over all varint
        // lengths, and texts of 100 to 159 characters fall on both sides of 128 bytes, where the
        // length prefix grows to two bytes.
        var value = type.IsEnum ? Pick([.. Enum.GetValues(type).Cast<object>()]) : Type.GetTypeCode(type) switch
        {
            TypeCode.Int32 => Pick(0, -1, 127, 128, int.MinValue, int.MaxValue, random.Next() >> random.Next(31)),
            TypeCode.Int64 => Pick(0L, -1L, long.MinValue, long.MaxValue, random.NextInt64() >> random.Next(63)),
            TypeCode.Boolean => Pick(false, true),
            TypeCode.Single => Pick(0f, float.NaN, float.NegativeInfinity, random.NextSingle() * 720 - 360),
            _ => Pick("", "Ann", "Zoë ⚽ 🎱", new string('x', random.Next(100, 160)), random.Next(20) == 0 ? VeryLong : "é"),
        };
        return (value, output => Write(output, field, value));
    }

    byte[] UnknownFields() => Written(output =>
    {
        // Two records in three get no unknown field, and each further one has a chance of one in
        // three. The values cover varint, both fixed widths and length-prefixed data.
        while (random.Next(3) == 0)
            Write(output, random.Next(FirstUnusedField, 5000), Pick(random.NextInt64(), -1, 1.5f, 2.5, "newer"));
    });

    /// <summary>
    /// All the arguments are evaluated before one is chosen, so random draws among them happen even
    /// when their result is not used.
    /// </summary>
    object Pick(params object[] choices) => choices[random.Next(choices.Length)];

    /// <summary>
    /// Booleans, enums and integers all end in the last case as 64-bit numbers, which gives -1 its
    /// ten bytes even when the property has 32 bits.
    /// </summary>
    static void Write(CodedOutputStream output, int field, object value)
    {
        (WireFormat.WireType Type, Action Write) form = value switch
        {
            float number => (WireFormat.WireType.Fixed32, () => output.WriteFloat(number)),
            double number => (WireFormat.WireType.Fixed64, () => output.WriteDouble(number)),
            string text => (WireFormat.WireType.LengthDelimited, () => output.WriteString(text)),
            byte[] body => (WireFormat.WireType.LengthDelimited, () => output.WriteBytes(ByteString.CopyFrom(body))),
            _ => (WireFormat.WireType.Varint, () => output.WriteInt64(Convert.ToInt64(value))),
        };
        output.WriteTag(field, form.Type);
        form.Write();
    }

    static byte[] Written(Action<CodedOutputStream> write)
    {
        var stream = new MemoryStream();
        // Leaving the using statement flushes the writer's own buffer; without that, ToArray could
        // miss bytes. ToArray still works on the closed stream.
        using (var output = new CodedOutputStream(stream))
            write(output);
        return stream.ToArray();
    }
}
