/// <summary>How the event analytics service was activated.</summary>
public sealed record AppMetricaConfig(string ApiKey);
