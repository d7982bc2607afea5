namespace Quillo.Engine.Hosting;

/// <summary>The desktop's language as a culture name, and what named it (for the log).</summary>
public sealed record SystemLanguageChoice(string Name, string Source);
