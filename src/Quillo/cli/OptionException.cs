namespace Quillo.cli;

/// <summary>A command-line option that is unknown, malformed or missing its value; the message says which.</summary>
public sealed class OptionException(string message) : Exception(message);
