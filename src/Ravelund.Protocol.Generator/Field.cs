namespace Ravelund.Protocol.Generator;

/// <summary>One declared field of a record. For a list, the kind and the type are those of its elements.</summary>
sealed class Field(int number, string name, FieldKind kind, string typeName, bool isList, bool isOptional, object? initialValue)
{
    public int Number => number;
    public string Name => name;
    public FieldKind Kind => kind;
    public string TypeName => typeName;
    public bool IsList => isList;
    public bool IsOptional => isOptional;
    public object? InitialValue => initialValue;
}
