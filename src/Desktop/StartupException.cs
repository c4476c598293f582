namespace Hokm.Desktop;

/// <summary>A reason why the program cannot start, worded as one line for the user.</summary>
public sealed class StartupException(string message) : Exception(message);
