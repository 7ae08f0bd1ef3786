namespace WordWheel.Platform.Sdk;

public enum AdKind { Rewarded, Interstitial }

/// <summary>What the network says about an ad it loaded or showed.</summary>
public sealed record AdInfo(string AdUnitId, string NetworkName, double Revenue = 0);

/// <summary>Why a load or a show failed.</summary>
public sealed record AdError(int Code, string Message);

/// <summary>The reward a rewarded ad grants.</summary>
public sealed record AdReward(string Label, int Amount);
