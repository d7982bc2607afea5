namespace Quillo.engagement.desktop;

/// <summary>One reported score on a local leaderboard: who, how much and when (UTC).</summary>
public sealed record LeaderboardScore(string playerName, long score, DateTime date);
