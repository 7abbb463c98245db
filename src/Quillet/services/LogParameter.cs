namespace Quillet.Services;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public sealed class LogParameter
{
    /// <summary>The parameter's name.</summary>
    public string parameterName;

    /// <summary>The value, when the parameter is a text.</summary>
    public string stringParameter = "";

    /// <summary>The value, when the parameter is a number.</summary>
    public double doubleParameter;

    /// <summary>Which of the two values is meant.</summary>
    public bool isStringParameter;

    /// <summary>A text parameter.</summary>
    public LogParameter(string parameterName, string value)
    {
        this.parameterName = parameterName;
        stringParameter = value;
        isStringParameter = true;
    }

    /// <summary>A number parameter; whole numbers (levels, quest ids) are passed as numbers too.</summary>
    public LogParameter(string parameterName, double value)
    {
        this.parameterName = parameterName;
        doubleParameter = value;
    }

    /// <inheritdoc/>
    public override string ToString() =>
        isStringParameter ? $"{parameterName}={stringParameter}" : $"{parameterName}={doubleParameter.ToString(System.Globalization.CultureInfo.InvariantCulture)}";
}
