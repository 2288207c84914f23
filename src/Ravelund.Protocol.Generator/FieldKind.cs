namespace Ravelund.Protocol.Generator;

/// <summary>What a field holds. Each name is also the ending of its reader's and its writer's method.</summary>
enum FieldKind
{
    Int32,
    Int64,
    Bool,
    Float,
    String,
    Enum,
    Record,
}
