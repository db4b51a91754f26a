/// <summary>What a rewarded video pays.</summary>
public sealed record AdMobReward(double Amount, string Type);
