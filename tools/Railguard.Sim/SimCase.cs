namespace Railguard.Sim;

/// <summary>One run to play: a level, a bot, with or without the skill upgrades, one seed.</summary>
internal sealed record SimCase(int Level, string Bot, bool Upgrades, int Seed);
