namespace Ravelund.Benchmarks;

/// <summary>One row of the table.</summary>
sealed record Figure(string What, string Measured, string Target = "");
