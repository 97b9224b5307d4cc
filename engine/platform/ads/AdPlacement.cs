// The reward a rewarded video grants and the placement it was shown in.
namespace FamilyErrands.Engine.Platform;

public sealed record AdPlacement(string RewardName, int RewardAmount, string PlacementName);
