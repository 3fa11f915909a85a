namespace CoinLine.Foundation.Telemetry;

/// <summary>One named parameter of an event; events pass them as a span, usually a collection expression on the stack.</summary>
public readonly record struct TelemetryParameter(string Name, TelemetryValue Value);
