namespace Splashdown.Packager;

/// <summary>A package that cannot be made as asked: the message says what to fix.</summary>
internal sealed class PackagingException(string message) : Exception(message);
