/*
 * Runs inside the compiler and adds two sources to the build, one with the records' methods and
 * one with the type table. Generate takes both from a single FindTypes list, whose order must
 * reach KnownTypesSource unchanged because it sets the keys.
 */
using Microsoft.CodeAnalysis;

namespace Ravelund.Protocol.Generator;

/// <summary>Writes each record's reading and writing, the enums' member tests and the table of all protocol types.</summary>
[Generator]
public sealed class ProtocolGenerator : IIncrementalGenerator
{
    public void Initialize(IncrementalGeneratorInitializationContext context) =>
        context.RegisterSourceOutput(context.CompilationProvider, Generate);

    static void Generate(SourceProductionContext context, Compilation compilation)
    {
        var declarations = new Declarations(compilation, context.ReportDiagnostic);
        var types = declarations.FindTypes();

        var records = new SourceBuilder();
        // Enums get no partial class; KnownTypesSource writes their tests.
        foreach (var record in types.Where(type => type.TypeKind == TypeKind.Class))
            RecordSource.Append(records, record.Name, Declarations.MessageId(record), declarations.ReadFields(record));

        context.AddSource("Records.g.cs", records.ToString());
        context.AddSource("KnownTypes.g.cs", KnownTypesSource.Build(types));
    }
}
