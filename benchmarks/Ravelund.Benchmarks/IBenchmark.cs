namespace Ravelund.Benchmarks;

/// <summary>A group of figures measured together. Every implementation in this assembly is found.</summary>
interface IBenchmark
{
    /// <summary>The word that picks this group on the command line.</summary>
    string Name { get; }

    /// <summary>Too long to be run with all the others.</summary>
    bool OnlyWhenNamed => false;

    IEnumerable<Figure> Run();
}
