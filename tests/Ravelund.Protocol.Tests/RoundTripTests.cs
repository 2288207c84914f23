/*
 * Runs the record types through the serializer with contents from RandomRecords, first intact and
 * then damaged. Intact records must match the independent writer byte for byte and survive a round
 * trip. Damaged input may decode or raise ProtocolException, but any other exception fails the
 * test. The seeds are fixed, so a failure repeats on the next run, and its message carries the
 * bytes as hex.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Ravelund.Protocol.Tests;

/// <summary>Every record type against random contents and random damage.</summary>
public sealed class RoundTripTests
{
    /// <summary>
    /// RandomRecords produces NaN and negative infinity, which System.Text.Json refuses to write by
    /// default.
    /// </summary>
    static readonly JsonSerializerOptions AnyFloat = new() { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    [Fact]
    public void Random_records_of_every_type_are_written_as_standard_bytes_and_read_back_whole()
    {
        var records = new RandomRecords(seed: 1);
        foreach (var type in RecordTypes.SelectMany(type => Enumerable.Repeat(type, 25)))
        {
            var (record, body) = records.Make(type);
            Assert.True(body.SequenceEqual(Serializer.Serialize(record)), $"{type.Name} is not written as {Hex(body)}");

            var copy = Serializer.Deserialize(type, body);
            // JSON compares the property values without an equality method. It does not show
            // unknown fields, which is why the bytes are compared once more below.
            Assert.Equal(JsonSerializer.Serialize(record, AnyFloat), JsonSerializer.Serialize(copy, AnyFloat));
            Assert.True(body.SequenceEqual(Serializer.Serialize(copy)), $"{type.Name} loses unknown fields from {Hex(body)}");
        }
    }

    [Fact]
    public void Random_and_damaged_bytes_either_decode_or_raise_the_protocol_error()
    {
        var random = new Random(2);
        var records = new RandomRecords(seed: 3);
        var (decoded, refused) = (0, 0);
        foreach (var type in RecordTypes.Concat(EnumTypes))
        {
            // RandomRecords makes records only, so an enum starts from the plain form, field 1
            // with the value 1.
            var valid = type.IsEnum ? Bytes("08 01") : records.Make(type).Body;
            for (var round = 0; round < 150; round++)
            {
                var bytes = Damage(valid, random);
                var error = Record.Exception(() => Serializer.Deserialize(type, bytes));
                if (error is null)
                    decoded++;
                else if (error is ProtocolException)
                    refused++;
                else
                    Assert.Fail($"{type.Name} from {Hex(bytes)}: {error}");
            }
        }
        // This guards the test itself: if nearly all the input were refused, or nearly all
        // accepted, one of the two outcomes would hardly be tested.
        Assert.True(decoded > 1000 && refused > 1000, $"The damage is one-sided: {decoded} decoded and {refused} were refused.");
    }

    static byte[] Damage(byte[] valid, Random random)
    {
        // Half the time the noise is a single byte, which often leaves the rest of the message
        // readable; otherwise it has 1 to 23 bytes.
        var noise = new byte[random.Next(1, random.Next(2) == 0 ? 2 : 24)];
        random.NextBytes(noise);
        var at = random.Next(valid.Length + 1);
        // The forms are noise alone, a cut, an insertion and an overwrite. The overwrite uses Skip
        // because noise may run past the end, where a range would throw: two valid bytes with
        // three of noise at position 1 give four bytes.
        return random.Next(4) switch
        {
            0 => noise,
            1 => valid[..at],
            2 => [.. valid[..at], .. noise, .. valid[at..]],
            _ => [.. valid[..at], .. noise, .. valid.Skip(at + noise.Length)],
        };
    }
}
