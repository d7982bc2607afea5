namespace Quillo.cli;

/// <summary>One command-line option: its name, the name of its value (null for a switch), its help line and how it sets the options.</summary>
public sealed record CommandLineOption(string name, string? valueName, string help, Func<GameOptions, string, GameOptions> apply)
{
    public bool takesValue => valueName != null;

    public string synopsis => takesValue ? $"{name} {valueName}" : name;
}
