/*
 * Carries a name with a string, a long or a double, and hands the pair to the analytics service as
 * one boxed value. The constructor that fits the argument sets parameterType, and Value reads back
 * the field which that type names. An int argument, such as a star rating, binds to the long
 * constructor.
 */
using System.Globalization;

namespace Brindlemoor;

/// <summary>One named value of an analytics event.</summary>
public readonly struct EventParameter
{
    public readonly string parameterName;
    public readonly string? parameterStringValue;
    public readonly long parameterLongValue;
    public readonly double parameterDoubleValue;
    public readonly ParameterType parameterType;

    public EventParameter(string name, string? value) =>
        (parameterName, parameterType, parameterStringValue) = (name, ParameterType.String, value);

    public EventParameter(string name, long value) =>
        (parameterName, parameterType, parameterLongValue) = (name, ParameterType.Long, value);

    public EventParameter(string name, double value) =>
        (parameterName, parameterType, parameterDoubleValue) = (name, ParameterType.Double, value);

    /// <summary>
    /// A default struct lands in the last arm, since String is the enum's zero.
    /// </summary>
    private object? Value => parameterType switch
    {
        ParameterType.Long => parameterLongValue,
        ParameterType.Double => parameterDoubleValue,
        _ => parameterStringValue,
    };

    public AnalyticsParameter ToServiceParameter() => new(parameterName, Value);

    /// <summary>
    /// The invariant culture keeps a double's decimal point the same in every locale.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{parameterName}: {Value}");
}

/// <summary>Which of its value fields an <see cref="EventParameter"/> uses.</summary>
public enum ParameterType
{
    String,
    Long,
    Double,
}
