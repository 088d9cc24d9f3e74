using System.Globalization;

namespace Brindlemoor.Dev;

/// <summary>
/// One measured figure, printed as "name value unit budget". One that could not be measured has a dash for its value,
/// and the reason after the budget.
/// </summary>
public sealed record Figure(string Name, double Value, string Unit, double Budget)
{
    public string? NotMeasured { get; init; }

    public static Figure Missing(string name, string unit, double budget, string reason) =>
        new(name, double.NaN, unit, budget) { NotMeasured = reason.ReplaceLineEndings(" ") };

    public override string ToString() => NotMeasured is { } reason
        ? string.Create(CultureInfo.InvariantCulture, $"{Name} - {Unit} {Budget:0.###} not measured: {reason}")
        : string.Create(CultureInfo.InvariantCulture, $"{Name} {Value:0.###} {Unit} {Budget:0.###}");
}

/// <summary>The order statistics of a set of samples.</summary>
public static class Samples
{
    public static double Median(IReadOnlyList<double> samples) => Quantile(samples, 0.5);

    /// <summary>The sample below which a share of the samples lie, by the nearest rank.</summary>
    public static double Quantile(IReadOnlyList<double> samples, double share)
    {
        var sorted = samples.Order().ToArray();
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
