namespace Quillo.Engine.Audio;

/// <summary>A sound that started: the clip's name and the scene time it started at.</summary>
public readonly record struct PlayedSound(string ClipName, double Time);
