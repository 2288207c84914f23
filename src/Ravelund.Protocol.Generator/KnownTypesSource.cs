/*
 * Generates the lookups in which a type's key is its position in the given list, so a type added
 * in the middle moves the keys after it. Build writes the array of types, a switch that creates
 * records and a switch that checks enum numbers; the latter calls the Member overloads that
 * MemberTest supplies.
 */
using Microsoft.CodeAnalysis;

namespace Ravelund.Protocol.Generator;

/// <summary>The table of all protocol types by key, and the member test of each enum.</summary>
static class KnownTypesSource
{
    public static string Build(List<INamedTypeSymbol> types)
    {
        // Keys are given out before the enums are split off: for a record, its enum and another
        // record, NewRecord knows 0 and 2 and EnumMember knows 1.
        var keyed = types.Select((type, key) => (Type: type, Key: key)).ToList();
        var enums = keyed.Where(entry => entry.Type.TypeKind == TypeKind.Enum).ToList();
        var source = new SourceBuilder();
        source.Block("partial class KnownTypes", () =>
        {
            source.Block("internal static partial System.Type[] InKeyOrder() => new[]", () =>
            {
                foreach (var type in types)
                    source.Line($"typeof({type}),");
            }, ";");

            source.Block("public static partial ProtocolRecord? NewRecord(int key) => key switch", () =>
            {
                foreach (var (type, key) in keyed.Except(enums))
                    source.Line($"{key} => new {type}(),");
                source.Line("_ => null,");
            }, ";");

            source.Block("public static partial object? EnumMember(int key, int number, int position) => key switch", () =>
            {
                foreach (var (type, key) in enums)
                    source.Line($"{key} => Member(({type})number, position),");
                source.Line("_ => null,");
            }, ";");

            foreach (var (type, _) in enums)
                source.Line(MemberTest(type));
        });
        return source.ToString();
    }

    static string MemberTest(INamedTypeSymbol type)
    {
        // Two names with one number are listed once: 0, 1 and 1 give "0 or 1", and a 2 then
        // throws.
        var numbers = string.Join(" or ", type.GetMembers().OfType<IFieldSymbol>().Select(member => member.ConstantValue).Distinct());
        return $"public static {type} Member({type} value, int position) => "
            + $"(int)value is {numbers} ? value : throw NoMember(\"{type}\", (int)value, position);";
    }
}
