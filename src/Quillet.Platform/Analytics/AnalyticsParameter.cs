namespace Quillet.Platform.Analytics;

/// <summary>One parameter of an analytics event: a text or a floating-point number.</summary>
public readonly record struct AnalyticsParameter
{
    /// <summary>A text parameter.</summary>
    public AnalyticsParameter(string name, string value)
    {
        Name = name;
        Text = value;
    }

    /// <summary>A number parameter.</summary>
    public AnalyticsParameter(string name, double value)
    {
        Name = name;
        Number = value;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The value when the parameter is a text; null otherwise.</summary>
    public string? Text { get; }

    /// <summary>The value when the parameter is a number.</summary>
    public double Number { get; }

    /// <summary>True when the parameter is a text.</summary>
    public bool IsText => Text is not null;

    /// <summary>The value as an object: the text, or the number as a double.</summary>
    public object Value => Text is not null ? Text : Number;
}
