namespace Corvane.Pallor.Server;

/// <summary>A folder that someone else could have filled, which the program will not use; one line says what to do.</summary>
public sealed class UnsafeFolderException(string message) : IOException(message);
