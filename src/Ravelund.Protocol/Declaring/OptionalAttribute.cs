namespace ravelund.protocol;

/// <summary>A field that is left out while it holds the value that a new record starts with.</summary>
[AttributeUsage(AttributeTargets.Property)]
sealed class OptionalAttribute(int number) : Attribute
{
    public int Number { get; } = number;
}
