namespace Ravelund.Benchmarks;

/// <summary>The median of what the blocks of a run measured, and how far it can be trusted.</summary>
/// <remarks>
/// A time against a baseline is the median of the ratios of blocks of the two timed by turns, so that both see the same load:
/// a ratio of two times taken at different moments would tell as much of the machine's load as of the code.
/// </remarks>
/// <param name="Value">The median.</param>
/// <param name="Spread">
/// Half the range that holds the median 19 times in 20, were the blocks alike, as a share of it. With 20 blocks that range runs
/// from the 6th to the 15th of them, about the middle half. Two runs whose medians differ by more than their spreads together saw
/// loads that weigh on them unlike; a spread of more than a few percent says that the run was too noisy to trust.
/// </param>
readonly record struct Median(double Value, double Spread)
{
    public static Median Of(IEnumerable<double> blocks)
    {
        var sorted = blocks.Order().ToArray();
        var n = sorted.Length;
        var median = n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;

        // The k-th smallest and the k-th largest hold the median unless k or more of the blocks lie on one side of it.
        var (k, outside) = (0, 0.0);
        while (k < (n - 1) / 2 && outside + 2 * Binomial(n, k) <= 0.05)
            outside += 2 * Binomial(n, k++);
        var (low, high) = (sorted[Math.Max(k - 1, 0)], sorted[n - Math.Max(k, 1)]);
        return new(median, (high - low) / 2 / median);
    }

    // The chance that exactly k of n blocks lie below the median.
    static double Binomial(int n, int k)
    {
        var chance = Math.Pow(0.5, n);
        for (var i = 1; i <= k; i++)
            chance *= (double)(n - k + i) / i;
        return chance;
    }
}
