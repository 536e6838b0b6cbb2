namespace Alefba.Platform.Storage;

/// <summary>The settings file opens and reads, but its table cannot take the writes a save makes.</summary>
public sealed class SettingsFileUnwritableException(string message, Exception inner) : Exception(message, inner);
