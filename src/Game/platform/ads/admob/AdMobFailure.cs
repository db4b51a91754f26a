/// <summary>Why a load failed.</summary>
public sealed record AdMobFailure(string Message);
