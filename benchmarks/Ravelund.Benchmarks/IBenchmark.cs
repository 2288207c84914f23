namespace Ravelund.Benchmarks;

/// <summary>A group of figures measured together. Every implementation in this assembly is run.</summary>
interface IBenchmark
{
    /// <summary>The word that picks this group on the command line.</summary>
    string Name { get; }

    IEnumerable<Figure> Run();
}
