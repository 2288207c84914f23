namespace ravelund.protocol;

/// <summary>A field that is written whatever it holds, zero and false included. Only null and an empty list leave no trace.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class FieldAttribute(int number) : Attribute
{
    public int Number { get; } = number;
}
