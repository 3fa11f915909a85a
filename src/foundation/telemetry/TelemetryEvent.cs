namespace CoinLine.Foundation.Telemetry;

/// <summary>
/// One event as a telemetry service received it. <see cref="Parameters"/> keeps the sending order; values are
/// text, or the count of an app event as an int.
/// </summary>
public sealed record TelemetryEvent(
    DateTime Time,
    string Sdk,
    string Event,
    int? Level,
    IReadOnlyList<KeyValuePair<string, object>> Parameters,
    float? ValueToSum = null)
{
    public const string ProductSdk = "product";
    public const string AppSdk = "app";
    public const string SocialSdk = "social";
    public const string AttributionSdk = "attribution";

    /// <summary>The parameter values as text, in order.</summary>
    public IReadOnlyList<(string Name, string Value)> TextParameters
    {
        get
        {
            var list = new List<(string, string)>(Parameters.Count);
            foreach (var p in Parameters)
            {
                list.Add((p.Key, Convert.ToString(p.Value, System.Globalization.CultureInfo.InvariantCulture) ?? ""));
            }

            return list;
        }
    }
}
