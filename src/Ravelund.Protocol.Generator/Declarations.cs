/*
 * Finds the protocol's types in a compilation and turns a record's properties into the Field
 * objects from which its code is written. FindTypes gives the types in the order that becomes
 * their keys. ReadFields checks each property's place and type; a breach goes through Refuse to
 * the report callback, and reading goes on with the next property.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Ravelund.Protocol.Generator;

/// <summary>Reads the declared records and enums, and turns a slip in a declaration into a build error.</summary>
sealed class Declarations(Compilation compilation, Action<Diagnostic> report)
{
    static readonly DiagnosticDescriptor BadField =
        new("RAV001", "Bad protocol field", "The field '{0}' {1}", "Protocol", DiagnosticSeverity.Error, isEnabledByDefault: true);

    readonly INamedTypeSymbol? recordBase = compilation.GetTypeByMetadataName("ravelund.protocol.ProtocolRecord");

    /// <summary>The records and public enums in key order: by name without regard to case, nested enums after their record.</summary>
    public List<INamedTypeSymbol> FindTypes() =>
    [
        .. (recordBase?.ContainingNamespace.GetTypeMembers() ?? [])
            .SelectMany(type => type.GetTypeMembers().Prepend(type))
            .Where(type => IsRecord(type) || type is { TypeKind: TypeKind.Enum, DeclaredAccessibility: Accessibility.Public })
            .OrderBy(type => type.ToDisplayString(), StringComparer.OrdinalIgnoreCase),
    ];

    public static int? MessageId(INamedTypeSymbol record) => NumberIn(record, "MessageAttribute");

    /// <summary>
    /// Places are counted before refused fields are dropped, so one bad field does not make those
    /// after it fail: with the second refused, the third is still checked against 3.
    /// </summary>
    public List<Field> ReadFields(INamedTypeSymbol record) =>
        [.. record.GetMembers().OfType<IPropertySymbol>().Select((property, index) => ReadField(property, index + 1)).OfType<Field>()];

    Field? ReadField(IPropertySymbol property, int place)
    {
        var optionalNumber = NumberIn(property, "OptionalAttribute");
        // A property with neither attribute gives null, which equals no place, so it is refused
        // too.
        if ((optionalNumber ?? NumberIn(property, "FieldAttribute")) != place)
            return Refuse(property, $"must be marked [Field({place})] or [Optional({place})], its place in the record");

        var elementType = property.Type is INamedTypeSymbol { MetadataName: "List`1" } list ? list.TypeArguments[0] : null;
        var type = (elementType ?? property.Type).WithNullableAnnotation(NullableAnnotation.NotAnnotated);
        if (KindOf(type) is not { } kind)
            return Refuse(property, "has a type that the protocol cannot carry");

        var isOptional = optionalNumber is not null;
        var initialValue = InitialValue(property);
        // The writer omits an optional zero and the reader leaves an omitted field as it started:
        // from a start of 5, a 0 would come back as 5. Enums are exempt, as their write condition
        // compares with the initial value.
        if (isOptional && kind != FieldKind.Enum && initialValue is not (null or ""))
            return Refuse(property, "is optional, so it must start at zero, false or the empty string");

        return new(place, property.Name, kind, type.ToDisplayString(), isList: elementType is not null, isOptional, initialValue);
    }

    FieldKind? KindOf(ITypeSymbol type) => type switch
    {
        { SpecialType: SpecialType.System_Int32 } => FieldKind.Int32,
        { SpecialType: SpecialType.System_Int64 } => FieldKind.Int64,
        { SpecialType: SpecialType.System_Boolean } => FieldKind.Bool,
        { SpecialType: SpecialType.System_Single } => FieldKind.Float,
        { SpecialType: SpecialType.System_String } => FieldKind.String,
        { TypeKind: TypeKind.Enum } => FieldKind.Enum,
        _ => IsRecord(type) ? FieldKind.Record : null,
    };

    /// <summary>
    /// Only a direct child of ProtocolRecord counts, not a class derived from another record.
    /// </summary>
    bool IsRecord(ITypeSymbol type) => SymbolEqualityComparer.Default.Equals(type.BaseType, recordBase);

    /// <summary>
    /// An initializer that is no constant, such as new(), gives null, just as a missing one does.
    /// </summary>
    object? InitialValue(IPropertySymbol property) =>
        property.DeclaringSyntaxReferences[0].GetSyntax() is PropertyDeclarationSyntax { Initializer.Value: var value }
            ? compilation.GetSemanticModel(value.SyntaxTree).GetConstantValue(value).Value
            : null;

    /// <summary>
    /// Null when the attribute is absent or its first argument is not an int. An enum argument
    /// arrives as its underlying number.
    /// </summary>
    static int? NumberIn(ISymbol symbol, string attributeName) =>
        symbol.GetAttributes().FirstOrDefault(attribute => attribute.AttributeClass?.Name == attributeName)
            ?.ConstructorArguments.FirstOrDefault().Value as int?;

    Field? Refuse(IPropertySymbol property, string why)
    {
        report(Diagnostic.Create(BadField, property.Locations[0], property.Name, why));
        return null;
    }
}
